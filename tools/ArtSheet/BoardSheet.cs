using Tilestack.Game.Scene.Art;
using Tilestack.Platform.Graphics;
using Tilestack.Platform.Graphics.Raster;

namespace Tilestack.ArtSheet;

/// <summary>
/// A small two-layer board per theme, tiles two cells wide: the upper layer sits one cell off,
/// so each of its tiles covers parts of four below, and every lower tile gets the covered shade.
/// </summary>
internal static class BoardSheet
{
    private const float CoverAlpha = 167f / 225f;
    private const int Tile = 96;
    private const int Cell = Tile / 2;

    public static PixelCanvas Draw(TileArt art)
    {
        var lists = art.Lists;
        var panel = Cell * 9 + Cell;
        var canvas = new PixelCanvas(panel * 4, (Cell * 7 + Cell) * 2);
        canvas.Clear(Rgba.FromHex(0x35507A));
        for (var t = 0; t < lists.Count; t++)
        {
            var sprites = lists[t].Select(s => SpriteResampler.Resize(s, Tile, Tile)).ToArray();
            var ox = t % 4 * panel + Cell / 2;
            var oy = t / 4 * (Cell * 7 + Cell) + Cell / 2;
            var type = t;
            for (var row = 0; row < 3; row++)
            for (var col = 0; col < 4; col++)
            {
                var x = ox + col * Tile;
                var y = oy + row * Tile;
                // The upper 2 x 3 tiles, half a tile off, overlap every one of these 3 x 4.
                canvas.Draw(sprites[type++ % sprites.Length], x, y, Rgba.White);
                canvas.Draw(sprites[0], x, y, Rgba.Black.WithAlpha(CoverAlpha));
            }
            for (var row = 0; row < 2; row++)
            for (var col = 0; col < 3; col++)
                canvas.Draw(sprites[type++ % sprites.Length], ox + col * Tile + Cell, oy + row * Tile + Cell, Rgba.White);
        }
        return canvas;
    }
}
