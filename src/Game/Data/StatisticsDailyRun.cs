using System.Globalization;

namespace Tilestack.Game.Data;

/// <summary>Calendar days in a row with a daily win, the run kept with the last such day.</summary>
public static class StatisticsDailyRun
{
    public const string DayFormat = "yyyy-MM-dd";

    /// <summary>The run after a daily win on <paramref name="today"/>: a second win the same day adds nothing, a missed day starts again at one.</summary>
    public static int AfterWin(int run, DateTime? lastDay, DateTime today)
    {
        if (lastDay is not { } last || run <= 0) return 1;
        int gap = (today.Date - last.Date).Days;
        return gap switch
        {
            0 => run,
            1 => Statistics.Sum(run, 1),
            // A clock set back is not the player's doing: the run is kept rather than lost.
            < 0 => run,
            _ => 1,
        };
    }

    /// <summary>The run as it stands on <paramref name="today"/>: still alive while yesterday's win is the last, gone once a day has passed without one.</summary>
    public static int Standing(int run, DateTime? lastDay, DateTime today)
    {
        if (lastDay is not { } last || run <= 0) return 0;
        int gap = (today.Date - last.Date).Days;
        return gap <= 1 ? run : 0;
    }

    public static string FormatDay(DateTime day) => day.ToString(DayFormat, CultureInfo.InvariantCulture);

    public static DateTime? ParseDay(string text) =>
        DateTime.TryParseExact(text, DayFormat, CultureInfo.InvariantCulture, DateTimeStyles.None, out var day) ? day : null;
}
