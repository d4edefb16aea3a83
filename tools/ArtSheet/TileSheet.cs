/*
 * Draws contact sheets of the tile sprites onto a canvas sized from the sprite counts. Draw lays
 * out one row per list in the art, resized to a common tile size, and ends each row with samples
 * of covered and free tiles. DrawTheme puts a single list in a grid at its own size. Later draws
 * land on top of earlier ones, so the order of calls decides what overlaps what.
 */
using Tilestack.Game.Scene.Art;
using Tilestack.Platform.Graphics;
using Tilestack.Platform.Graphics.Raster;
using Tilestack.Platform.Graphics.Raster.Shapes;

namespace Tilestack.ArtSheet;

/// <summary>
/// One row per theme: every type, then a covered tile beside a free one, and a small stack where
/// a free tile half overlaps a covered one, as on the board.
/// </summary>
internal static class TileSheet
{
    private const float CoverAlpha = 167f / 225f;
    private static readonly Rgba Backdrop = Rgba.FromHex(0x6F86A8);

    /// <summary>
    /// Needs at least one list, and at least ten sprites in each, because the samples use indexes
    /// up to 9.
    /// </summary>
    public static PixelCanvas Draw(TileArt art, int tile)
    {
        var gap = Math.Max(4, tile / 16);
        var lists = art.Lists;
        // The samples span three and a half tiles plus gaps, so four columns past the longest list
        // hold them.
        var columns = lists.Max(l => l.Count) + 4;
        var canvas = new PixelCanvas(gap + columns * (tile + gap), gap + lists.Count * (tile * 3 / 2 + gap));
        canvas.Clear(Backdrop);
        for (var row = 0; row < lists.Count; row++)
        {
            var sprites = lists[row].Select(s => SpriteResampler.Resize(s, tile, tile)).ToArray();
            var y = gap + row * (tile * 3 / 2 + gap);
            canvas.Fill(new RoundedRect(gap / 2f, y - gap / 2f, canvas.Width - gap, tile * 1.5f, gap), Rgba.White.WithAlpha(0.08f));
            for (var i = 0; i < sprites.Length; i++) canvas.Draw(sprites[i], gap + i * (tile + gap), y, Rgba.White);
            var x = gap + sprites.Length * (tile + gap) + gap;
            DrawCovered(canvas, sprites, 3, x, y);
            canvas.Draw(sprites[5], x + tile + gap, y, Rgba.White);
            DrawCovered(canvas, sprites, 7, x + 2 * (tile + gap), y);
            // Drawn after the covered tile and half a tile right and down, so it overlaps it; this
            // is why a row is one and a half tiles high.
            canvas.Draw(sprites[9], x + 2 * (tile + gap) + tile / 2, y + tile / 2, Rgba.White);
        }
        return canvas;
    }

    /// <summary>One theme at full size, nine types a row, for a close look.</summary>
    public static PixelCanvas DrawTheme(IReadOnlyList<Sprite> sprites, int columns = 9)
    {
        // The first sprite's width sets the cell size for the whole grid, so the list must not be
        // empty and its sprites should match in size.
        var tile = sprites[0].Width;
        var gap = tile / 16;
        // Rounds up so a part row gets its space: 20 sprites in 9 columns give 28 / 9 = 3 rows.
        var rows = (sprites.Count + columns - 1) / columns;
        var canvas = new PixelCanvas(gap + columns * (tile + gap), gap + rows * (tile + gap));
        canvas.Clear(Backdrop);
        for (var i = 0; i < sprites.Count; i++) canvas.Draw(sprites[i], gap + i % columns * (tile + gap), gap + i / columns * (tile + gap), Rgba.White);
        return canvas;
    }

    /// <summary>
    /// The shade is sprite 0 again in translucent black, not a filled rectangle, so it takes its
    /// shape from that sprite and must be drawn second.
    /// </summary>
    private static void DrawCovered(PixelCanvas canvas, Sprite[] sprites, int type, int x, int y)
    {
        canvas.Draw(sprites[type], x, y, Rgba.White);
        canvas.Draw(sprites[0], x, y, Rgba.Black.WithAlpha(CoverAlpha));
    }
}
