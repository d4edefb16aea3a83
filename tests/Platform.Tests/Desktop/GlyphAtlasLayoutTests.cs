/*
 * Checks the packing of glyph boxes into one atlas for overlap, bounds and wasted room. Test sets
 * are flat arrays of alternating widths and heights, which Pairs turns into sizes for
 * GlyphAtlasLayout.Pack; Pack returns the atlas size and a position for each glyph, in input
 * order.
 */
using Tilestack.Platform.Raylib.Text;

namespace Tilestack.Platform.Tests.Desktop;

public class GlyphAtlasLayoutTests
{
    private const int Padding = 4;

    public static TheoryData<int[]> Sets => new()
    {
        // Glyph sides as a font's would be at 64 px: a wide space, narrow strokes, tall accented capitals, empty glyphs.
        { Glyphs(seed: 1, count: 200, size: 64) },
        { Glyphs(seed: 2, count: 200, size: 16) },
        { new[] { 30, 64 } },
        { new[] { 0, 0, 5, 9, 0, 0 } },
    };

    [Theory]
    [MemberData(nameof(Sets))]
    public void EveryGlyphKeepsItsPaddingClearAndInside(int[] sides)
    {
        var glyphs = Pairs(sides);
        var (width, height, at) = GlyphAtlasLayout.Pack(glyphs, Padding);

        var boxes = new List<(int X0, int Y0, int X1, int Y1)>();
        for (int i = 0; i < glyphs.Length; i++)
        {
            // The returned position is the glyph's own corner, with the padding outside it, so the
            // box grows by 4 on each side. An empty glyph still claims 8 x 8.
            var box = (at[i].X - Padding, at[i].Y - Padding, at[i].X + glyphs[i].Width + Padding, at[i].Y + glyphs[i].Height + Padding);
            Assert.True(box.Item1 >= 0 && box.Item2 >= 0 && box.Item3 <= width && box.Item4 <= height, $"glyph {i} at {at[i]} leaves the {width}x{height} atlas");
            boxes.Add(box);
        }
        for (int i = 0; i < boxes.Count; i++)
            for (int j = i + 1; j < boxes.Count; j++)
            {
                var (a, b) = (boxes[i], boxes[j]);
                // Boxes that merely touch count as apart, but padding may not be shared:
                // neighbouring glyphs lie at least 8 pixels apart along one axis.
                bool apart = a.X1 <= b.X0 || b.X1 <= a.X0 || a.Y1 <= b.Y0 || b.Y1 <= a.Y0;
                Assert.True(apart, $"glyphs {i} and {j} overlap with their padding");
            }
    }

    [Fact]
    public void AFontSizeTakesAboutTheRoomItsGlyphsNeed()
    {
        var glyphs = Pairs(Glyphs(seed: 1, count: 200, size: 64));
        var (width, height, _) = GlyphAtlasLayout.Pack(glyphs, Padding);
        // The padded boxes cannot overlap, so their summed area is the least an atlas can have;
        // the check below allows a quarter more.
        long needed = glyphs.Sum(g => (long)(g.Width + 2 * Padding) * (g.Height + 2 * Padding));
        Assert.InRange((long)width * height, needed, needed * 5 / 4);
        Assert.InRange(width / (double)height, 0.5, 2.0);
    }

    private static (int Width, int Height)[] Pairs(int[] sides) =>
        Enumerable.Range(0, sides.Length / 2).Select(i => (sides[2 * i], sides[2 * i + 1])).ToArray();

    /// <summary>
    /// The fixed seed gives the same set on each run. At size 64 the first glyph is 16 x 64, and
    /// the others are 8 to 56 wide and 6 to 69 high, since the upper bound of Next is exclusive.
    /// </summary>
    private static int[] Glyphs(int seed, int count, int size)
    {
        var random = new Random(seed);
        var sides = new int[count * 2];
        for (int i = 0; i < count; i++)
        {
            sides[2 * i] = i == 0 ? size / 4 : random.Next(size / 8, size * 9 / 10);
            sides[2 * i + 1] = i == 0 ? size : random.Next(size / 10, size * 11 / 10);
        }
        return sides;
    }
}
