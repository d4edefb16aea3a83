using System.Globalization;

namespace Tilestack.Game.Shell;

/// <summary>
/// The short texts the menus show, made once where they repeat (percentages, level numbers, counts)
/// so the screens can change them every frame without making garbage.
/// </summary>
public static class MenuTexts
{
    private static readonly string[] Percents = Enumerable.Range(0, 101).Select(i => i.ToString(CultureInfo.InvariantCulture) + "%").ToArray();
    private static readonly string[] Numbers = Enumerable.Range(0, 1000).Select(i => i.ToString(CultureInfo.InvariantCulture)).ToArray();

    /// <summary>Progress 0 to 1 as a whole percentage; halves go to the even neighbour.</summary>
    public static string Percent(float progress)
    {
        double p = Math.Round((double)progress * 100.0, MidpointRounding.ToEven);
        return Percents[(int)Math.Clamp(p, 0, 100)];
    }

    /// <summary>A count in decimal; small ones come from a table.</summary>
    public static string Number(int value) =>
        value >= 0 && value < Numbers.Length ? Numbers[value] : value.ToString(CultureInfo.InvariantCulture);

    /// <summary>A best time in seconds as minutes and seconds: "01 : 15".</summary>
    public static string BestTime(int score) =>
        string.Format(CultureInfo.InvariantCulture, "{0:00} : {1:00}", score / 60, score % 60);

    /// <summary>What a locked level shows instead of a time.</summary>
    public const string LockedTime = "00:00";

    /// <summary>The notice of a locked map.</summary>
    public static string ToUnlock(int starsNeeded) =>
        string.Format(CultureInfo.InvariantCulture, "{0} to unlock", starsNeeded);

    /// <summary>A map's star count out of its possible stars: "37/180".</summary>
    public static string MapStars(int stars, int levelPerMap) =>
        string.Format(CultureInfo.InvariantCulture, "{0}/{1}", stars, levelPerMap * 3);
}
