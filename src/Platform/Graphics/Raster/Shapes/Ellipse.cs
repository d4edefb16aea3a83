using System.Runtime.CompilerServices;

namespace Tilestack.Platform.Graphics.Raster.Shapes;

/// <summary>An axis-aligned filled ellipse; rotate it with <see cref="Shape.Rotate"/>.</summary>
/// <remarks>
/// The distance is the usual first-order estimate (value over gradient length): exact on the rim,
/// close near it, which is where coverage is decided.
/// </remarks>
public sealed class Ellipse(float cx, float cy, float radiusX, float radiusY) : Shape
{
    public override RectF Bounds { get; } = RectF.FromCenter(cx, cy, radiusX, radiusY);

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public override float Distance(float x, float y)
    {
        var px = (x - cx) / radiusX;
        var py = (y - cy) / radiusY;
        var k0 = MathF.Sqrt(px * px + py * py);
        var qx = px / radiusX;
        var qy = py / radiusY;
        var k1 = MathF.Sqrt(qx * qx + qy * qy);
        // At the very centre the gradient vanishes; the smaller radius is the true depth there.
        return k1 < 1e-6f ? -MathF.Min(radiusX, radiusY) : k0 * (k0 - 1f) / k1;
    }
}
