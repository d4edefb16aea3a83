using System.Numerics;

namespace Tilestack.Platform.Graphics.Raster.Shapes;

/// <summary>Ready-made figures built from the primitive shapes.</summary>
public static class Shapes
{
    /// <summary>
    /// A regular polygon with <paramref name="sides"/> corners on a circle of <paramref name="radius"/>;
    /// with <paramref name="rotation"/> 0 the first corner points straight up.
    /// </summary>
    public static Polygon RegularPolygon(float cx, float cy, float radius, int sides, float rotation = 0f)
    {
        var n = Math.Max(sides, 3);
        var points = new Vector2[n];
        for (var i = 0; i < n; i++)
        {
            var angle = rotation + MathF.Tau * i / n;
            points[i] = new Vector2(cx + radius * MathF.Sin(angle), cy - radius * MathF.Cos(angle));
        }
        return new Polygon(points);
    }

    /// <summary>A star of <paramref name="points"/> tips on the outer radius and notches on the inner radius; the first tip points up.</summary>
    public static Polygon Star(float cx, float cy, float outerRadius, float innerRadius, int points = 5, float rotation = 0f)
    {
        var n = Math.Max(points, 2);
        var corners = new Vector2[n * 2];
        for (var i = 0; i < corners.Length; i++)
        {
            var angle = rotation + MathF.PI * i / n;
            var r = i % 2 == 0 ? outerRadius : innerRadius;
            corners[i] = new Vector2(cx + r * MathF.Sin(angle), cy - r * MathF.Cos(angle));
        }
        return new Polygon(corners);
    }

    /// <summary>
    /// A heart <paramref name="width"/> wide centred on its box: a square stood on its corner
    /// with a disc on each upper side.
    /// </summary>
    public static Shape Heart(float cx, float cy, float width)
    {
        // Width is (1/2 + 1/√2) half-diagonals each side; height runs from the discs' tops to the point.
        var h = width / (1f + MathF.Sqrt(2f));
        var top = -h * (0.5f + 1f / MathF.Sqrt(2f));
        var oy = cy - (top + h) * 0.5f;
        var square = new Polygon([new(cx, oy - h), new(cx + h, oy), new(cx, oy + h), new(cx - h, oy)]);
        var radius = h / MathF.Sqrt(2f);
        return Shape.UnionOf(square, new Circle(cx - h * 0.5f, oy - h * 0.5f, radius), new Circle(cx + h * 0.5f, oy - h * 0.5f, radius));
    }

    /// <summary>A drop of water, round at the bottom and pointed at the top, filling the given box.</summary>
    public static Shape Drop(float cx, float cy, float width, float height)
    {
        var r = width * 0.5f;
        var centreY = cy + height * 0.5f - r;
        var tipY = cy - height * 0.5f;
        var reach = MathF.Max(centreY - tipY, r * 1.01f);
        // The sides run from the tip to the points where they touch the disc, so the outline has no kink.
        var sin = r / reach;
        var cos = MathF.Sqrt(1f - sin * sin);
        var cone = new Polygon([new(cx, centreY - reach), new(cx + r * cos, centreY - r * sin), new(cx - r * cos, centreY - r * sin)]);
        return cone.Union(new Circle(cx, centreY, r));
    }

    /// <summary>A crescent: a disc with an offset disc cut from it.</summary>
    public static Shape Crescent(float cx, float cy, float radius, float cutRadius, float cutOffsetX, float cutOffsetY) =>
        new Circle(cx, cy, radius).Subtract(new Circle(cx + cutOffsetX, cy + cutOffsetY, cutRadius));

    /// <summary>A plus sign of two bars of the given thickness, <paramref name="size"/> across.</summary>
    public static Shape Cross(float cx, float cy, float size, float thickness, float cornerRadius = 0f)
    {
        var half = size * 0.5f;
        var bar = thickness * 0.5f;
        return new RoundedRect(RectF.FromCenter(cx, cy, half, bar), cornerRadius)
            .Union(new RoundedRect(RectF.FromCenter(cx, cy, bar, half), cornerRadius));
    }

    /// <summary>A pointed oval (two arcs meeting at tips) whose tips lie <paramref name="length"/> apart on a vertical axis.</summary>
    public static Shape Lens(float cx, float cy, float length, float width)
    {
        // Two discs whose overlap is the lens: chord = length, sagitta = width / 2.
        var half = length * 0.5f;
        var sagitta = width * 0.5f;
        var radius = (half * half + sagitta * sagitta) / (2f * sagitta);
        var offset = radius - sagitta;
        return new Circle(cx - offset, cy, radius).Intersect(new Circle(cx + offset, cy, radius));
    }
}
