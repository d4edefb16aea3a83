using System.Runtime.CompilerServices;
using Tilestack.Platform.Graphics;
using Tilestack.Platform.Graphics.Raster.Paints;

namespace Tilestack.Game.Scene.Art;

/// <summary>Wavy dark grain lines running across the tile, for laying over a wooden face.</summary>
internal sealed class WoodGrainPaint(Rgba grain, float strength) : IPaint
{
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public Rgba At(float x, float y)
    {
        var warp = ValueNoise.At(x * 0.018f, y * 0.05f, 7) * 14f + ValueNoise.At(x * 0.06f, y * 0.2f, 11) * 3f;
        var phase = (y + warp) / 8.5f;
        var band = phase - MathF.Floor(phase);
        // Late wood is a narrow dark line; early wood between the lines stays light.
        var line = MathF.Max(0f, 1f - MathF.Abs(band - 0.5f) * 4.5f);
        var fleck = ValueNoise.At(x * 0.5f, y * 0.12f, 3) * 0.35f;
        return grain.WithAlpha(grain.A * strength * (line * 0.8f + fleck));
    }
}
