/*
 * Checks the software canvas by painting small images and reading single pixels back. The tests
 * cover the blending of layers, gradients, shadows, and the way to a sprite and back onto a
 * canvas. Expected colours are worked out by hand from pixel centres, which lie at x + 0.5 and y +
 * 0.5. Where one pixel says too little, CoverageMeasure sums or averages alpha over the whole
 * canvas.
 */
using Tilestack.Platform.Graphics;
using Tilestack.Platform.Graphics.Raster;
using Tilestack.Platform.Graphics.Raster.Paints;
using Tilestack.Platform.Graphics.Raster.Shapes;

namespace Tilestack.Platform.Tests.Graphics.Raster;

public class PixelCanvasTests
{
    /// <summary>
    /// Reaches far past the edges of the canvases it fills, so every pixel is fully covered and no
    /// soft edge disturbs the colour under test.
    /// </summary>
    private static readonly Shape Everything = new RoundedRect(-10, -10, 1000, 1000, 0);

    /// <summary>
    /// The default tolerance is about one step of an 8-bit channel, 1 / 255 = 0.0039.
    /// </summary>
    private static void AssertColor(Rgba expected, Rgba actual, float tolerance = 0.004f)
    {
        Assert.Equal(expected.R, actual.R, tolerance);
        Assert.Equal(expected.G, actual.G, tolerance);
        Assert.Equal(expected.B, actual.B, tolerance);
        Assert.Equal(expected.A, actual.A, tolerance);
    }

    [Theory]
    [InlineData(0, 10)]
    [InlineData(10, 0)]
    [InlineData(-3, 5)]
    public void Rejects_a_size_without_pixels(int width, int height)
    {
        Assert.Throws<ArgumentOutOfRangeException>(() => new PixelCanvas(width, height));
    }

    [Theory]
    [MemberData(nameof(OverCases))]
    public void Layers_composite_over(Rgba below, Rgba above, Rgba expected)
    {
        var canvas = new PixelCanvas(4, 4);
        canvas.Fill(Everything, below);
        canvas.Fill(Everything, above);

        AssertColor(expected, canvas.GetPixel(1, 1));
    }

    /// <summary>
    /// For the last row, alpha is 0.5 + 0.5 * (1 - 0.5) = 0.75. Red supplies 0.5 of that and green
    /// 0.25, which gives 2/3 and 1/3 once divided by the alpha.
    /// </summary>
    public static TheoryData<Rgba, Rgba, Rgba> OverCases() => new()
    {
        // Opaque over anything replaces it.
        { new Rgba(0, 0, 1), new Rgba(1, 0, 0), new Rgba(1, 0, 0) },
        // Half red over opaque blue: an even mix, still opaque.
        { new Rgba(0, 0, 1), new Rgba(1, 0, 0, 0.5f), new Rgba(0.5f, 0, 0.5f) },
        // Over nothing, a translucent colour keeps its hue: no dark fringe from premultiplying.
        { Rgba.Clear, new Rgba(1, 0.5f, 0, 0.25f), new Rgba(1, 0.5f, 0, 0.25f) },
        // Two halves stack to three quarters; the straight colour is their weighted mix.
        { new Rgba(0, 1, 0, 0.5f), new Rgba(1, 0, 0, 0.5f), new Rgba(2f / 3f, 1f / 3f, 0, 0.75f) },
    };

    [Fact]
    public void Linear_gradient_runs_between_its_points_and_holds_beyond()
    {
        var canvas = new PixelCanvas(101, 3);
        // The end points sit on the centres of the first and last pixels, so pixel 50 lies at
        // (50.5 - 0.5) / 100 = 0.5 exactly.
        canvas.Fill(Everything, new LinearGradient(0.5f, 0, 100.5f, 0, new GradientStop(0, Rgba.Black), new GradientStop(1, Rgba.White)));

        AssertColor(Rgba.Black, canvas.GetPixel(0, 1));
        AssertColor(new Rgba(0.5f, 0.5f, 0.5f), canvas.GetPixel(50, 1));
        AssertColor(Rgba.White, canvas.GetPixel(100, 1));
    }

    [Fact]
    public void Radial_gradient_follows_the_distance_through_every_stop()
    {
        var canvas = new PixelCanvas(64, 64);
        var red = new Rgba(1, 0, 0);
        var blue = new Rgba(0, 0, 1);
        // The stops are given out of order on purpose: the gradient has to go by their positions,
        // not by their order in the list.
        canvas.Fill(Everything, new RadialGradient(32.5f, 32.5f, 20,
            new GradientStop(1, blue), new GradientStop(0, red), new GradientStop(0.5f, Rgba.White)));

        AssertColor(red, canvas.GetPixel(32, 32));
        AssertColor(Rgba.White, canvas.GetPixel(42, 32));
        // This pixel's centre is 15 below the gradient's centre, and 15 / 20 = 0.75 is halfway
        // between the stops at 0.5 and 1.
        AssertColor(Rgba.Lerp(Rgba.White, blue, 0.5f), canvas.GetPixel(32, 47));
        // About 39.6 from the centre and so beyond the radius of 20, where the last colour carries
        // on.
        AssertColor(blue, canvas.GetPixel(60, 60));
    }

    [Fact]
    public void Gradient_without_stops_paints_nothing()
    {
        var canvas = new PixelCanvas(8, 8);
        canvas.Fill(Everything, new LinearGradient(0, 0, 8, 0));

        Assert.Equal(0, CoverageMeasure.Area(canvas));
    }

    [Fact]
    public void Drop_shadow_is_moved_and_soft()
    {
        var canvas = new PixelCanvas(96, 96);
        canvas.DropShadow(new Circle(40, 40, 16), 6, 9, 4, Rgba.Black.WithAlpha(0.5f));

        var (cx, cy) = CoverageMeasure.Centroid(canvas);
        // The circle's centre at (40, 40) moves by (6, 9) to (46, 49). A symmetric blur leaves the
        // centroid where it is.
        Assert.Equal(46, cx, 0.05);
        Assert.Equal(49, cy, 0.05);
        Assert.Equal(0.5f, canvas.GetPixel(46, 49).A, 3);
        // The blur spreads the rim over several pixels instead of one.
        var rim = Enumerable.Range(46 + 12, 9).Select(x => canvas.GetPixel(x, 49).A).ToArray();
        // The samples run from x 58 to 66 around the moved edge at 46 + 16 = 62. A sharp edge
        // would leave only about one of them between the two limits.
        Assert.True(rim.Count(a => a is > 0.02f and < 0.48f) >= 5, string.Join(", ", rim));
        // Blurring moves paint about but neither adds nor removes any: the sum stays near the
        // disc's area times 0.5, about 402, give or take 16.
        Assert.Equal(Math.PI * 16 * 16 * 0.5, CoverageMeasure.Area(canvas), Math.PI * 16 * 16 * 0.02);
    }

    [Fact]
    public void Inner_shadow_stays_inside_and_marks_the_rim_facing_away_from_the_offset()
    {
        var disc = new Circle(48, 48, 30);
        var canvas = new PixelCanvas(96, 96);
        canvas.InnerShadow(disc, 0, 5, 1.5f, Rgba.Black);

        // Pixels within half a pixel of the edge are skipped, because they may be partly covered.
        for (var y = 0; y < 96; y++)
        for (var x = 0; x < 96; x++)
            if (disc.Distance(x + 0.5f, y + 0.5f) > 0.5f) Assert.Equal(0f, canvas.GetPixel(x, y).A);
        // The moved copy is centred at y 53 with radius 30. This pixel's centre is about 32.5
        // away, so it lies inside the disc but outside the copy and is shaded.
        Assert.True(canvas.GetPixel(48, 20).A > 0.9f, "top rim");
        Assert.Equal(0f, canvas.GetPixel(48, 76).A); // bottom rim is covered by the moved copy
        Assert.Equal(0f, canvas.GetPixel(48, 48).A);
    }

    [Fact]
    public void Sprite_holds_straight_alpha_bytes_and_its_border()
    {
        var canvas = new PixelCanvas(3, 2);
        canvas.Blend(0, 0, new Rgba(1, 0.5f, 0, 0.5f));
        canvas.Blend(2, 1, Rgba.White);

        var sprite = canvas.ToSprite("probe", SliceBorder.All(1));

        Assert.Equal("probe", sprite.Name);
        Assert.Equal(SliceBorder.All(1), sprite.Border);
        // Red stays 255 at half alpha because the bytes are not premultiplied, and 0.5 * 255 =
        // 127.5 rounds up to 128.
        Assert.Equal(new byte[] { 255, 128, 0, 128 }, sprite.Pixels[..4]);
        Assert.Equal(new byte[] { 0, 0, 0, 0 }, sprite.Pixels[4..8]);
        // Rows are stored from the top with four bytes a pixel, so (2, 1) starts at (1 * 3 + 2) *
        // 4 = 20.
        Assert.Equal(new byte[] { 255, 255, 255, 255 }, sprite.Pixels[20..24]);
    }

    [Fact]
    public void Drawing_a_sprite_tints_it_like_the_game_does()
    {
        var tile = new PixelCanvas(4, 4);
        // Leaves a border one pixel wide transparent around an opaque 2 by 2 middle.
        tile.Fill(new RoundedRect(1, 1, 2, 2, 0), Rgba.White);
        var sprite = tile.ToSprite("tile");
        var canvas = new PixelCanvas(8, 8);
        canvas.Clear(Rgba.White);

        canvas.Draw(sprite, 2, 2, Rgba.Black.WithAlpha(0.75f));

        // Drawn at (2, 2), the opaque middle begins at (3, 3). The tint turns its white to black
        // at 0.75 alpha, which leaves 0.25 of the white canvas below.
        AssertColor(new Rgba(0.25f, 0.25f, 0.25f), canvas.GetPixel(3, 3));
        AssertColor(Rgba.White, canvas.GetPixel(2, 2)); // transparent parts of the sprite leave the canvas alone
    }
}
