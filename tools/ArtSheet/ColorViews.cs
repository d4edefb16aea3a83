/*
 * Turns a finished canvas into a greyscale or colour-blind copy, leaving the source untouched. The
 * public methods differ only in the per-pixel function that reaches Map. For the two simulations
 * that function decodes each channel to linear light, applies a 3 x 3 matrix and encodes the
 * result again.
 */
using Tilestack.Platform.Graphics;
using Tilestack.Platform.Graphics.Raster;

namespace Tilestack.ArtSheet;

/// <summary>The sheet as some players see it: without colour, or with red-green colour blindness.</summary>
internal static class ColorViews
{
    public static PixelCanvas Greyscale(PixelCanvas source) => Map(source, c => new Rgba(c.Luma, c.Luma, c.Luma, c.A));

    // Full-severity simulation matrices for linear RGB (Machado, Oliveira and Fernandes, 2009).
    public static PixelCanvas Deuteranopia(PixelCanvas source) => Simulate(source,
        0.367322f, 0.860646f, -0.227968f, 0.280085f, 0.672501f, 0.047413f, -0.011820f, 0.042940f, 0.968881f);

    public static PixelCanvas Protanopia(PixelCanvas source) => Simulate(source,
        0.152286f, 1.052583f, -0.204868f, 0.114503f, 0.786281f, 0.099216f, -0.003882f, -0.048116f, 1.051998f);

    /// <summary>
    /// The nine numbers are read row by row: red, green, then blue output. Each row sums to about
    /// 1, so greys stay grey; alpha passes through unchanged.
    /// </summary>
    private static PixelCanvas Simulate(PixelCanvas source, params float[] m) => Map(source, c =>
    {
        float r = Linear(c.R), g = Linear(c.G), b = Linear(c.B);
        return new Rgba(
            Gamma(m[0] * r + m[1] * g + m[2] * b),
            Gamma(m[3] * r + m[4] * g + m[5] * b),
            Gamma(m[6] * r + m[7] * g + m[8] * b), c.A);
    });

    private static PixelCanvas Map(PixelCanvas source, Func<Rgba, Rgba> map)
    {
        var result = new PixelCanvas(source.Width, source.Height);
        for (var y = 0; y < source.Height; y++)
        for (var x = 0; x < source.Width; x++)
            result.Blend(x, y, map(source.GetPixel(x, y)));
        return result;
    }

    private static float Linear(float v) => v <= 0.04045f ? v / 12.92f : MathF.Pow((v + 0.055f) / 1.055f, 2.4f);

    private static float Gamma(float v)
    {
        // Matrix results can leave 0 to 1: pure blue gives red -0.228 under deuteranopia, which
        // becomes 0.
        v = Math.Clamp(v, 0f, 1f);
        return v <= 0.0031308f ? v * 12.92f : 1.055f * MathF.Pow(v, 1f / 2.4f) - 0.055f;
    }
}
