/*
 * Checks how raw mouse state, given once per frame, turns into pointer events on a letterboxed
 * canvas. Frame feeds one frame to a PointerTracker, which remembers between calls whether a press
 * is under way, so the order of the calls within a test matters. The hover test needs no such
 * memory and calls a static method.
 */
using System.Numerics;
using Tilestack.Platform.Input;
using Tilestack.Platform.Raylib;
using Tilestack.Platform.Raylib.Window;

namespace Tilestack.Platform.Tests.Desktop;

public class PointerTrackerTests
{
    // A landscape window: the canvas spans screen x 331.25 to 668.75.
    private static readonly Letterbox Box = Letterbox.Fit(1000, 600, 1080, 1920);
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so every case starts with no
    /// press under way.
    /// </summary>
    private readonly PointerTracker _tracker = new();
    private readonly InputEvent[] _out = new InputEvent[4];

    private InputEvent[] Frame(float x, float y, bool pressed = false, bool held = false, bool released = false)
    {
        // Update fills the shared buffer and returns how many entries it wrote; the range on the
        // next line copies them out, so a later frame can't overwrite an earlier result.
        int n = _tracker.Update(Box, new Vector2(x, y), pressed, held, released, _out);
        return _out[..n];
    }

    [Fact]
    public void APressInTheBarsStartsNothing()
    {
        // The press lands at x 100, left of the canvas edge at 331.25. Moving onto the canvas with
        // the button still held must not begin a press late.
        Assert.Empty(Frame(100, 300, pressed: true, held: true));
        Assert.Empty(Frame(500, 300, held: true));
        Assert.Empty(Frame(500, 300, released: true));
    }

    [Fact]
    public void ADragThatLeavesTheCanvasStillEnds()
    {
        var down = Frame(500, 300, pressed: true, held: true);
        Assert.Equal(InputEventKind.PointerDown, Assert.Single(down).Kind);
        Assert.Equal(new Vector2(0, 0), down[0].Point, new Vec2Close());
        var move = Frame(900, 300, held: true);
        Assert.Equal(InputEventKind.PointerMove, Assert.Single(move).Kind);
        // The scale is 600 / 1920 = 0.3125 and the origin is the centre, so x 900 maps to (900 -
        // 500) / 0.3125 = 1280, well past the canvas half-width of 540. The point is not clamped.
        Assert.True(move[0].Point.X > 540);
        var up = Frame(900, 300, released: true);
        Assert.Equal(InputEventKind.PointerUp, Assert.Single(up).Kind);
        Assert.False(_tracker.IsDown);
    }

    [Fact]
    public void AClickWithinOneFrameIsAPressAndARelease()
    {
        var events = Frame(500, 300, pressed: true, held: false, released: true);
        Assert.Equal([InputEventKind.PointerDown, InputEventKind.PointerUp], events.Select(e => e.Kind));
    }

    [Fact]
    public void AMissedReleaseEndsThePressWhenTheButtonIsNoLongerHeld()
    {
        Frame(500, 300, pressed: true, held: true);
        Assert.Equal(InputEventKind.PointerUp, Assert.Single(Frame(500, 300)).Kind);
    }

    [Theory]
    [InlineData(500f, 300f, true, true)]
    [InlineData(100f, 300f, true, false)]
    [InlineData(500f, 300f, false, false)]
    public void HoverFollowsTheMouseOnlyOnTheCanvas(float x, float y, bool onScreen, bool hovers)
    {
        Assert.Equal(hovers, PointerTracker.HoverPoint(Box, new Vector2(x, y), onScreen).HasValue);
    }

    /// <summary>
    /// Equality here is a tolerance, so the hash is constant: two points that count as equal must
    /// never hash differently.
    /// </summary>
    private sealed class Vec2Close : IEqualityComparer<Vector2>
    {
        public bool Equals(Vector2 a, Vector2 b) => Vector2.Distance(a, b) < 0.01f;
        public int GetHashCode(Vector2 v) => 0;
    }
}
