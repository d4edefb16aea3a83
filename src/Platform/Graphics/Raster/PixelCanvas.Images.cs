namespace Tilestack.Platform.Graphics.Raster;

public sealed partial class PixelCanvas
{
    /// <summary>Composites another canvas over this one with its top-left corner at (x, y).</summary>
    public void Draw(PixelCanvas source, int x, int y, float opacity = 1f)
    {
        for (var row = Math.Max(0, -y); row < source.Height && row + y < Height; row++)
        {
            for (var col = Math.Max(0, -x); col < source.Width && col + x < Width; col++)
            {
                var s = (row * source.Width + col) * 4;
                var a = source._pixels[s + 3] * opacity;
                if (a <= 0f) continue;
                var d = ((row + y) * Width + col + x) * 4;
                var keep = 1f - a;
                for (var c = 0; c < 3; c++) _pixels[d + c] = source._pixels[s + c] * opacity + _pixels[d + c] * keep;
                _pixels[d + 3] = a + _pixels[d + 3] * keep;
            }
        }
    }

    /// <summary>
    /// Composites a sprite over this canvas with its top-left corner at (x, y), every pixel
    /// multiplied by <paramref name="tint"/>, the way the game tints an image.
    /// </summary>
    public void Draw(Sprite sprite, int x, int y, Rgba tint)
    {
        var src = sprite.Pixels;
        for (var row = Math.Max(0, -y); row < sprite.Height && row + y < Height; row++)
        {
            for (var col = Math.Max(0, -x); col < sprite.Width && col + x < Width; col++)
            {
                var s = (row * sprite.Width + col) * 4;
                if (src[s + 3] == 0) continue;
                var color = new Rgba(src[s] / 255f, src[s + 1] / 255f, src[s + 2] / 255f, src[s + 3] / 255f) * tint;
                BlendAt(((row + y) * Width + col + x) * 4, color, 1f);
            }
        }
    }
}
