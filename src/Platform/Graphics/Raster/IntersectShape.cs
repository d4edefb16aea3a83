/*
 * Keeps the overlap of two shapes by taking the larger distance: -3 and 2 give 2, outside.
 */
using System.Runtime.CompilerServices;

namespace Tilestack.Platform.Graphics.Raster;

internal sealed class IntersectShape(Shape a, Shape b) : Shape
{
    public override RectF Bounds { get; } = a.Bounds.Intersect(b.Bounds);

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public override float Distance(float x, float y) => MathF.Max(a.Distance(x, y), b.Distance(x, y));
}
