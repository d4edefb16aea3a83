using System.Globalization;

namespace Tilestack.Game.Play;

/// <summary>The time bar's "m:ss" of time left; each value is formatted once, so a running clock allocates nothing.</summary>
public static class TimeLeftText
{
    private static readonly string?[] Cache = new string?[100 * 60];

    public static string For(int seconds)
    {
        if (seconds < 0) seconds = 0;
        if (seconds >= Cache.Length) return Format(seconds);
        return Cache[seconds] ??= Format(seconds);
    }

    private static string Format(int seconds) =>
        string.Format(CultureInfo.InvariantCulture, "{0}:{1:00}", seconds / 60, seconds % 60);
}
