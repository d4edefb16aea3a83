/*
 * Holds the vector shapes to plain geometry from two sides. Painted coverage, summed by
 * CoverageMeasure or read from single PixelCanvas pixels, is compared with areas and edge
 * positions worked out by hand. Signed distances, negative inside a shape, are checked at chosen
 * points and against the sampled DistanceField. Pixel (x, y) has its centre at (x + 0.5, y + 0.5),
 * and many of the expected numbers depend on that.
 */
using Tilestack.Platform.Graphics;
using Tilestack.Platform.Graphics.Raster;
using Tilestack.Platform.Graphics.Raster.Shapes;

namespace Tilestack.Platform.Tests.Graphics.Raster;

public class ShapeTests
{
    /// <summary>
    /// Each row gives a name for the failure message, a shape and its exact area, computed in
    /// double apart from the shape's own float arithmetic.
    /// </summary>
    public static TheoryData<string, Shape, double> Areas()
    {
        var star = Shapes.Star(64, 64, 50, 20, 5);
        // Area of a star polygon: 2n triangles of sides R and r with angle π/n between them.
        var starArea = 5 * 50 * 20 * Math.Sin(Math.PI / 5);
        // Several areas are less direct than they look. Rounded corners lose (4 - π)r² in total,
        // and the capsule is an 80 by 20 rectangle plus two half discs of radius 10. The crescent
        // row expects the full disc, so its cut must remove nothing. The square spans 14 to 114
        // and wholly contains the disc from 24 to 104, so their intersection is the disc. An
        // outline of 10 is centred on the edge, hence the radii 35 and 45.
        return new TheoryData<string, Shape, double>
        {
            { "circle", new Circle(64, 64, 40), Math.PI * 40 * 40 },
            { "small circle off grid", new Circle(20.3f, 31.7f, 3.3f), Math.PI * 3.3 * 3.3 },
            { "ellipse", new Ellipse(64, 64, 50, 22), Math.PI * 50 * 22 },
            { "rounded rect", new RoundedRect(10.5f, 20.25f, 90, 60, 15), 90 * 60 - (4 - Math.PI) * 15 * 15 },
            { "sharp rect", new RoundedRect(10, 10, 33, 17, 0), 33 * 17 },
            { "ring", new Ring(64, 64, 50, 30), Math.PI * (50 * 50 - 30 * 30) },
            { "capsule", new Capsule(20, 64, 100, 64, 10), 80 * 20 + Math.PI * 100 },
            { "hexagon", Shapes.RegularPolygon(64, 64, 50, 6), 3 * Math.Sqrt(3) / 2 * 50 * 50 },
            { "triangle turned", Shapes.RegularPolygon(64, 64, 40, 3, 0.3f), 3 * Math.Sqrt(3) / 4 * 40 * 40 },
            { "star", star, starArea },
            { "crescent", Shapes.Crescent(64, 64, 40, 40, 80, 0), Math.PI * 40 * 40 },
            { "union of apart discs", new Circle(30, 30, 10).Union(new Circle(90, 90, 20)), Math.PI * 500 },
            { "disc minus its core", new Circle(64, 64, 50).Subtract(new Circle(64, 64, 30)), Math.PI * (50 * 50 - 30 * 30) },
            { "square cut by disc", new RoundedRect(14, 14, 100, 100, 0).Intersect(new Circle(64, 64, 40)), Math.PI * 40 * 40 },
            { "rect turned 30°", new RoundedRect(34, 44, 60, 40, 0).Rotate(MathF.PI / 6, 64, 64), 60 * 40 },
            { "disc scaled twice", new Circle(64, 64, 20).Scale(2, 64, 64), Math.PI * 40 * 40 },
            { "disc grown", new Circle(64, 64, 20).Grow(10), Math.PI * 30 * 30 },
            { "outline band", new Circle(64, 64, 40).Outline(10), Math.PI * (45 * 45 - 35 * 35) },
        };
    }

    [Theory]
    [MemberData(nameof(Areas))]
    public void Filled_area_matches_the_geometry(string name, Shape shape, double expected)
    {
        // The tolerance below is the larger of 1.5 pixels and 0.6 percent. The disc of radius 40,
        // area about 5027, may be off by 30; for the small circle, area about 34, the percentage
        // would allow only 0.2, so the fixed 1.5 applies.
        var area = CoverageMeasure.AreaOf(shape);

        // A one-pixel box filter is area-preserving on straight and gently curved edges; corners cost a little.
        Assert.True(Math.Abs(area - expected) <= Math.Max(1.5, expected * 0.006), $"{name}: painted {area:F1}, expected {expected:F1}");
    }

    [Fact]
    public void Circle_edge_is_partial_only_on_its_rim()
    {
        var canvas = new PixelCanvas(64, 64);
        // The centre (32.5, 32.5) is the centre of pixel 32, so pixel (32 + k, 32) lies exactly k
        // from it: 18 is well inside the radius of 20 and 22 is well outside.
        canvas.Fill(new Circle(32.5f, 32.5f, 20f), Rgba.White);

        Assert.Equal(1f, canvas.GetPixel(32, 32).A);
        Assert.Equal(1f, canvas.GetPixel(32 + 18, 32).A);
        // This pixel's centre lies exactly on the rim: half covered.
        Assert.Equal(0.5f, canvas.GetPixel(32 + 20, 32).A, 3);
        Assert.InRange(canvas.GetPixel(32, 32 - 20).A, 0.01f, 0.99f);
        Assert.Equal(0f, canvas.GetPixel(32 + 22, 32).A);
        Assert.Equal(0f, canvas.GetPixel(2, 2).A);
    }

    [Fact]
    public void Edge_coverage_falls_steadily_across_one_pixel()
    {
        var canvas = new PixelCanvas(32, 8);
        // An edge at x = 16.3, reached by pixels 15, 16 and 17 at different depths.
        canvas.Fill(new RoundedRect(0, 0, 16.3f, 8, 0), Rgba.White);

        // Pixel 15 ends at x = 16 and is full, pixel 16 has 0.3 of its width covered, and pixel 17
        // begins past the edge. Row 4 is far enough from the top and bottom edges for them to play
        // no part.
        Assert.Equal(1f, canvas.GetPixel(15, 4).A);
        Assert.Equal(0.3f, canvas.GetPixel(16, 4).A, 3);
        Assert.Equal(0f, canvas.GetPixel(17, 4).A);
    }

    [Theory]
    [InlineData(FillRule.NonZero, 1f)]
    [InlineData(FillRule.EvenOdd, 0f)]
    public void Pentagram_centre_follows_the_fill_rule(FillRule rule, float centreAlpha)
    {
        // A five-pointed star drawn in one stroke crosses itself; its middle is wound twice.
        var points = Enumerable.Range(0, 5).Select(i =>
        {
            // Two fifths of a turn per point joins every second corner, which makes the outline
            // cross itself. Angle 0 is the top tip at (32, 4), since y grows downwards.
            var angle = i * 2 * MathF.Tau / 5;
            return new System.Numerics.Vector2(32 + 28 * MathF.Sin(angle), 32 - 28 * MathF.Cos(angle));
        }).ToArray();
        var canvas = new PixelCanvas(64, 64);
        canvas.Fill(new Polygon(points, rule), Rgba.White);

        // A winding of two is not zero, so NonZero paints the middle, but it is even, so EvenOdd
        // leaves a hole.
        Assert.Equal(centreAlpha, canvas.GetPixel(32, 32).A);
        Assert.Equal(1f, canvas.GetPixel(31, 12).A); // inside a tip: wound once either way
    }

    [Fact]
    public void Degenerate_polygon_paints_nothing()
    {
        // Two points enclose no area. The polygon must accept them and stay empty rather than
        // throw.
        Assert.Equal(0, CoverageMeasure.AreaOf(new Polygon([new(1, 1), new(50, 50)])));
    }

    [Fact]
    public void Heart_and_drop_fill_the_boxes_they_are_given()
    {
        var heart = Shapes.Heart(64, 64, 80);
        var drop = Shapes.Drop(64, 64, 50, 90);

        Assert.Equal(80f, heart.Bounds.Width, 1);
        Assert.Equal(64f, heart.Bounds.CenterY, 1);
        Assert.True(heart.Distance(64, 64) < 0);
        // The drop is 50 wide and 90 high around y = 64, so it ends at 109. Its round part has
        // radius 25 and so its centre at 84, where the distance should be near -25.
        Assert.True(drop.Distance(64, 84) < -20); // the round part's centre
        // The tip is at y = 19 and the sample half a pixel below it; the wide range allows for how
        // narrow the shape is there.
        Assert.InRange(drop.Distance(64, 64 - 45 + 0.5f), -1f, 1f); // the tip
        Assert.InRange(drop.Distance(64, 64 + 45), -0.01f, 0.01f); // the bottom
    }

    [Fact]
    public void Sampled_field_is_exact_near_the_edge_and_keeps_the_inside_inside()
    {
        // Union and subtraction bring curved, straight and cut edges into one field, so the
        // samples are tried near joins as well as near a plain outline.
        var shape = Shapes.Heart(64, 60, 90).Union(new Ring(64, 100, 20, 10)).Subtract(Shapes.Star(64, 55, 22, 10));
        var field = DistanceField.Of(shape, 12);

        for (var y = 0; y < 128; y++)
        for (var x = 0; x < 128; x++)
        {
            float px = x + 0.5f, py = y + 0.5f;
            var exact = shape.Distance(px, py);
            var read = field.Distance(px, py);
            // Inside ExactBand the stored distance has to match, because edge coverage is derived
            // from it. Farther away only the side matters: a wrong sign would fill a hole or empty
            // the inside.
            if (MathF.Abs(exact) < DistanceField.ExactBand) Assert.Equal(exact, read, 0.0001);
            else Assert.True(MathF.Sign(exact) == MathF.Sign(read), $"({x},{y}) {exact} read as {read}");
        }
        // Between pixel centres the read blends its neighbours, smooth enough for shifted shadows.
        Assert.Equal(shape.Distance(40.25f, 30.75f), field.Distance(40.25f, 30.75f), 0.3);
        Assert.True(field.Distance(-40, -40) > 50, "far outside the samples it still reports far away");
    }
}
