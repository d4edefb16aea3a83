/*
 * Scales a point's distance from the centre by an inverse radius computed once, so each lookup
 * avoids a division.
 */
using System.Runtime.CompilerServices;

namespace Tilestack.Platform.Graphics.Raster.Paints;

/// <summary>Colour changing with the distance from a centre, offset 1 at <c>radius</c>.</summary>
public sealed class RadialGradient : IPaint
{
    private readonly GradientRamp _ramp;
    private readonly float _cx, _cy, _inverseRadius;

    public RadialGradient(float cx, float cy, float radius, params GradientStop[] stops)
    {
        _ramp = new GradientRamp(stops);
        _cx = cx;
        _cy = cy;
        // A radius of zero or less gives factor 0, so finite points read the ramp at offset 0.
        _inverseRadius = radius > 0f ? 1f / radius : 0f;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public Rgba At(float x, float y)
    {
        var dx = x - _cx;
        var dy = y - _cy;
        return _ramp.At(MathF.Sqrt(dx * dx + dy * dy) * _inverseRadius);
    }
}
