/*
 * Checks how nested clip rectangles combine and how their edges become whole pixels. Reset sets
 * the canvas as the outermost clip, Push returns the overlap of the new rectangle with the current
 * one, and Pop returns the clip that applies again afterwards.
 */
using Tilestack.Platform.Raylib.Window;

namespace Tilestack.Platform.Tests.Desktop;

public class ClipStackTests
{
    private static readonly ScreenRect Canvas = new(100, 0, 500, 900);

    [Fact]
    public void NestedClipsIntersectAndPopBackOut()
    {
        var clips = new ClipStack();
        clips.Reset(Canvas);
        Assert.Equal(new ScreenRect(100, 50, 300, 100), clips.Push(new ScreenRect(50, 50, 350, 100)));
        // Across, 350 to 750 meets the parent's 100 to 400 and leaves 350 to 400; down, 20 to 420
        // is cut to the parent's 50 to 150.
        Assert.Equal(new ScreenRect(350, 50, 50, 100), clips.Push(new ScreenRect(350, 20, 400, 400)));
        Assert.Equal(new ScreenRect(100, 50, 300, 100), clips.Pop());
        Assert.Equal(Canvas, clips.Pop());
    }

    [Fact]
    public void AClipOutsideItsParentIsEmptyAndSoIsEverythingInsideIt()
    {
        var clips = new ClipStack();
        clips.Reset(Canvas);
        Assert.True(clips.Push(new ScreenRect(700, 0, 100, 100)).IsEmpty);
        // This rectangle covers the whole canvas, so only its empty parent can make it empty.
        Assert.True(clips.Push(new ScreenRect(0, 0, 1000, 1000)).IsEmpty);
    }

    [Fact]
    public void AnUnmatchedPopKeepsTheCanvasAndDeepNestingGrows()
    {
        var clips = new ClipStack();
        clips.Reset(Canvas);
        Assert.Equal(Canvas, clips.Pop());
        for (int i = 0; i < 40; i++) clips.Push(new ScreenRect(100 + i, 0, 500, 900));
        // The canvas counts as one level, so 40 pushes give 41; the last left edge is 100 + 39 =
        // 139.
        Assert.Equal(41, clips.Depth);
        Assert.Equal(139, clips.Current.X);
    }

    [Theory]
    [InlineData(10.4f, 20.6f, 100.2f, 50.2f, 10, 21, 101, 50)]
    [InlineData(0.6f, 0.6f, 0.3f, 0.3f, 1, 1, 0, 0)]
    public void ScissorBoxesRoundEdgesNotSizes(float x, float y, float w, float h, int px, int py, int pw, int ph)
    {
        // The right edge 10.4 + 100.2 = 110.6 rounds to 111, and 111 - 10 gives width 101, where
        // rounding the size alone would give 100.
        Assert.Equal((px, py, pw, ph), new ScreenRect(x, y, w, h).ToPixels());
    }
}
