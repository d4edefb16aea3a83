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
    /// <remarks>
    /// The shape is first read on a coarse grid. A coarse cell whose corners all lie far from the
    /// edge cannot hold any of it (a distance changes by at most one pixel per pixel), so its
    /// inside is interpolated; only cells near the edge are read at every pixel. Edges and
    /// everything within <see cref="ExactBand"/> pixels of them come out exact.
    /// </remarks>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Resample(Shape shape, float margin)
    {
        var box = shape.Bounds.Inflate(MathF.Max(margin, 1f) + 1f);
        if (box.IsEmpty || float.IsInfinity(box.Width) || float.IsInfinity(box.Height))
            throw new ArgumentException("Only a shape with finite bounds can be sampled.", nameof(shape));
        _left = (int)MathF.Floor(box.Left);
        _top = (int)MathF.Floor(box.Top);
        // Whole coarse cells, so every pixel has four coarse corners around it.
        _width = RoundUpToCells((int)MathF.Ceiling(box.Right) - _left + 1);
        _height = RoundUpToCells((int)MathF.Ceiling(box.Bottom) - _top + 1);
        if (_samples.Length < _width * _height) _samples = new float[_width * _height];
        for (var row = 0; row < _height; row += CellSize)
        for (var col = 0; col < _width; col += CellSize)
            _samples[row * _width + col] = shape.Distance(_left + col + 0.5f, _top + row + 0.5f);
        for (var row = 0; row + 1 < _height; row += CellSize)
        for (var col = 0; col + 1 < _width; col += CellSize)
            FillCell(shape, row, col);
        _bounds = shape.Bounds;
    }

    /// <summary>Pixels within this distance of the edge are always read from the shape itself.</summary>
    public const float ExactBand = 8f;

    private const int CellSize = 4;

    // A point of a cell lies within half a diagonal of some corner.
    private static readonly float FarFromEdge = ExactBand + CellSize * MathF.Sqrt(2f) * 0.5f + 1f;

    private static int RoundUpToCells(int size) => (size - 1 + CellSize - 1) / CellSize * CellSize + 1;

    private void FillCell(Shape shape, int row, int col)
    {
        var w = _width;
        var s = _samples;
        float a = s[row * w + col], b = s[row * w + col + CellSize];
        float c = s[(row + CellSize) * w + col], d = s[(row + CellSize) * w + col + CellSize];
        var near = MathF.Min(MathF.Min(MathF.Abs(a), MathF.Abs(b)), MathF.Min(MathF.Abs(c), MathF.Abs(d))) < FarFromEdge;
        // Each cell owns its top and left sides; the last cells of a row or column also own the far side.
        var lastRow = row + CellSize == _height - 1 ? CellSize : CellSize - 1;
        var lastCol = col + CellSize == _width - 1 ? CellSize : CellSize - 1;
        for (var j = 0; j <= lastRow; j++)
        {
            var v = j / (float)CellSize;
            var y = _top + row + j + 0.5f;
            for (var i = 0; i <= lastCol; i++)
            {
                if ((i == 0 || i == CellSize) && (j == 0 || j == CellSize)) continue;
                var u = i / (float)CellSize;
                s[(row + j) * w + col + i] = near
                    ? shape.Distance(_left + col + i + 0.5f, y)
                    : (a + (b - a) * u) * (1f - v) + (c + (d - c) * u) * v;
            }
        }
    }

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
