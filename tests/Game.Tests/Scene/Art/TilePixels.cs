/*
 * Turns sprites and shapes into numbers that tests can hold against thresholds. Masks are flat,
 * row by row arrays of 160 x 160, so mask index i belongs to the pixel whose bytes start at i * 4.
 * Mask builds them from a shape, Mean and IntersectionOverUnion consume them, and ColorDistance
 * compares the resulting means.
 */
using Tilestack.Game.Scene.Art;
using Tilestack.Platform.Graphics;
using Tilestack.Platform.Graphics.Raster;

namespace Tilestack.Game.Tests.Scene.Art;

/// <summary>Measurements of tile sprites: figure masks, mean colours, perceived lightness.</summary>
internal static class TilePixels
{
    public const int Size = 160;

    public static Rgba At(Sprite sprite, int x, int y)
    {
        var i = (y * sprite.Width + x) * 4;
        var p = sprite.Pixels;
        return Rgba.FromBytes(p[i], p[i + 1], p[i + 2], p[i + 3]);
    }

    /// <summary>Pixels whose centre lies deeper than <paramref name="depth"/> inside the shape (negative depth grows it).</summary>
    public static bool[] Mask(Shape shape, float depth = 0f)
    {
        // The distance must fall below -depth: depth 4 keeps points more than 4 pixels inside, and
        // -3.5 also takes points up to 3.5 pixels outside.
        var mask = new bool[Size * Size];
        for (var y = 0; y < Size; y++)
        for (var x = 0; x < Size; x++)
            mask[y * Size + x] = shape.Distance(x + 0.5f, y + 0.5f) < -depth;
        return mask;
    }

    /// <summary>
    /// Shared pixels divided by pixels in either mask: 30 shared of 40 covered gives 0.75. Two
    /// empty masks give 0, not a division by zero.
    /// </summary>
    public static double IntersectionOverUnion(bool[] a, bool[] b)
    {
        int both = 0, either = 0;
        for (var i = 0; i < a.Length; i++)
        {
            if (a[i] && b[i]) both++;
            if (a[i] || b[i]) either++;
        }
        return either == 0 ? 0 : (double)both / either;
    }

    /// <summary>
    /// Averages the colour bytes without weighing by alpha, so the mask should stay on opaque
    /// pixels. An empty mask gives Clear.
    /// </summary>
    public static Rgba Mean(Sprite sprite, bool[] mask)
    {
        double r = 0, g = 0, b = 0;
        var n = 0;
        for (var i = 0; i < mask.Length; i++)
        {
            if (!mask[i]) continue;
            r += sprite.Pixels[i * 4];
            g += sprite.Pixels[i * 4 + 1];
            b += sprite.Pixels[i * 4 + 2];
            n++;
        }
        return n == 0 ? Rgba.Clear : new Rgba((float)(r / n / 255), (float)(g / n / 255), (float)(b / n / 255));
    }

    /// <summary>Distance between colours in the perceptual OKLab space (about 0.02 is just noticeable).</summary>
    public static double ColorDistance(Rgba x, Rgba y)
    {
        var a = OkColor.ToLab(x);
        var b = OkColor.ToLab(y);
        return Math.Sqrt(Sq(a.L - b.L) + Sq(a.A - b.A) + Sq(a.B - b.B));
    }

    private static double Sq(double v) => v * v;
}
