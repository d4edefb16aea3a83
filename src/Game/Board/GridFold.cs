namespace Tilestack.Game.Board;

/// <summary>Folds a 1-based column and row into one cell index and back.</summary>
public static class GridFold
{
    /// <summary>The cell of column <paramref name="x"/> and row <paramref name="y"/>; a column past the
    /// grid width spills into the next row, as the level files have always been read.</summary>
    public static int ToCell(int x, int y) => (y - 1) * BoardLimits.GridWidth + (x - 1);

    /// <summary>Zero-based row index of a cell.</summary>
    public static int Row(int cell) => cell / BoardLimits.GridWidth;

    /// <summary>Zero-based column index of a cell.</summary>
    public static int Column(int cell) => cell - BoardLimits.GridWidth * Row(cell);
}
