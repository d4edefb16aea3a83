/*
 * Builds the silhouettes painted on the tile faces from plain shapes. `TileArt` picks an entry by
 * tile type, calls its `Build` with the centre and half-size of the figure box, and hands the
 * resulting shape to the painter, while `TileTheme.SymbolColor` turns the entry's relative numbers
 * into a colour. Offsets and radii are multiples of `s`, so a figure scales with its box, and y
 * grows downwards, so negative offsets lie above the centre.
 */
using System.Numerics;
using Tilestack.Platform.Graphics.Raster;
using Tilestack.Platform.Graphics.Raster.Shapes;

namespace Tilestack.Game.Scene.Art;

/// <summary>
/// The tile figures every theme shares. Each has a silhouette of its own (tested pairwise) and a
/// hue and lightness of its own, so types stay apart in greyscale and for colour-blind players.
/// </summary>
internal static class TileSymbols
{
    /// <summary>
    /// The index is the tile type, so moving an entry changes the figure and sprite name a type
    /// gets. Neighbours in hue are parted by lightness: drop (250) has 0.18 and moon (255) has
    /// 1.00. Crown's chroma of 0.05 is below the theme's neutral limit, so dark bodies replace its
    /// 0.10 lightness with silver.
    /// </summary>
    public static readonly IReadOnlyList<TileSymbol> All =
    [
        new("heart", 25, 0.22f, 1f, Heart),
        new("star", 80, 0.78f, 1f, Star),
        new("drop", 250, 0.18f, 1f, Drop),
        new("leaf", 140, 0.58f, 1f, Leaf),
        new("moon", 255, 1.00f, 0.3f, Moon),
        new("circle", 50, 0.50f, 1f, Circle),
        new("square", 305, 0.00f, 0.9f, Square),
        new("triangle", 185, 0.88f, 0.8f, Triangle),
        new("diamond", 350, 0.54f, 1f, Diamond),
        new("plus", 128, 0.86f, 0.9f, Plus),
        new("ring", 230, 0.78f, 0.8f, Ring),
        new("bolt", 100, 0.98f, 1f, Bolt),
        new("flower", 310, 0.60f, 0.8f, Flower, FlowerHeart),
        new("club", 150, 0.02f, 0.8f, Club),
        new("arrow", 60, 0.32f, 0.55f, Arrow),
        new("bell", 275, 0.34f, 0.9f, Bell),
        new("crown", 0, 0.10f, 0.05f, Crown),
        new("note", 200, 0.46f, 0.8f, Note),
    ];

    /// <summary>
    /// Maps box units to pixels: with centre (80, 75.5) and s = 50, the point (0.68, 0) lands on
    /// (114, 75.5).
    /// </summary>
    private static Vector2 P(float cx, float cy, float s, float u, float v) => new(cx + u * s, cy + v * s);

    private static Polygon Poly(float cx, float cy, float s, params (float U, float V)[] points) =>
        new(points.Select(p => P(cx, cy, s, p.U, p.V)).ToArray());

    private static Shape Heart(float cx, float cy, float s) => Shapes.Heart(cx, cy + s * 0.02f, s * 2.02f);

    private static Shape Star(float cx, float cy, float s) =>
        Shapes.Star(cx, cy + s * 0.09f, s * 1.0f, s * 0.5f).Grow(s * 0.08f);

    private static Shape Drop(float cx, float cy, float s) => Shapes.Drop(cx, cy, s * 1.45f, s * 2.0f);

    /// <summary>
    /// The turned lens has a half-length of 1.275s, about 0.90s along each axis. The stalk starts
    /// inside it at 0.55s and ends at 0.92s, so it joins without a gap and sticks out past the tip.
    /// </summary>
    private static Shape Leaf(float cx, float cy, float s) =>
        Shapes.Lens(cx, cy, s * 2.55f, s * 1.25f).Rotate(MathF.PI / 4f, cx, cy)
            .Union(new Capsule(cx - s * 0.55f, cy + s * 0.55f, cx - s * 0.92f, cy + s * 0.92f, s * 0.09f));

    private static Shape Moon(float cx, float cy, float s) =>
        Shapes.Crescent(cx - s * 0.08f, cy, s * 0.98f, s * 0.80f, s * 0.52f, -s * 0.30f);

    private static Shape Circle(float cx, float cy, float s) => new Circle(cx, cy, s * 0.80f);

    private static Shape Square(float cx, float cy, float s) => new RoundedRect(RectF.FromCenter(cx, cy, s * 0.86f, s * 0.86f), s * 0.16f);

    /// <summary>
    /// A corner lies 1.02s from the centre but the opposite side only 0.51s, so the centre is moved
    /// down to balance the figure in its box.
    /// </summary>
    private static Shape Triangle(float cx, float cy, float s) =>
        Shapes.RegularPolygon(cx, cy + s * 0.22f, s * 1.02f, 3).Grow(s * 0.08f);

    private static Shape Diamond(float cx, float cy, float s) =>
        Poly(cx, cy, s, (0, -1.0f), (0.68f, 0), (0, 1.0f), (-0.68f, 0)).Grow(s * 0.05f);

    private static Shape Plus(float cx, float cy, float s) => Shapes.Cross(cx, cy, s * 1.9f, s * 0.68f, s * 0.14f);

    private static Shape Ring(float cx, float cy, float s) => new Ring(cx, cy, s * 0.96f, s * 0.50f);

    private static Shape Bolt(float cx, float cy, float s) =>
        Poly(cx, cy, s, (0.30f, -1.0f), (-0.64f, 0.14f), (-0.06f, 0.14f), (-0.30f, 1.0f), (0.64f, -0.18f), (0.06f, -0.18f)).Grow(s * 0.04f);

    private static Shape Flower(float cx, float cy, float s)
    {
        // Five round petals with deep notches between them, so the outline never reads as a disc.
        var petals = new Shape[6];
        for (var i = 0; i < 5; i++)
        {
            // Angle 0 is the top petal and the rest follow clockwise. Neighbouring centres are
            // about 0.73s apart against a petal diameter of 0.76s, so petals barely overlap; a
            // smaller radius soon separates them.
            var angle = MathF.Tau * i / 5f;
            petals[i] = new Circle(cx + MathF.Sin(angle) * s * 0.62f, cy + s * 0.04f - MathF.Cos(angle) * s * 0.62f, s * 0.38f);
        }
        // Fills the hole the petals leave around the middle, and stays short of the notches at
        // about 0.61s.
        petals[5] = new Circle(cx, cy + s * 0.04f, s * 0.46f);
        return Shape.UnionOf(petals);
    }

    /// <summary>
    /// Must keep the same 0.04s drop as `Flower`, or the mark sits off-centre; its 0.27s radius
    /// stays within the 0.46s middle disc.
    /// </summary>
    private static Shape FlowerHeart(float cx, float cy, float s) => new Circle(cx, cy + s * 0.04f, s * 0.27f);

    private static Shape Club(float cx, float cy, float s)
    {
        // The small fourth circle closes the gap at the centre that the three leaves do not reach.
        var leaves = Shape.UnionOf(
            new Circle(cx, cy - s * 0.50f, s * 0.42f),
            new Circle(cx - s * 0.50f, cy + s * 0.10f, s * 0.42f),
            new Circle(cx + s * 0.50f, cy + s * 0.10f, s * 0.42f),
            new Circle(cx, cy - s * 0.05f, s * 0.30f));
        // The stem's point starts inside that small circle, so the smooth union has an overlap to
        // blend.
        var stem = Poly(cx, cy, s, (0, 0.05f), (0.30f, 0.98f), (-0.30f, 0.98f)).Grow(s * 0.04f);
        return leaves.SmoothUnion(stem, s * 0.12f);
    }

    private static Shape Arrow(float cx, float cy, float s)
    {
        var head = Poly(cx, cy, s, (0, -0.98f), (0.92f, 0.0f), (-0.92f, 0.0f));
        var shaft = new RoundedRect(RectF.FromCenter(cx, cy + s * 0.45f, s * 0.30f, s * 0.52f), s * 0.06f);
        // Growing after the union widens head and shaft as one outline.
        return head.Union(shaft).Grow(s * 0.05f);
    }

    private static Shape Bell(float cx, float cy, float s)
    {
        var dome = new Circle(cx, cy - s * 0.28f, s * 0.52f);
        // The top corners match the ends of the dome's diameter, so the sides run on from the dome
        // without a step.
        var skirt = Poly(cx, cy, s, (-0.52f, -0.28f), (0.52f, -0.28f), (0.88f, 0.58f), (-0.88f, 0.58f));
        var lip = new Capsule(cx - s * 0.86f, cy + s * 0.60f, cx + s * 0.86f, cy + s * 0.60f, s * 0.12f);
        var clapper = new Circle(cx, cy + s * 0.82f, s * 0.19f);
        var knob = new Circle(cx, cy - s * 0.86f, s * 0.14f);
        return dome.SmoothUnion(skirt, s * 0.2f).Union(lip).Union(clapper).Union(knob);
    }

    private static Shape Crown(float cx, float cy, float s)
    {
        var body = Poly(cx, cy, s, (-0.90f, 0.72f), (0.90f, 0.72f), (0.95f, -0.52f), (0.46f, -0.02f), (0, -0.70f), (-0.46f, -0.02f), (-0.95f, -0.52f));
        // Each ball is centred 0.10s to 0.12s above its spike, less than its 0.13s radius, so it
        // stays attached.
        return Shape.UnionOf(
            body.Grow(s * 0.04f),
            new Circle(cx - s * 0.95f, cy - s * 0.62f, s * 0.13f),
            new Circle(cx, cy - s * 0.82f, s * 0.13f),
            new Circle(cx + s * 0.95f, cy - s * 0.62f, s * 0.13f));
    }

    private static Shape Note(float cx, float cy, float s)
    {
        var head = new Ellipse(cx - s * 0.26f, cy + s * 0.62f, s * 0.42f, s * 0.30f).Rotate(-0.35f, cx - s * 0.26f, cy + s * 0.62f);
        var stem = new RoundedRect(RectF.FromSize(cx + s * 0.02f, cy - s * 0.98f, s * 0.22f, s * 1.6f), s * 0.05f);
        // The flag's left edge at 0.10s lies within the stem, which spans 0.02s to 0.24s.
        var flag = Poly(cx, cy, s, (0.10f, -0.98f), (0.72f, -0.52f), (0.66f, -0.12f), (0.10f, -0.50f));
        return head.Union(stem).SmoothUnion(flag, s * 0.15f);
    }
}
