using System.Globalization;

namespace Tilestack.Game.Shell;

/// <summary>A time in seconds as the win dialog shows it, "mm : ss", minutes capped at 99.</summary>
public static class WinTimeFormat
{
    public static string Format(int seconds)
    {
        if (seconds < 0) seconds = 0;
        int minutes = Math.Min(seconds / 60, 99);
        return string.Format(CultureInfo.InvariantCulture, "{0:00} : {1:00}", minutes, seconds % 60);
    }
}
