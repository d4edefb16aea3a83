namespace Tilestack.Game.Board;

/// <summary>
/// Whether a layout yields a board worth playing. The board places tiles in file order and stops
/// at the first position it cannot place; a layout that leaves fewer than one triple on the board
/// would be an empty board, and an empty board counts as cleared, so it must never be played.
/// </summary>
public static class LevelPlayability
{
    /// <summary>Tiles the board would place from this layout, following the board's own placing order.</summary>
    public static int PlaceableTiles(LevelData level)
    {
        int n = level.X_Pos.Count;
        // Tiles are made in whole triples; positions past the last triple get none.
        int made = n / 3 * 3;
        for (int i = 0; i < made; i++)
        {
            if (i >= level.Y_Pos.Count || i >= level.Z_Pos.Count) return i;
            if (level.Z_Pos[i] < 0 || level.Z_Pos[i] >= BoardLimits.Layers) return i;
        }
        return made;
    }

    /// <summary>Why the layout yields no board, or null when it does.</summary>
    public static string? Problem(LevelData? level)
    {
        if (level == null) return "it has no layout";
        int n = level.X_Pos.Count;
        if (n < 3) return n == 0 ? "it has no tiles" : $"its {n} tiles make no triple";
        int placed = PlaceableTiles(level);
        if (placed < 3) return $"none of its tiles can be placed (position {placed + 1} of {n} is off the board's layers or lists)";
        return null;
    }
}
