using System.Globalization;

namespace Tilestack.Game.Stats;

/// <summary>How the statistics screen writes its numbers.</summary>
public static class StatisticsText
{
    /// <summary>A count with thin grouping, "12,345", so large ones stay readable.</summary>
    public static string Count(int n) => Math.Max(0, n).ToString("#,0", CultureInfo.InvariantCulture);

    /// <summary>What stands where there is nothing to show yet.</summary>
    public const string None = "\u2013";

    /// <summary>Whole percent of games won; a dash before the first game, where 0% would read as a verdict.</summary>
    public static string Rate(int won, int played)
    {
        if (played <= 0) return None;
        long percent = ((long)Math.Clamp(won, 0, played) * 100 + played / 2) / played;
        return string.Format(CultureInfo.InvariantCulture, "{0}%", percent);
    }

    /// <summary>A game's time, "m:ss"; a dash when there is none yet.</summary>
    public static string GameTime(int seconds, bool any) =>
        any ? string.Format(CultureInfo.InvariantCulture, "{0}:{1:00}", Math.Max(0, seconds) / 60, Math.Max(0, seconds) % 60) : None;

    /// <summary>Total time, "h:mm": hours are what a player counts a pastime in.</summary>
    public static string Hours(int seconds)
    {
        int minutes = Math.Max(0, seconds) / 60;
        return string.Format(CultureInfo.InvariantCulture, "{0}:{1:00}", minutes / 60, minutes % 60);
    }

    public static string OutOf(int n, int of) => string.Format(CultureInfo.InvariantCulture, "{0} / {1}", Count(n), Count(of));
}
