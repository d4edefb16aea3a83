namespace Tilestack.Platform.Graphics.Raster;

/// <summary>
/// A region of the canvas described by its signed distance: negative inside, positive outside,
/// in pixels. Edges are anti-aliased from the distance alone, so shapes combine freely
/// (union, cut, grow, outline, move) and every result still draws with a smooth one-pixel rim.
/// </summary>
/// <remarks>
/// Combinations keep the distance exact outside for unions and transforms; inside, and for cuts,
/// it is a close bound, which is all the one-pixel edge and soft shadows need.
/// Distance methods and the fill loops ask the JIT for full optimisation on first call: the art
/// is drawn once at start-up, long before tiered compilation would get round to them.
/// </remarks>
public abstract class Shape
{
    /// <summary>Signed distance in pixels from the point to the shape's edge; negative inside.</summary>
    public abstract float Distance(float x, float y);

    /// <summary>A box that holds every point with a distance of zero or less. Fills never look outside it.</summary>
    public abstract RectF Bounds { get; }

    /// <summary>Both shapes together.</summary>
    public Shape Union(Shape other) => new UnionShape([this, other]);

    /// <summary>Both shapes together, the seam between them filled with a round fillet about <paramref name="radius"/> wide.</summary>
    public Shape SmoothUnion(Shape other, float radius) => new SmoothUnionShape(this, other, radius);

    /// <summary>Only where both shapes are.</summary>
    public Shape Intersect(Shape other) => new IntersectShape(this, other);

    /// <summary>This shape with <paramref name="other"/> cut out of it.</summary>
    public Shape Subtract(Shape other) => new SubtractShape(this, other);

    /// <summary>Pushes the edge outwards by <paramref name="by"/> pixels (inwards when negative); outer corners become round.</summary>
    public Shape Grow(float by) => new GrownShape(this, by);

    /// <summary>A band <paramref name="width"/> pixels wide centred on this shape's edge.</summary>
    public Shape Outline(float width) => new OutlineShape(this, width);

    /// <summary>The same shape moved by (dx, dy) pixels.</summary>
    public Shape Translate(float dx, float dy) => new TransformedShape(this, 1f, 0f, 1f, dx, dy);

    /// <summary>Turns the shape by <paramref name="radians"/> (clockwise on screen, since y grows down) about a point.</summary>
    public Shape Rotate(float radians, float cx, float cy)
    {
        var cos = MathF.Cos(radians);
        var sin = MathF.Sin(radians);
        return new TransformedShape(this, cos, sin, 1f, cx - cos * cx + sin * cy, cy - sin * cx - cos * cy);
    }

    /// <summary>Scales the shape evenly about a point; distances scale with it, so edges stay one pixel soft.</summary>
    public Shape Scale(float factor, float cx, float cy) =>
        new TransformedShape(this, 1f, 0f, factor, cx - factor * cx, cy - factor * cy);

    /// <summary>All the given shapes together.</summary>
    public static Shape UnionOf(params Shape[] shapes) => new UnionShape(shapes);
}
