/*
 * Scales a sprite by averaging, for each target pixel, the source pixels under its rectangle, each
 * weighted by the area it shares with that rectangle. Colour is also weighted by alpha and divided
 * by the alpha sum at the end, so the colour stored in transparent pixels does not bleed into the
 * edges. A sprite already at the requested size comes back as the same instance, not a copy.
 */
using Tilestack.Platform.Graphics;

namespace Tilestack.ArtSheet;

/// <summary>Shrinks a sprite by averaging the source area under each target pixel, roughly what a GPU's mipmapped draw shows.</summary>
internal static class SpriteResampler
{
    public static Sprite Resize(Sprite source, int width, int height)
    {
        if (width == source.Width && height == source.Height) return source;
        var result = new byte[width * height * 4];
        var sx = (float)source.Width / width;
        var sy = (float)source.Height / height;
        for (var y = 0; y < height; y++)
        for (var x = 0; x < width; x++)
        {
            float r = 0, g = 0, b = 0, a = 0, weight = 0;
            // Each step ends at the next source row or at the target pixel's edge. Shrinking 3
            // rows to 2, sy is 1.5, so target row 0 takes source row 0 at height 1 and row 1 at
            // height 0.5. The 1e-4 slack keeps a rounding remainder from starting another step,
            // which at the last row could index past the source.
            for (var v = y * sy; v < (y + 1) * sy - 1e-4f;)
            {
                var vNext = MathF.Min(MathF.Floor(v) + 1f, (y + 1) * sy);
                for (var u = x * sx; u < (x + 1) * sx - 1e-4f;)
                {
                    var uNext = MathF.Min(MathF.Floor(u) + 1f, (x + 1) * sx);
                    var w = (uNext - u) * (vNext - v);
                    var i = ((int)v * source.Width + (int)u) * 4;
                    var pa = source.Pixels[i + 3] / 255f;
                    r += source.Pixels[i] * pa * w;
                    g += source.Pixels[i + 1] * pa * w;
                    b += source.Pixels[i + 2] * pa * w;
                    a += pa * w;
                    weight += w;
                    u = uNext;
                }
                v = vNext;
            }
            var o = (y * width + x) * 4;
            // With no alpha there is nothing to divide by; the pixel keeps the new array's zeros.
            if (a <= 0f) continue;
            result[o] = (byte)Math.Clamp(r / a + 0.5f, 0, 255);
            result[o + 1] = (byte)Math.Clamp(g / a + 0.5f, 0, 255);
            result[o + 2] = (byte)Math.Clamp(b / a + 0.5f, 0, 255);
            result[o + 3] = (byte)Math.Clamp(a / weight * 255f + 0.5f, 0, 255);
        }
        return new Sprite(source.Name, width, height, result, source.Border);
    }
}
