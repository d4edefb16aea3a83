/*
 * Follows the advertising options from the command line, through OptionsParser and AdOptions.From,
 * into the settings of the house ad service, and checks defaults, refusals and the help text.
 */
using Tilestack.App.Options;
using Tilestack.Platform.Ads;

namespace Tilestack.Platform.Tests.Ads;

public class AdLaunchOptionsTests
{
    [Fact]
    public void The_ad_options_reach_the_house_service_settings()
    {
        // Mixes both accepted spellings, a value as the next argument and a value after an equals
        // sign, with a bare switch at the end.
        var parsed = OptionsParser.Parse(["--ad-fill", "0.25", "--ad-latency=3", "--ad-fail", "display", "--ad-test"]);
        Assert.True(parsed.IsValid, parsed.Error);
        var house = AdOptions.From(parsed.Options);
        Assert.Equal((0.25, 3f, HouseAdFailure.Display), (house.Settings.FillRate, house.Settings.Latency, house.Settings.Failure));
        Assert.True(house.TestSuit);

        var defaults = AdOptions.From(OptionsParser.Parse([]).Options);
        Assert.Equal((1.0, 0.5f, HouseAdFailure.None), (defaults.Settings.FillRate, defaults.Settings.Latency, defaults.Settings.Failure));
        Assert.False(defaults.TestSuit);
    }

    /// <summary>
    /// NaN has its own case because every ordered comparison with it is false, so a test for "below
    /// 0 or above 1" alone would let it pass. The -1 must be read as the value of the option before
    /// it.
    /// </summary>
    [Theory]
    [InlineData("--ad-fill needs a share from 0 to 1", "--ad-fill", "1.5")]
    [InlineData("--ad-fill needs a share from 0 to 1", "--ad-fill", "NaN")]
    [InlineData("--ad-latency needs seconds", "--ad-latency", "-1")]
    [InlineData("--ad-fail needs load, display or none", "--ad-fail", "sometimes")]
    public void Bad_ad_values_are_refused_with_a_clear_message(string message, string option, string value)
    {
        var parsed = OptionsParser.Parse([option, value]);
        Assert.False(parsed.IsValid);
        Assert.StartsWith(message, parsed.Error);
    }

    [Fact]
    public void The_help_lists_the_ad_options()
    {
        foreach (var option in new[] { "--ad-fill", "--ad-latency", "--ad-fail", "--ad-test" }) Assert.Contains(option, HelpText.Text);
    }
}
