namespace Tilestack.LevelForge.Design;

/// <summary>
/// A family of layouts: the outline of every layer, how layers step over each other, and how many
/// tiles below an upper tile must rest on. Brick layers shift every other row by one cell.
/// </summary>
internal sealed record ShapeStyle(string Name, ShapeRegion Inside, LayerStep Step, int MinSupport, bool Brick = false)
{
    /// <summary>Shift of layer <paramref name="layer"/> in cells, 0 or 1 in each direction.</summary>
    public (int X, int Y) Offset(int layer) => Step switch
    {
        LayerStep.Diagonal => (layer % 2, layer % 2),
        LayerStep.Vertical => (0, layer % 2),
        _ => (layer % 2, 0),
    };
}
