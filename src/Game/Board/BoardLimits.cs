namespace Tilestack.Game.Board;

/// <summary>
/// The size of the board the scene lays out. Level files address a grid that is
/// <see cref="GridWidth"/> cells wide, but only the top-left <see cref="Columns"/> by
/// <see cref="Rows"/> cells fit on screen, and the scene holds <see cref="Layers"/> layer containers.
/// </summary>
public static class BoardLimits
{
    /// <summary>Cells per grid row in the fold of column and row into one cell index.</summary>
    public const int GridWidth = 20;

    /// <summary>Visible columns, counted from 1.</summary>
    public const int Columns = 13;

    /// <summary>Visible rows, counted from 1.</summary>
    public const int Rows = 15;

    /// <summary>Layer containers on the board; layer numbers run from 0 to Layers - 1.</summary>
    public const int Layers = 8;

    /// <summary>Tiles the board can hold: one per visible cell of every layer.</summary>
    public const int Cells = Columns * Rows * Layers;
}
