using System.Numerics;
using System.Runtime.CompilerServices;

namespace Tilestack.Platform.Graphics.Raster.Shapes;

/// <summary>
/// A closed outline of straight edges, convex or not, possibly crossing itself; which parts
/// count as inside follows the <see cref="FillRule"/>.
/// </summary>
public sealed class Polygon : Shape
{
    private readonly float[] _xs;
    private readonly float[] _ys;
    private readonly FillRule _rule;

    /// <param name="points">Corners in order; the last joins back to the first. Fewer than three make an empty shape.</param>
    public Polygon(IReadOnlyList<Vector2> points, FillRule rule = FillRule.NonZero)
    {
        _rule = rule;
        var count = points.Count >= 3 ? points.Count : 0;
        _xs = new float[count];
        _ys = new float[count];
        var bounds = RectF.Empty;
        for (var i = 0; i < count; i++)
        {
            _xs[i] = points[i].X;
            _ys[i] = points[i].Y;
            bounds = bounds.Union(new RectF(_xs[i], _ys[i], _xs[i], _ys[i]));
        }
        Bounds = bounds;
    }

    public override RectF Bounds { get; }

    /// <summary>Number of corners; zero for a polygon given fewer than three.</summary>
    public int Count => _xs.Length;

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public override float Distance(float x, float y)
    {
        var n = _xs.Length;
        if (n == 0) return float.PositiveInfinity;
        var best = float.PositiveInfinity;
        var winding = 0;
        var crossings = false;
        for (int i = 0, j = n - 1; i < n; j = i++)
        {
            float ax = _xs[j], ay = _ys[j], bx = _xs[i], by = _ys[i];
            best = MathF.Min(best, Segment.DistanceSquared(x, y, ax, ay, bx, by));
            if ((ay <= y) != (by <= y))
            {
                var side = (bx - ax) * (y - ay) - (x - ax) * (by - ay);
                // Upward and downward edges wind in opposite senses; the side test says whether the ray meets the edge.
                if (ay <= y) { if (side > 0) { winding++; crossings = !crossings; } }
                else if (side < 0) { winding--; crossings = !crossings; }
            }
        }
        var inside = _rule == FillRule.EvenOdd ? crossings : winding != 0;
        var distance = MathF.Sqrt(best);
        return inside ? -distance : distance;
    }
}
