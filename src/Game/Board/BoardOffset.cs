using System.Numerics;

namespace Tilestack.Game.Board;

/// <summary>Where the board sits for a level, by the topmost row its tiles use.</summary>
public static class BoardOffset
{
    public const float DefaultY = 265f;

    /// <summary>Smallest zero-based row over the layout, 1000 when it has no tiles.</summary>
    public static int TopRow(IReadOnlyList<int> yPos)
    {
        int m = 1000;
        foreach (int y in yPos) m = Math.Min(m, y - 1);
        return m;
    }

    /// <summary>Local position of the board container for a top row <paramref name="m"/>.</summary>
    public static Vector3 For(int m) => m switch
    {
        >= 3 => new Vector3(0, DefaultY, 0),
        2 => new Vector3(0, DefaultY - 40, 0),
        1 or 0 => new Vector3(0, DefaultY - 80, 0),
        -1 => new Vector3(0, DefaultY - 120, 0),
        _ => new Vector3(0, DefaultY - 40, 0),
    };
}
