/*
 * Checks the painted tile faces: their size and names, which list a theme id selects, and whether
 * figures and themes can be told apart. Most tests read one shared set of art from TileArtFixture
 * and measure it with TilePixels, using the shapes the art is drawn from as masks. Likeness is
 * judged pair by pair against a threshold, and offenders are gathered as text so that a failure
 * names them. The tests of repeatability and of painting on demand build fresh sets, since other
 * tests may already have painted the shared one.
 */
using Tilestack.Game.Scene.Art;
using Tilestack.Platform.Graphics;

namespace Tilestack.Game.Tests.Scene.Art;

public class TileArtTests(TileArtFixture fixture) : IClassFixture<TileArtFixture>
{
    private readonly TileArt _art = fixture.Art;

    /// <summary>
    /// Indexes for the per-list theories. They must cover the seven lists whose count is asserted
    /// below, or a list would go unchecked.
    /// </summary>
    public static TheoryData<int> Lists() => new() { 0, 1, 2, 3, 4, 5, 6 };

    /// <summary>
    /// Yields each unordered pair once with A below B: a count of 3 gives (0,1), (0,2), (1,2).
    /// Counts of 0 and 1 give no pairs.
    /// </summary>
    private static IEnumerable<(int A, int B)> Pairs(int count) =>
        from a in Enumerable.Range(0, count) from b in Enumerable.Range(a + 1, count - a - 1) select (a, b);

    [Fact]
    public void Every_list_has_at_least_fifteen_square_tiles_with_their_own_names()
    {
        Assert.Equal(7, _art.Lists.Count);
        Assert.All(_art.Lists, list =>
        {
            Assert.True(list.Count >= 15, $"{list.Count} types");
            Assert.All(list, s => Assert.Equal((160, 160), (s.Width, s.Height)));
        });
        // Names are compared across the lists together, so two themes may not share a tile name
        // either.
        var names = _art.Lists.SelectMany(l => l).Select(s => s.Name).ToList();
        Assert.Equal(names.Count, names.Distinct().Count());
        Assert.Equal(7, TileArt.ListNames.Distinct().Count());
        Assert.All(TileArt.ListNames, n => Assert.False(string.IsNullOrWhiteSpace(n)));
    }

    [Theory]
    [InlineData(0, 5)]
    [InlineData(1, 1)]
    [InlineData(2, 2)]
    [InlineData(3, 3)]
    [InlineData(4, 4)]
    [InlineData(5, 0)]
    [InlineData(6, 6)]
    [InlineData(7, 6)]
    [InlineData(-1, 6)]
    [InlineData(int.MaxValue, 6)]
    public void Theme_id_picks_its_list(int themeId, int listIndex)
    {
        // Ids 0 and 5 trade places, 1 to 4 and 6 keep their own index, and an id out of range,
        // such as -1 or 7, falls back to list 6.
        Assert.Equal(listIndex, TileArt.ListIndexForThemeId(themeId));
        Assert.Same(_art.Lists[listIndex], _art.ForThemeId(themeId));
        Assert.Equal(TileArt.ListNames[listIndex], TileArt.ThemeNameForId(themeId));
    }

    [Fact]
    public void Lists_carry_the_names_the_play_screen_uses()
    {
        Assert.Same(_art.SpriteCard, _art.Lists[0]);
        Assert.Same(_art.SpriteCard1, _art.Lists[1]);
        Assert.Same(_art.SpriteCard5, _art.ForThemeId(0));
        Assert.Same(_art.SpriteCard6, _art.Lists[6]);
    }

    [Theory]
    [MemberData(nameof(Lists))]
    public void First_sprite_is_opaque_on_the_body_and_clear_outside_it(int list)
    {
        // A covered tile's shade is this sprite tinted black: it must cover the whole body and nothing else.
        var first = _art.Lists[list][0];
        var body = TileBody.Silhouette();
        for (var y = 0; y < 160; y++)
        for (var x = 0; x < 160; x++)
        {
            // Distance is negative inside the shape and is taken at the pixel's centre. Pixels
            // within half a pixel of the edge are left unchecked, because smoothing may give them
            // a partial alpha.
            var d = body.Distance(x + 0.5f, y + 0.5f);
            var alpha = first.Pixels[(y * 160 + x) * 4 + 3];
            if (d < -0.5f) Assert.True(alpha == 255, $"({x},{y}) alpha {alpha} inside the body");
            if (d > 0.5f) Assert.True(alpha == 0, $"({x},{y}) alpha {alpha} outside the body");
        }
        // The fourth byte of a pixel is its alpha, so these two read the first and the last pixel,
        // opposite corners of the tile.
        Assert.Equal(0, first.Pixels[3]);
        Assert.Equal(0, first.Pixels[(160 * 160 - 1) * 4 + 3]);
    }

    [Theory]
    [MemberData(nameof(Lists))]
    public void Every_tile_of_a_theme_has_the_first_tiles_outline(int list)
    {
        var sprites = _art.Lists[list];
        // Starts at the second sprite and steps through the alpha bytes only; colours are free to
        // differ. Together with the first sprite's check, this holds for the list's other tiles
        // too.
        for (var i = 1; i < sprites.Count; i++)
        for (var p = 3; p < sprites[0].Pixels.Length; p += 4)
            Assert.True(sprites[i].Pixels[p] == sprites[0].Pixels[p], $"{sprites[i].Name} alpha differs at pixel {p / 4}");
    }

    [Fact]
    public void Figures_differ_in_silhouette()
    {
        // Every theme draws the same figures, so one pairwise check covers them all.
        var count = _art.Lists.Min(l => l.Count);
        // Masks come from the figure shapes and not from painted pixels, so colour and shading
        // play no part in the comparison.
        var masks = Enumerable.Range(0, count).Select(i => TilePixels.Mask(TileArt.FigureOf(i))).ToArray();
        var tooAlike = Pairs(count)
            .Select(p => (p, iou: TilePixels.IntersectionOverUnion(masks[p.A], masks[p.B])))
            .Where(x => x.iou >= 0.8)
            .Select(x => $"{x.p.A}/{x.p.B}: {x.iou:F2}");

        Assert.Empty(tooAlike);
    }

    [Theory]
    [MemberData(nameof(Lists))]
    public void Figures_differ_in_colour(int list)
    {
        var sprites = _art.Lists[list];
        // The mask goes 4 pixels deep, which keeps the rim out of the mean and leaves the figure's
        // inner colour.
        var colors = sprites.Select((s, i) => TilePixels.Mean(s, TilePixels.Mask(TileArt.FigureOf(i), 4f))).ToArray();

        var tooAlike = Pairs(sprites.Count)
            .Where(p => TilePixels.ColorDistance(colors[p.A], colors[p.B]) < 0.05)
            .Select(p => $"{sprites[p.A].Name}/{sprites[p.B].Name}");
        Assert.Empty(tooAlike);

        // Lightness spreads wide too, so colours that share a hue for some eyes still part by brightness.
        var lightness = colors.Select(c => OkColor.ToLab(c).L).ToArray();
        Assert.True(lightness.Max() - lightness.Min() >= 0.3, $"lightness only spans {lightness.Min():F2}..{lightness.Max():F2}");
    }

    [Theory]
    [MemberData(nameof(Lists))]
    public void Figure_outlines_stand_out_from_the_body_in_greyscale(int list)
    {
        // The same theme's body is rendered without a figure, to serve as the bare face each tile
        // is compared with.
        var theme = TileArt.ListThemes[list];
        var body = TileArt.RenderBody(theme).ToSprite("body");
        var sprites = _art.Lists[list];
        for (var i = 0; i < sprites.Count; i++)
        {
            var figure = TileArt.FigureOf(i);
            // A silhouette reads when a band along its edge, just inside (a rim) or just outside (a frame or
            // shadow), clearly parts in lightness from the bare face.
            var inside = RimContrast(sprites[i], body, TilePixels.Mask(figure, 0.5f), TilePixels.Mask(figure, 3.5f));
            // Negative depths grow the shape: the 3.5 pixel growth without the 0.5 pixel growth
            // leaves a ring just outside the edge. The inside band mirrors it, from 0.5 to 3.5
            // pixels deep.
            var outside = RimContrast(sprites[i], body, TilePixels.Mask(figure, -3.5f), TilePixels.Mask(figure, -0.5f));
            // One band with enough contrast will do, so a figure may rely on its rim or on its
            // frame.
            Assert.True(Math.Max(inside, outside) >= 0.15, $"{sprites[i].Name}: rim contrast {inside:F3} inside, {outside:F3} outside");
        }
    }

    /// <summary>
    /// Averages the absolute luma difference over pixels that are in outer but not in inner, so
    /// inner should be the smaller shape. The sign is dropped, as a lighter and a darker edge count
    /// alike.
    /// </summary>
    private static double RimContrast(Sprite sprite, Sprite body, bool[] outer, bool[] inner)
    {
        var sum = 0.0;
        var n = 0;
        for (var p = 0; p < outer.Length; p++)
        {
            if (!outer[p] || inner[p]) continue;
            sum += Math.Abs(TilePixels.At(sprite, p % 160, p / 160).Luma - TilePixels.At(body, p % 160, p / 160).Luma);
            n++;
        }
        // An empty band gives 0/0, which is NaN for doubles; the comparison in the caller is then
        // false and the test fails.
        return sum / n;
    }

    [Fact]
    public void Themes_differ_at_a_glance()
    {
        var faces = TileArt.ListThemes.Select(t =>
        {
            var body = TileArt.RenderBody(t).ToSprite(t.Name);
            // A depth of 1 leaves out the smoothed edge of the body, whose pixels would blur the
            // mean.
            return TilePixels.Mean(body, TilePixels.Mask(TileBody.Silhouette(), 1f));
        }).ToArray();

        var tooAlike = Pairs(faces.Length)
            .Select(p => (p, d: TilePixels.ColorDistance(faces[p.A], faces[p.B])))
            .Where(x => x.d < 0.06)
            .Select(x => $"{TileArt.ListNames[x.p.A]}/{TileArt.ListNames[x.p.B]}: {x.d:F3}");
        Assert.Empty(tooAlike);
    }

    [Fact]
    public void Drawing_again_gives_the_same_pixels()
    {
        var again = TileArt.Build();

        // Compares pixel content sprite by sprite, so painting must not depend on state left over
        // from an earlier build.
        for (var l = 0; l < _art.Lists.Count; l++)
        for (var i = 0; i < _art.Lists[l].Count; i++)
            Assert.Equal(_art.Lists[l][i].Pixels, again.Lists[l][i].Pixels);
    }

    [Fact]
    public void Faces_are_painted_when_first_read_and_only_those()
    {
        var fresh = TileArt.Build();
        Assert.All(fresh.Lists.SelectMany(l => l), s => Assert.False(s.IsPainted, s.Name));

        // A face painted alone, off the order the others would be painted in, is the same face.
        var wood = fresh.Lists[3];
        // Reading Pixels is what paints a face. Only this one is read from the fresh set, and the
        // checks below count on that.
        Assert.Equal(_art.Lists[3][7].Pixels, wood[7].Pixels);
        Assert.Equal([7], Enumerable.Range(0, wood.Count).Where(i => wood[i].IsPainted));
        Assert.All(fresh.Lists.Where((_, l) => l != 3).SelectMany(l => l), s => Assert.False(s.IsPainted, s.Name));

        // Painting ahead paints the types asked for, a type past the list is no face to paint.
        fresh.Paint(1, [2, 40]);
        // Type 40 lies past the end of the list and is skipped without an error, so type 2 alone
        // is painted.
        Assert.Equal([2], Enumerable.Range(0, fresh.Lists[1].Count).Where(i => fresh.Lists[1][i].IsPainted));
        // Without a list of types, the whole theme is painted.
        fresh.Paint(6);
        Assert.All(fresh.Lists[6], s => Assert.True(s.IsPainted, s.Name));
    }
}
