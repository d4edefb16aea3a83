/*
 * Treats the ring as a band around a middle circle, so one absolute value handles both rims.
 */
using System.Runtime.CompilerServices;

namespace Tilestack.Platform.Graphics.Raster.Shapes;

/// <summary>A disc with a round hole in its middle.</summary>
public sealed class Ring : Shape
{
    private readonly float _cx, _cy, _mid, _half;

    public Ring(float cx, float cy, float outerRadius, float innerRadius)
    {
        _cx = cx;
        _cy = cy;
        // An inner radius beyond the outer one is clamped to it, leaving a band of zero width.
        var inner = Math.Clamp(innerRadius, 0f, outerRadius);
        _mid = (outerRadius + inner) * 0.5f;
        _half = (outerRadius - inner) * 0.5f;
        Bounds = RectF.FromCenter(cx, cy, outerRadius, outerRadius);
    }

    public override RectF Bounds { get; }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public override float Distance(float x, float y)
    {
        var dx = x - _cx;
        var dy = y - _cy;
        // With radii 10 and 6, mid is 8 and half 2: a point 5 from the centre gives 3 - 2 = 1,
        // outside in the hole.
        return MathF.Abs(MathF.Sqrt(dx * dx + dy * dy) - _mid) - _half;
    }
}
