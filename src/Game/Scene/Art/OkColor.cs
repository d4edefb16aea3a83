using Tilestack.Platform.Graphics;

namespace Tilestack.Game.Scene.Art;

/// <summary>
/// Colours by perceived lightness, chroma and hue (the OKLab space and its polar form), so a
/// palette can spread its lightness evenly and still read apart in greyscale.
/// </summary>
internal static class OkColor
{
    /// <summary>sRGB colour for lightness 0..1, chroma (about 0..0.3) and hue in degrees; chroma is lowered until it fits sRGB.</summary>
    public static Rgba FromLch(float lightness, float chroma, float hueDegrees)
    {
        var h = hueDegrees * MathF.PI / 180f;
        var (cos, sin) = (MathF.Cos(h), MathF.Sin(h));
        var low = 0f;
        var high = chroma;
        if (InGamut(lightness, high * cos, high * sin)) return FromLab(lightness, high * cos, high * sin);
        // The most colourful fit of that lightness and hue: bisection on chroma.
        for (var i = 0; i < 20; i++)
        {
            var mid = (low + high) * 0.5f;
            if (InGamut(lightness, mid * cos, mid * sin)) low = mid; else high = mid;
        }
        return FromLab(lightness, low * cos, low * sin);
    }

    /// <summary>The same colour made lighter (positive) or darker (negative) by a lightness step.</summary>
    public static Rgba Shift(Rgba color, float lightnessStep, float chromaScale = 1f)
    {
        var (l, a, b) = ToLab(color);
        var chroma = MathF.Sqrt(a * a + b * b);
        var hue = MathF.Atan2(b, a) * 180f / MathF.PI;
        return FromLch(Math.Clamp(l + lightnessStep, 0f, 1f), chroma * chromaScale, hue).WithAlpha(color.A);
    }

    public static (float L, float A, float B) ToLab(Rgba c)
    {
        float r = ToLinear(c.R), g = ToLinear(c.G), b = ToLinear(c.B);
        var l = MathF.Cbrt(0.4122214708f * r + 0.5363325363f * g + 0.0514459929f * b);
        var m = MathF.Cbrt(0.2119034982f * r + 0.6806995451f * g + 0.1073969566f * b);
        var s = MathF.Cbrt(0.0883024619f * r + 0.2817188376f * g + 0.6299787005f * b);
        return (
            0.2104542553f * l + 0.7936177850f * m - 0.0040720468f * s,
            1.9779984951f * l - 2.4285922050f * m + 0.4505937099f * s,
            0.0259040371f * l + 0.7827717662f * m - 0.8086757660f * s);
    }

    private static Rgba FromLab(float lightness, float a, float b)
    {
        var (r, g, bl) = LinearFromLab(lightness, a, b);
        return new Rgba(ToGamma(r), ToGamma(g), ToGamma(bl));
    }

    private static bool InGamut(float lightness, float a, float b)
    {
        const float eps = 1e-4f;
        var (r, g, bl) = LinearFromLab(lightness, a, b);
        return r is >= -eps and <= 1 + eps && g is >= -eps and <= 1 + eps && bl is >= -eps and <= 1 + eps;
    }

    private static (float R, float G, float B) LinearFromLab(float lightness, float a, float b)
    {
        var l = lightness + 0.3963377774f * a + 0.2158037573f * b;
        var m = lightness - 0.1055613458f * a - 0.0638541728f * b;
        var s = lightness - 0.0894841775f * a - 1.2914855480f * b;
        l *= l * l;
        m *= m * m;
        s *= s * s;
        return (
            4.0767416621f * l - 3.3077115913f * m + 0.2309699292f * s,
            -1.2684380046f * l + 2.6097574011f * m - 0.3413193965f * s,
            -0.0041960863f * l - 0.7034186147f * m + 1.7076147010f * s);
    }

    private static float ToLinear(float v) => v <= 0.04045f ? v / 12.92f : MathF.Pow((v + 0.055f) / 1.055f, 2.4f);

    private static float ToGamma(float v)
    {
        v = Math.Clamp(v, 0f, 1f);
        return v <= 0.0031308f ? v * 12.92f : 1.055f * MathF.Pow(v, 1f / 2.4f) - 0.055f;
    }
}
