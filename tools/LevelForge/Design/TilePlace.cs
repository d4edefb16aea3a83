namespace Tilestack.LevelForge.Design;

/// <summary>One tile of a layout: column and row from 1, layer from 0.</summary>
internal readonly record struct TilePlace(int X, int Y, int Z)
{
    /// <summary>Whether the tile art of two places would meet: same or neighbouring cell.</summary>
    public bool Touches(TilePlace other) => Math.Abs(X - other.X) <= 1 && Math.Abs(Y - other.Y) <= 1;
}
