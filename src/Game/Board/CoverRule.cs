namespace Tilestack.Game.Board;

/// <summary>
/// A tile is covered by a layer when that layer holds a tile in the same cell or one of the eight
/// neighbouring cells. Only cell indexes are compared, so at the left and right edges the
/// neighbours wrap into the previous or next row; the level files were made against that rule.
/// </summary>
public static class CoverRule
{
    private const int S = BoardLimits.GridWidth;

    /// <summary>Whether any of <paramref name="layerCells"/> lies on or next to <paramref name="cell"/>.</summary>
    public static bool Overlaps(int cell, IReadOnlyList<int> layerCells)
    {
        for (int i = 0; i < layerCells.Count; i++)
        {
            if (Touches(cell, layerCells[i])) return true;
        }
        return false;
    }

    /// <summary>Whether two cell indexes are equal or differ by one of the eight neighbour steps.</summary>
    public static bool Touches(int cell, int other)
    {
        int d = other - cell;
        return d == 0 || d == 1 || d == -1
            || d == S || d == -S
            || d == S + 1 || d == S - 1
            || d == -S + 1 || d == -S - 1;
    }
}
