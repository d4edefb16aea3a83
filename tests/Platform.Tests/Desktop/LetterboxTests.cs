/*
 * Checks how a portrait canvas of 1080 x 1920 is fitted into a window and how points map between
 * the two. Fit yields one scale and the bars around the canvas; ToScreen, ToCanvas and
 * ToScreenRect then convert between window pixels, with y down, and canvas units, with y up from
 * the centre.
 */
using System.Numerics;
using Tilestack.Platform.Raylib.Window;

namespace Tilestack.Platform.Tests.Desktop;

public class LetterboxTests
{
    [Theory]
    // window w, h → scale, left bar, top bar
    [InlineData(540, 960, 0.5f, 0f, 0f)]
    [InlineData(1080, 1920, 1f, 0f, 0f)]
    [InlineData(1000, 600, 0.3125f, 331.25f, 0f)]   // landscape: bars left and right
    [InlineData(540, 1200, 0.5f, 0f, 120f)]         // taller than portrait: bars above and below
    [InlineData(360, 640, 1f / 3f, 0f, 0f)]
    public void FitsTheCanvasUniformlyAndCentresIt(float w, float h, float scale, float left, float top)
    {
        // The smaller ratio wins: for 1000 x 600, 600 / 1920 = 0.3125 is below 1000 / 1080, so the
        // canvas is 337.5 wide and each side bar is (1000 - 337.5) / 2 = 331.25.
        var box = Letterbox.Fit(w, h, 1080, 1920);
        Assert.Equal(scale, box.Scale, 4);
        Assert.Equal(left, box.Left, 2);
        Assert.Equal(top, box.Top, 2);
        Assert.Equal(w, box.Left * 2 + box.Width, 2);
        Assert.Equal(h, box.Top * 2 + box.Height, 2);
    }

    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(-540f, 960f)]
    [InlineData(300.5f, -812.25f)]
    public void ScreenAndCanvasPointsRoundTrip(float x, float y)
    {
        // This window has side bars, so the round trip covers the offset as well as the scale.
        var box = Letterbox.Fit(1000, 600, 1080, 1920);
        var back = box.ToCanvas(box.ToScreen(new Vector2(x, y)));
        Assert.Equal(x, back.X, 3);
        Assert.Equal(y, back.Y, 3);
    }

    [Fact]
    public void CanvasYPointsUpAndOriginIsTheCentre()
    {
        var box = Letterbox.Fit(540, 960, 1080, 1920);
        Assert.Equal(new Vector2(270, 480), box.ToScreen(Vector2.Zero));
        Assert.Equal(new Vector2(0, 0), box.ToScreen(new Vector2(-540, 960)));
        // The rectangle is given by its centre and size. At scale 0.5 its centre lands at (270,
        // 30) and its size is 100 x 50, so its corner is (220, 5).
        var rect = box.ToScreenRect(0, 900, 200, 100);
        Assert.Equal(new ScreenRect(220, 5, 100, 50), rect);
    }

    [Theory]
    [InlineData(100f, 300f, false)]   // in the left bar
    [InlineData(900f, 300f, false)]   // in the right bar
    [InlineData(500f, 300f, true)]
    public void PointsInTheBarsFallOutsideTheCanvas(float sx, float sy, bool inside)
    {
        // The canvas spans 331.25 to 668.75 across this window.
        var box = Letterbox.Fit(1000, 600, 1080, 1920);
        Assert.Equal(inside, box.Contains(box.ToCanvas(new Vector2(sx, sy))));
    }

    [Fact]
    public void AWindowWithNoAreaHasNoCanvas()
    {
        var box = Letterbox.Fit(0, 600, 1080, 1920);
        Assert.Equal(0, box.Scale);
        // With a scale of 0 no window point has a place on the canvas, and the conversion must
        // still end in a plain false.
        Assert.False(box.Contains(box.ToCanvas(new Vector2(10, 10))));
    }
}
