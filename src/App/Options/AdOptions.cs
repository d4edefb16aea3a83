using System.Globalization;
using Tilestack.Game.Services;
using Tilestack.Platform.Ads;

namespace Tilestack.App.Options;

/// <summary>The launcher's ad options, made into the house ad service's settings.</summary>
public static class AdOptions
{
    public static HouseAdOptions From(LaunchOptions o) => new(new HouseAdSettings
    {
        FillRate = o.AdFill,
        Latency = o.AdLatency,
        Failure = o.AdFail,
        CountryCode = Country(),
    }, o.AdTest);

    internal static bool TryFill(string text, out double fill) =>
        double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out fill) && fill is >= 0 and <= 1;

    internal static bool TryFailure(string text, out HouseAdFailure failure)
    {
        failure = text switch
        {
            "none" => HouseAdFailure.None,
            "load" => HouseAdFailure.Load,
            "display" => HouseAdFailure.Display,
            _ => (HouseAdFailure)(-1),
        };
        return failure >= 0;
    }

    // The region of the player's locale stands for the country a real service would look up.
    private static string Country()
    {
        try
        {
            var region = RegionInfo.CurrentRegion.TwoLetterISORegionName;
            // "IV" is the invariant culture's, no country at all.
            return region != "IV" && region.Length == 2 && char.IsAsciiLetter(region[0]) && char.IsAsciiLetter(region[1]) ? region : "";
        }
        catch (ArgumentException)
        {
            return "";
        }
    }
}
