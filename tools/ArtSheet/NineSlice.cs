/*
 * Draws by walking the destination pixels and asking Map, once per axis, which sprite pixel each
 * one shows. Sampling takes the nearest pixel without smoothing.
 */
using Tilestack.Platform.Graphics;
using Tilestack.Platform.Graphics.Raster;

namespace Tilestack.ArtSheet;

/// <summary>Draws a sliced sprite at any size the way the backend does: corners kept, edges and middle stretched.</summary>
internal static class NineSlice
{
    public static void Draw(PixelCanvas canvas, Sprite sprite, int x, int y, int width, int height, Rgba tint)
    {
        var b = sprite.Border;
        for (var row = 0; row < height; row++)
        {
            var sy = Map(row, height, sprite.Height, b.Top, b.Bottom);
            for (var col = 0; col < width; col++)
            {
                var sx = Map(col, width, sprite.Width, b.Left, b.Right);
                // Pixels are stored row by row, four bytes each, with alpha last.
                var i = (sy * sprite.Width + sx) * 4;
                var p = sprite.Pixels;
                if (p[i + 3] == 0) continue;
                canvas.Blend(x + col, y + row, new Rgba(p[i] / 255f, p[i + 1] / 255f, p[i + 2] / 255f, p[i + 3] / 255f) * tint);
            }
        }
    }

    /// <summary>
    /// Gives the source index for one destination position. With size 20, source 10 and borders of
    /// 3, position 2 stays 2, position 17 counts back from the far end to 7, and position 10 scales
    /// to 3 + 7 * 4 / 14 = 5.
    /// </summary>
    private static int Map(int at, int size, int source, int start, int end)
    {
        if (at < start) return at;
        if (at >= size - end) return source - (size - at);
        var middle = source - start - end;
        var span = size - start - end;
        return start + Math.Min(middle - 1, (at - start) * middle / Math.Max(1, span));
    }
}
