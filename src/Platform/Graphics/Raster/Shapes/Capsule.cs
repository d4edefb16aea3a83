using System.Runtime.CompilerServices;

namespace Tilestack.Platform.Graphics.Raster.Shapes;

/// <summary>A thick line with round ends: every point within <c>radius</c> of the segment.</summary>
public sealed class Capsule(float x0, float y0, float x1, float y1, float radius) : Shape
{
    public override RectF Bounds { get; } = new RectF(
        MathF.Min(x0, x1), MathF.Min(y0, y1), MathF.Max(x0, x1), MathF.Max(y0, y1)).Inflate(radius);

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public override float Distance(float x, float y) => Segment.Distance(x, y, x0, y0, x1, y1) - radius;
}
