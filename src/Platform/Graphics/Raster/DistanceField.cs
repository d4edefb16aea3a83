using System.Runtime.CompilerServices;

namespace Tilestack.Platform.Graphics.Raster;

/// <summary>
/// A shape's distance sampled once at every pixel centre of a box and read back by bilinear
/// interpolation. A figure built from many parts is then cheap to draw several times (shadow,
/// fill, rim, highlight), and shifted copies of it stay smooth.
/// </summary>
public sealed class DistanceField : Shape
{
    private float[] _samples = [];
    private int _left, _top, _width, _height;
    private RectF _bounds = RectF.Empty;

    /// <summary>Samples <paramref name="shape"/> over its bounds grown by <paramref name="margin"/> pixels.</summary>
    public static DistanceField Of(Shape shape, float margin)
    {
        var field = new DistanceField();
        field.Resample(shape, margin);
        return field;
    }

    public override RectF Bounds => _bounds;

    /// <summary>
    /// Samples a new shape into this field, reusing its storage when it is large enough.
    /// Reads further than <paramref name="margin"/> from the shape are estimated, not sampled.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Resample(Shape shape, float margin)
    {
        var box = shape.Bounds.Inflate(MathF.Max(margin, 1f) + 1f);
        if (box.IsEmpty || float.IsInfinity(box.Width) || float.IsInfinity(box.Height))
            throw new ArgumentException("Only a shape with finite bounds can be sampled.", nameof(shape));
        _left = (int)MathF.Floor(box.Left);
        _top = (int)MathF.Floor(box.Top);
        _width = (int)MathF.Ceiling(box.Right) - _left + 1;
        _height = (int)MathF.Ceiling(box.Bottom) - _top + 1;
        if (_samples.Length < _width * _height) _samples = new float[_width * _height];
        for (var row = 0; row < _height; row++)
        {
            var y = _top + row + 0.5f;
            var offset = row * _width;
            for (var col = 0; col < _width; col++) _samples[offset + col] = shape.Distance(_left + col + 0.5f, y);
        }
        _bounds = shape.Bounds;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public override float Distance(float x, float y)
    {
        if (_width == 0) return float.PositiveInfinity;
        var u = x - 0.5f - _left;
        var v = y - 0.5f - _top;
        var cu = Math.Clamp(u, 0f, _width - 1.001f);
        var cv = Math.Clamp(v, 0f, _height - 1.001f);
        var col = (int)cu;
        var row = (int)cv;
        var fu = cu - col;
        var fv = cv - row;
        var i = row * _width + col;
        var top = _samples[i] + (_samples[i + 1] - _samples[i]) * fu;
        var bottom = _samples[i + _width] + (_samples[i + _width + 1] - _samples[i + _width]) * fu;
        var inside = top + (bottom - top) * fv;
        // Beyond the sampled box the shape can only be further away by at least the overshoot.
        var ou = u - cu;
        var ov = v - cv;
        return ou == 0f && ov == 0f ? inside : inside + MathF.Sqrt(ou * ou + ov * ov);
    }
}
