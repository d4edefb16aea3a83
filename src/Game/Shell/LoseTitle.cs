using System.Globalization;
using Tilestack.Game.Play;

namespace Tilestack.Game.Shell;

/// <summary>The lose dialog's "map - level" line and the line that says why the game was lost.</summary>
public static class LoseTitle
{
    public static string Cause(LoseCause cause) => cause switch
    {
        LoseCause.TimeUp => "Time is up",
        _ => "The holder is full",
    };

    public static string For(int level)
    {
        int map = level / 60 + (level % 60 != 0 ? 1 : 0);
        int inMap = level % 60;
        return string.Format(CultureInfo.InvariantCulture, "{0} - {1}", map, inMap == 0 ? 60 : inMap);
    }
}
