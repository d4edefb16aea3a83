using Tilestack.Game.Board;

namespace Tilestack.LevelForge.Design;

/// <summary>
/// Lays a shape out layer by layer. Tiles of one layer sit two cells apart, so they never
/// overlap on screen; each layer is shifted one cell against the one below, and an upper tile
/// is kept only where it rests on enough tiles of the layer under it.
/// </summary>
internal static class LayoutBuilder
{
    private const int MiddleColumn = (BoardLimits.Columns + 1) / 2;
    private const int MiddleRow = (BoardLimits.Rows + 1) / 2;

    public static List<TilePlace> Build(ShapeStyle style, double size, double aspect, int maxLayers)
    {
        var tiles = new List<TilePlace>();
        var below = new List<TilePlace>();
        for (int z = 0; z < maxLayers; z++)
        {
            var layer = new List<TilePlace>();
            var (ox, oy) = style.Offset(z);
            // Row parity: layer 0 uses the even rows so it is symmetric top to bottom as well.
            for (int y = 2 - oy; y <= BoardLimits.Rows; y += 2)
            {
                int rowShift = style.Brick ? (y / 2) % 2 : 0;
                for (int x = 1 + (ox + rowShift) % 2; x <= BoardLimits.Columns; x += 2)
                {
                    if (!style.Inside(x - MiddleColumn, y - MiddleRow, size, aspect, z)) continue;
                    var place = new TilePlace(x, y, z);
                    if (z > 0 && Support(place, below) < style.MinSupport) continue;
                    layer.Add(place);
                }
            }
            if (layer.Count == 0) break;
            tiles.AddRange(layer);
            below = layer;
        }
        return tiles;
    }

    public static int LayerCount(IReadOnlyList<TilePlace> tiles)
    {
        int top = -1;
        foreach (var t in tiles) top = Math.Max(top, t.Z);
        return top + 1;
    }

    private static int Support(TilePlace place, List<TilePlace> below)
    {
        int n = 0;
        foreach (var b in below) if (place.Touches(b)) n++;
        return n;
    }
}
