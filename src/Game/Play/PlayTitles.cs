using System.Globalization;

namespace Tilestack.Game.Play;

/// <summary>The play screen's title lines and the daily notice.</summary>
public static class PlayTitles
{
    // The title counts sixty levels a stage, whatever the designers set for the maps.
    private const int StageSize = 60;

    private static readonly string[] Months = ["Jan", "Feb", "Mar", "Apr", "May", "Jun", "Jul", "Aug", "Sep", "Oct", "Nov", "Dec"];

    public static string LevelName(int level)
    {
        int stage = (int)Math.Ceiling(level / (double)StageSize);
        int inStage = level % StageSize;
        if (inStage == 0) inStage = StageSize;
        return string.Format(CultureInfo.InvariantCulture, "STAGE {0} - {1}", stage, inStage);
    }

    public static string DailyName(DateTime day) =>
        string.Format(CultureInfo.InvariantCulture, "DATE {0} - {1}", MonthName(day.Month), day.Day);

    public static string DailyNotice(DateTime day) =>
        string.Create(CultureInfo.InvariantCulture, $"Playing Daily Challenge {day.Month}/{day.Day}/{day.Year}");

    public static string MonthName(int month) => month is >= 1 and <= 12 ? Months[month - 1] : "";

    /// <summary>A booster's counter: its count, or "+" when none is left (a tap then opens the shop).</summary>
    public static string Counter(int count) => count == 0 ? "+" : count.ToString(CultureInfo.InvariantCulture);
}
