/*
 * Composes each icon as a single shape from unions, intersections and cuts, then paints it in one
 * colour. Inner detail therefore has to be a gap in the shape, such as the keyhole or the shine on
 * the bulb. The icon methods end in `Glyph` or `LaterGlyph`, which share `PaintGlyph` and differ
 * in the canvas factory they use. Coordinates are pixels on a 128-pixel square with y growing
 * downwards.
 */
using System.Numerics;
using Tilestack.Platform.Graphics;
using Tilestack.Platform.Graphics.Raster;
using Tilestack.Platform.Graphics.Raster.Shapes;

namespace Tilestack.Game.Scene.Art;

/// <summary>White glyphs on a faint shadow, tinted by whatever image shows them.</summary>
internal static class UiIcons
{
    private const int Size = 128;
    private const float Mid = Size / 2f;

    public static Sprite Lock()
    {
        var body = new RoundedRect(RectF.FromCenter(Mid, Mid + 18f, 42f, 34f), 10f);
        // The rectangle keeps the upper half of the ring. The legs are 12 pixels wide, like the
        // ring's band from 18 to 30, and start one pixel above the cut so no seam shows.
        var shackle = new Ring(Mid, Mid - 18f, 30f, 18f).Intersect(new RoundedRect(0f, 0f, Size, Mid - 18f, 0f))
            .Union(new RoundedRect(Mid - 30f, Mid - 19f, 12f, 20f, 0f))
            .Union(new RoundedRect(Mid + 18f, Mid - 19f, 12f, 20f, 0f));
        var keyhole = new Circle(Mid, Mid + 12f, 8f).Union(new RoundedRect(Mid - 4f, Mid + 12f, 8f, 18f, 3f));
        return LaterGlyph("ui-lock", shackle.Union(body).Subtract(keyhole));
    }

    public static Sprite Clock()
    {
        var ring = new Ring(Mid, Mid, 54f, 42f);
        // Quarter turns put the ticks at twelve, three, six and nine o'clock.
        var ticks = Shape.UnionOf(Enumerable.Range(0, 4).Select(i => Tick(i * MathF.PI / 2f)).ToArray());
        var hands = new Capsule(Mid, Mid, Mid, Mid - 28f, 5f).Union(new Capsule(Mid, Mid, Mid + 20f, Mid + 8f, 5f));
        return Glyph("ui-clock", Shape.UnionOf(ring, ticks, hands, new Circle(Mid, Mid, 8f)));
    }

    public static Sprite Undo()
    {
        // Three quarters of a ring, open at the upper left, with the arrow head on its open end.
        var arc = new Ring(Mid + 6f, Mid + 6f, 44f, 28f).Subtract(new Polygon([new(Mid + 6f, Mid + 6f), new(0f, Mid + 6f), new(0f, 0f), new(Mid + 6f, 0f)]));
        // The ring's top band is centred on Mid - 30, so the head, pointing left at Mid - 31, sits
        // on it. Its base at Mid + 8 reaches past the cut at Mid + 6 and joins the two.
        var head = new Polygon([new(Mid + 8f, Mid - 58f), new(Mid + 8f, Mid - 4f), new(Mid - 26f, Mid - 31f)]).Grow(2f);
        return Glyph("ui-undo", arc.Union(head));
    }

    public static Sprite Hint()
    {
        var bulb = new Circle(Mid, Mid - 12f, 34f)
            .SmoothUnion(new Polygon([new(Mid - 22f, Mid + 8f), new(Mid + 22f, Mid + 8f), new(Mid + 15f, Mid + 30f), new(Mid - 15f, Mid + 30f)]), 10f);
        var bands = new RoundedRect(RectF.FromCenter(Mid, Mid + 38f, 16f, 4f), 4f)
            .Union(new RoundedRect(RectF.FromCenter(Mid, Mid + 48f, 12f, 4f), 4f));
        // Keeps the upper left quarter of a thin ring, which is then cut out of the bulb.
        var shine = new Ring(Mid, Mid - 12f, 22f, 15f).Intersect(new Polygon([new(Mid, Mid - 12f), new(Mid - 40f, Mid - 12f), new(Mid - 40f, Mid - 50f), new(Mid, Mid - 50f)]));
        return Glyph("ui-hint", bulb.Subtract(shine).Union(bands));
    }

    public static Sprite Shuffle()
    {
        // Both paths cross at (57, 64), halfway along their slanted parts.
        var rising = Path(5f, (14f, 88f), (38f, 88f), (76f, 40f), (96f, 40f));
        var falling = Path(5f, (14f, 40f), (38f, 40f), (76f, 88f), (96f, 88f));
        var heads = Head(96f, 40f).Union(Head(96f, 88f));
        // The falling path passes under the rising one: a gap around the crossing shows which is on top.
        var cut = falling.Subtract(rising.Grow(5f));
        return Glyph("ui-shuffle", Shape.UnionOf(rising, cut, heads));
    }

    public static Sprite Gear()
    {
        // One tooth is made at the top and turned about the middle in steps of 45 degrees.
        var teeth = Enumerable.Range(0, 8)
            .Select(i => new RoundedRect(RectF.FromCenter(Mid, Mid - 44f, 10f, 13f), 3f).Rotate(i * MathF.Tau / 8f, Mid, Mid))
            .ToArray<Shape>();
        // The hole is cut last, after disc and teeth are joined.
        var gear = new Circle(Mid, Mid, 40f).Union(Shape.UnionOf(teeth)).Subtract(new Circle(Mid, Mid, 17f));
        return Glyph("ui-gear", gear);
    }

    /// <summary>
    /// Angle 0 points up and angles run clockwise. With the 3-pixel radius a tick spans 27 to 38
    /// pixels from the centre, short of the ring's inner edge at 42.
    /// </summary>
    private static Shape Tick(float angle) =>
        new Capsule(Mid + 35f * MathF.Sin(angle), Mid - 35f * MathF.Cos(angle), Mid + 30f * MathF.Sin(angle), Mid - 30f * MathF.Cos(angle), 3f);

    /// <summary>
    /// Pairs each point with the next, so four points give three capsules whose round ends overlap
    /// at the bends.
    /// </summary>
    private static Shape Path(float radius, params (float X, float Y)[] points) =>
        Shape.UnionOf(points.Zip(points.Skip(1), (a, b) => (Shape)new Capsule(a.X, a.Y, b.X, b.Y, radius)).ToArray());

    /// <summary>
    /// Takes the end of a path: the base lies 4 pixels behind it, hiding the path's round end, and
    /// the tip 20 pixels ahead.
    /// </summary>
    private static Shape Head(float x, float y) =>
        new Polygon([new Vector2(x + 20f, y), new Vector2(x - 4f, y - 18f), new Vector2(x - 4f, y + 18f)]).Grow(1.5f);

    private static Sprite Glyph(string name, Shape shape) => PixelCanvas.Now(name, Size, Size, canvas => PaintGlyph(canvas, shape));

    // For a glyph neither home nor a board that has just opened shows.
    private static Sprite LaterGlyph(string name, Shape shape) => PixelCanvas.Later(name, Size, Size, canvas => PaintGlyph(canvas, shape));

    private static void PaintGlyph(PixelCanvas canvas, Shape shape)
    {
        // The shadow goes first, so the white fill covers it except where it spreads past the
        // shape.
        canvas.DropShadow(shape, 0f, 3f, 3f, Rgba.Black.WithAlpha(0.28f));
        canvas.Fill(shape, Rgba.White);
    }
}
