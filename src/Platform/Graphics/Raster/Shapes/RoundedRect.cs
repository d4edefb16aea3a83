using System.Runtime.CompilerServices;

namespace Tilestack.Platform.Graphics.Raster.Shapes;

/// <summary>A rectangle with circular corners; a radius of zero gives sharp corners.</summary>
public sealed class RoundedRect : Shape
{
    private readonly float _cx, _cy, _hx, _hy, _radius;

    public RoundedRect(RectF box, float radius)
    {
        _cx = box.CenterX;
        _cy = box.CenterY;
        _hx = box.Width * 0.5f;
        _hy = box.Height * 0.5f;
        // A radius larger than half the short side would turn the box inside out.
        _radius = Math.Clamp(radius, 0f, MathF.Min(_hx, _hy));
        Bounds = box;
    }

    public RoundedRect(float left, float top, float width, float height, float radius)
        : this(RectF.FromSize(left, top, width, height), radius)
    {
    }

    public override RectF Bounds { get; }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public override float Distance(float x, float y)
    {
        var qx = MathF.Abs(x - _cx) - _hx + _radius;
        var qy = MathF.Abs(y - _cy) - _hy + _radius;
        var ox = MathF.Max(qx, 0f);
        var oy = MathF.Max(qy, 0f);
        return MathF.Sqrt(ox * ox + oy * oy) + MathF.Min(MathF.Max(qx, qy), 0f) - _radius;
    }
}
