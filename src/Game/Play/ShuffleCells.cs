using Tilestack.Game.Board;

namespace Tilestack.Game.Play;

/// <summary>Free cells for laying the remaining tiles flat, none next to another.</summary>
public static class ShuffleCells
{
    /// <summary>The cells a flat re-lay may use: 1 to 225 (cell 0 is left out).</summary>
    public static void Reset(List<int> cells)
    {
        cells.Clear();
        for (int v = 1; v <= 225; v++) cells.Add(v);
    }

    /// <summary>Takes <paramref name="v"/> and its eight neighbours out, without wrapping at the row ends.</summary>
    public static void Filter(List<int> cells, int v)
    {
        const int S = BoardLimits.GridWidth;
        cells.Remove(v);
        cells.Remove(v - S);
        cells.Remove(v + S);
        if ((v + 1) % S != 0)
        {
            cells.Remove(v + 1);
            cells.Remove(v + S + 1);
            cells.Remove(v - S + 1);
        }
        if (v % S != 0)
        {
            cells.Remove(v + S - 1);
            cells.Remove(v - 1);
            cells.Remove(v - S - 1);
        }
    }
}
