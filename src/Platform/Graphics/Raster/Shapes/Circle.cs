/*
 * Subtracts the radius from the distance to the centre, so a radius of 5 gives -5 at the centre
 * and 0 on the rim.
 */
using System.Runtime.CompilerServices;

namespace Tilestack.Platform.Graphics.Raster.Shapes;

/// <summary>A filled disc.</summary>
public sealed class Circle(float cx, float cy, float radius) : Shape
{
    public override RectF Bounds { get; } = RectF.FromCenter(cx, cy, radius, radius);

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public override float Distance(float x, float y)
    {
        var dx = x - cx;
        var dy = y - cy;
        return MathF.Sqrt(dx * dx + dy * dy) - radius;
    }
}
