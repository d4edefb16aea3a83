using System.Runtime.CompilerServices;
using Tilestack.Platform.Graphics;
using Tilestack.Platform.Graphics.Raster.Paints;

namespace Tilestack.Game.Scene.Art;

/// <summary>Fine light and dark grains, as on stone or paper, given as a translucent layer.</summary>
internal sealed class FleckPaint(Rgba light, Rgba dark, float strength, float scale, int seed) : IPaint
{
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public Rgba At(float x, float y)
    {
        var grain = ValueNoise.Hash((int)(x * scale), (int)(y * scale), seed);
        var cloud = ValueNoise.At(x * 0.045f, y * 0.045f, seed + 1);
        var v = grain * 0.6f + cloud * 0.4f - 0.5f;
        var color = v > 0 ? light : dark;
        return color.WithAlpha(color.A * MathF.Min(1f, MathF.Abs(v) * 2f) * strength);
    }
}
