/*
 * Places a shape by mapping each sample point back into the inner shape's space and measuring
 * there. The box goes the other way: its corners are mapped forward, once, in the constructor.
 */
using System.Runtime.CompilerServices;

namespace Tilestack.Platform.Graphics.Raster;

/// <summary>A shape turned, scaled evenly and moved: screen point = scale · rotation · point + offset.</summary>
internal sealed class TransformedShape : Shape
{
    private readonly Shape _inner;
    private readonly float _cos, _sin, _scale, _tx, _ty;

    public TransformedShape(Shape inner, float cos, float sin, float scale, float tx, float ty)
    {
        _inner = inner;
        _cos = cos;
        _sin = sin;
        _scale = scale;
        _tx = tx;
        _ty = ty;
        // Must come last: TransformBounds reads the fields set above.
        Bounds = TransformBounds(inner.Bounds);
    }

    public override RectF Bounds { get; }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public override float Distance(float x, float y)
    {
        // Undoes offset and scale, then the rotation by its transpose, so cos and sin must belong
        // to one angle and scale must not be zero. The final multiplication restores outer units:
        // an inner distance of 3 at scale 2 gives 6.
        var dx = (x - _tx) / _scale;
        var dy = (y - _ty) / _scale;
        return _inner.Distance(_cos * dx + _sin * dy, -_sin * dx + _cos * dy) * _scale;
    }

    private RectF TransformBounds(RectF b)
    {
        if (b.HasNoPoints) return b;
        // Infinity times a zero sine or cosine would make the corners NaN.
        if (float.IsInfinity(b.Width) || float.IsInfinity(b.Height)) return RectF.Infinite;
        var result = RectF.Empty;
        foreach (var (px, py) in new[] { (b.Left, b.Top), (b.Right, b.Top), (b.Left, b.Bottom), (b.Right, b.Bottom) })
        {
            var x = _scale * (_cos * px - _sin * py) + _tx;
            var y = _scale * (_sin * px + _cos * py) + _ty;
            result = result.Union(new RectF(x, y, x, y));
        }
        return result;
    }
}
