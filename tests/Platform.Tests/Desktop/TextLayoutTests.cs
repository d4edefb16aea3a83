/*
 * Checks the arithmetic behind drawing text: the vertical metrics read from a font file, the
 * choice of atlas size, and the placing of runs, lines and blocks. Apart from the test that reads
 * the shipped font from disk, these are pure calculations on the numbers given. Drawing depends on
 * them agreeing, since the same ascent ratio sets both the baseline and the top of each run.
 */
using Tilestack.Platform.Raylib.Text;
using Tilestack.Platform.UI;

namespace Tilestack.Platform.Tests.Desktop;

public class TextLayoutTests
{
    [Fact]
    public void ReadsTheShippedFontsVerticalMetrics()
    {
        var path = FindShippedFont();
        Assert.True(FontMetrics.TryRead(File.ReadAllBytes(path), out var metrics));
        // The descender is measured from the baseline with its sign, so it is negative below it.
        Assert.True(metrics.Ascender > 0 && metrics.Descender < 0);
        Assert.InRange(metrics.AscentRatio, 0.6f, 0.95f);
    }

    [Theory]
    [InlineData(new byte[0])]
    [InlineData(new byte[] { 0, 1, 0, 0, 0, 1, 0, 0, 0, 0, 0, 0 })]                 // one table, record cut off
    [InlineData(new byte[] { 0x89, (byte)'P', (byte)'N', (byte)'G', 0, 0, 0, 0, 0, 0, 0, 0, 0 })]
    public void RejectsWhatIsNotAFont(byte[] data)
    {
        Assert.False(FontMetrics.TryRead(data, out var metrics));
        // A failed read still fills the out value, here with the fallback metrics.
        Assert.Equal(FontMetrics.Fallback, metrics);
    }

    [Theory]
    [InlineData(12f, 12)]
    [InlineData(24.4f, 24)]
    [InlineData(40f, 40)]
    [InlineData(61f, 62)]
    [InlineData(99f, 100)]
    [InlineData(3f, FontSizeLadder.Smallest)]
    [InlineData(5000f, FontSizeLadder.Largest)]
    [InlineData(float.NaN, FontSizeLadder.Smallest)]
    public void PicksExactSmallSizesAndSharedLargeOnes(float pixels, int atlas)
    {
        Assert.Equal(atlas, FontSizeLadder.Pick(pixels));
    }

    [Fact]
    public void LadderStaysWithinHalfAPixelOrFourPerCent()
    {
        int previous = 0;
        // Steps of 0.25 are exact in binary, so the loop doesn't drift and does reach the largest
        // size.
        for (float px = FontSizeLadder.Smallest; px <= FontSizeLadder.Largest; px += 0.25f)
        {
            int atlas = FontSizeLadder.Pick(px);
            Assert.True(atlas >= previous, $"ladder went down at {px}");
            // Up to 12.5 px the half pixel is the wider limit, and above that the 4 per cent: at
            // 61 px it allows 2.44, so an atlas of 62 passes.
            Assert.True(MathF.Abs(atlas - px) <= MathF.Max(0.5f, 0.04f * px), $"{px} px drawn from a {atlas} px atlas");
            previous = atlas;
        }
    }

    [Theory]
    [InlineData(20f)]
    [InlineData(78f)]
    public void RunsOfAnySizeSitOnTheLinesBaseline(float size)
    {
        const float ascent = 0.8f;
        // The 78 px box starts at 100 + (90 - 78) / 2 = 106, and its ascent of 62.4 puts the
        // baseline at 168.4. A 20 px run then starts at 168.4 - 16 = 152.4.
        float baseline = TextGeometry.Baseline(lineTop: 100, lineHeight: 90, largestSize: 78, ascent);
        float top = TextGeometry.RunTop(baseline, size, ascent);
        Assert.Equal(baseline, top + ascent * size, 3);
        // The largest run's glyph box is centred in its line.
        Assert.Equal(100 + (90 - 78) / 2f, TextGeometry.RunTop(baseline, 78, ascent), 3);
    }

    [Theory]
    [InlineData(TextAlign.Left, 10f)]
    [InlineData(TextAlign.Center, 60f)]
    [InlineData(TextAlign.Right, 110f)]
    public void AlignsLinesInTheirRectangle(TextAlign align, float left)
    {
        Assert.Equal(left, TextGeometry.LineLeft(align, 10, 200, 100));
    }

    [Fact]
    public void CentresTheBlockOfLines()
    {
        Assert.Equal(450f, TextGeometry.BlockTop(500, 100));
        Assert.Equal(57.5f, TextGeometry.LineHeight(50, 1.15f), 3);
    }

    /// <summary>
    /// Walks up from the test's output folder to the root of the drive, so it works at any build
    /// depth. It throws instead of returning null, so a missing font fails with its cause.
    /// </summary>
    internal static string FindShippedFont()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
        {
            var path = Path.Combine(dir.FullName, "content", "Fonts", "Quicksand-Bold.ttf");
            if (File.Exists(path)) return path;
        }
        throw new FileNotFoundException("content/Fonts/Quicksand-Bold.ttf not found above the test folder.");
    }
}
