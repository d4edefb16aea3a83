using System.Runtime.CompilerServices;

namespace Tilestack.Platform.Graphics.Raster;

internal sealed class SmoothUnionShape(Shape a, Shape b, float radius) : Shape
{
    // The polynomial blend lowers the distance by at most radius / 4, so the fillet never leaves this box.
    public override RectF Bounds { get; } = a.Bounds.Union(b.Bounds).Inflate(radius * 0.25f);

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public override float Distance(float x, float y)
    {
        var da = a.Distance(x, y);
        var db = b.Distance(x, y);
        if (radius <= 0f) return MathF.Min(da, db);
        var h = MathF.Max(radius - MathF.Abs(da - db), 0f) / radius;
        return MathF.Min(da, db) - h * h * radius * 0.25f;
    }
}
