/*
 * Joins shapes by taking the smallest of their distances, so a point inside one part is inside the
 * whole.
 */
using System.Runtime.CompilerServices;

namespace Tilestack.Platform.Graphics.Raster;

internal sealed class UnionShape : Shape
{
    private readonly Shape[] _parts;

    public UnionShape(Shape[] parts)
    {
        // Kept without copying, while the bounds are computed once: replacing an element later
        // would leave Bounds stale.
        _parts = parts;
        var bounds = RectF.Empty;
        foreach (var part in parts) bounds = bounds.Union(part.Bounds);
        Bounds = bounds;
    }

    public override RectF Bounds { get; }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public override float Distance(float x, float y)
    {
        // Stays infinite when there are no parts, so nothing is inside.
        var d = float.PositiveInfinity;
        foreach (var part in _parts) d = MathF.Min(d, part.Distance(x, y));
        return d;
    }
}
