/*
 * Drives the gallery scene on a headless host and checks its controls through the parts that Build
 * returns. Input is either tapped through the host or queued as pointer events, and nothing moves
 * until frames are stepped, so a test acts, steps or advances time, and then reads the parts. The
 * last test measures the memory a steady frame allocates.
 */
using System.Numerics;
using Tilestack.Game.Gallery;
using Tilestack.Platform.Graphics;
using Tilestack.Platform.Hosting;
using Tilestack.Platform.Input;
using Tilestack.Platform.Scene;
using Tilestack.Platform.UI;

namespace Tilestack.Game.Tests.Gallery;

public class GallerySceneTests
{
    private readonly HeadlessHost _host;
    private readonly GallerySceneParts _parts;

    /// <summary>
    /// The test framework makes a new instance for each test, so counters, pages and routines start
    /// afresh. The one step runs a first frame before a test looks at anything.
    /// </summary>
    public GallerySceneTests()
    {
        _host = new HostKit().Host;
        _parts = GalleryScene.Build(_host.Scene);
        _host.Step();
    }

    private static Vector2 At(SceneNode node) => new(node.Position.X, node.Position.Y);

    /// <summary>
    /// Sends one pointer event per frame, so the frame count sets the speed: 150 units over 4
    /// frames is a short flick, 600 over 12 a long drag.
    /// </summary>
    private void Drag(Vector2 from, Vector2 to, int frames = 12)
    {
        _host.Enqueue(new InputEvent(InputEventKind.PointerDown, from));
        _host.Step();
        // Counting from 1 makes the last move land exactly on the end point, so the release adds
        // no jump.
        for (int i = 1; i <= frames; i++)
        {
            _host.Enqueue(new InputEvent(InputEventKind.PointerMove, Vector2.Lerp(from, to, (float)i / frames)));
            _host.Step();
        }
        _host.Enqueue(new InputEvent(InputEventKind.PointerUp, to));
        _host.Step();
    }

    [Fact]
    public void TheButtonCountsItsClicksAndTheDisabledOneDoesNothing()
    {
        Assert.Equal("Clicked 0×", _parts.ClickReadout.Content);
        _host.Tap(_parts.TapButton.Node);
        _host.Tap(_parts.TapButton.Node);
        Assert.Equal("Clicked 2×", _parts.ClickReadout.Content);
        // The disabled button is found by name beside the working one, so renaming that node
        // breaks this test.
        var off = _parts.TapButton.Node.Parent!.Find("Disabled")!;
        _host.Tap(off);
        Assert.Equal("Clicked 2×", _parts.ClickReadout.Content);
        Assert.False(off.GetComponent<Button>()!.IsInteractableInHierarchy);
    }

    [Fact]
    public void HoverAndPressShadeTheButtonAndOnlyWhatCanBeTapped()
    {
        var image = _parts.TapButton.Node.GetComponent<Image>()!;
        _host.Pointer.Hover(At(_parts.TapButton.Node));
        var hover = image.StateTint;
        // A lower red value means a darker tint; the press below must be darker than the hover.
        Assert.True(hover.R < 1f);
        _host.Enqueue(new InputEvent(InputEventKind.PointerDown, At(_parts.TapButton.Node)));
        _host.Step();
        Assert.True(image.StateTint.R < hover.R);
        _host.Enqueue(new InputEvent(InputEventKind.PointerUp, At(_parts.TapButton.Node)));
        // Hover is cleared as well as the press, or the tint would stay at the hover shade and not
        // return to white.
        _host.Pointer.Hover(null);
        _host.Step();
        Assert.Equal(Rgba.White, image.StateTint);
        _host.Pointer.Hover(At(_parts.TapButton.Node.Parent!.Find("Disabled")!));
        Assert.Null(_host.Pointer.Hovered);
    }

    [Fact]
    public void ADragTurnsThePageAndTheViewSettlesExactlyOnIt()
    {
        var view = At(_parts.Pages.Node);
        Drag(view + new Vector2(300, 0), view + new Vector2(-300, 0));
        _host.Advance(0.5f);
        Assert.Equal(1, _parts.Page);
        float settled = _parts.Pages.Content!.LocalPosition.X;
        // Page p rests at 3 * 960 / 2 - 960 * p, so page 0 is at 1440 and page 1 at 480.
        Assert.Equal(3 * 960 / 2f - 960, settled, 2);

        // A short flick still turns one page; dragging past the first page stops there.
        Drag(view, view + new Vector2(-150, 0), frames: 4);
        _host.Advance(0.5f);
        Assert.Equal(2, _parts.Page);
        // Two drags lead from page 2 back to page 0; the third pulls past the first page and must
        // change nothing.
        Drag(view + new Vector2(-400, 0), view + new Vector2(400, 0));
        Drag(view + new Vector2(-400, 0), view + new Vector2(400, 0));
        Drag(view + new Vector2(-400, 0), view + new Vector2(400, 0));
        _host.Advance(0.5f);
        Assert.Equal(0, _parts.Page);
        Assert.Equal(3 * 960 / 2f, _parts.Pages.Content.LocalPosition.X, 2);
    }

    [Fact]
    public void TheSliderFollowsATapAndDrivesTheSwatch()
    {
        var slider = _parts.Slider;
        // The node's position is its centre, so half the width is taken off to reach the left
        // edge.
        float left = slider.Node.Position.X - slider.Node.Size.X / 2f;
        _host.TapAt(new Vector2(left + 0.8f * slider.Node.Size.X, slider.Node.Position.Y));
        Assert.Equal(0.8f, slider.Value, 3);
        // The swatch grows with the value from 44 to 120; at 0.8 it is 44 + 60.8 = 104.8 wide.
        Assert.Equal(44f + 76f * 0.8f, _parts.SliderSwatch.Size.X, 2);
        Assert.Equal(0.8f, slider.Fill!.FillAmount, 3);
    }

    [Fact]
    public void TheRoutineTicksOncePerSecondOfFrameTime()
    {
        Assert.Equal("0 s", _parts.SecondsReadout.Content);
        // Stops short of the third second and then passes it, 2.9 and 3.1, so the extra frame from
        // the constructor cannot tip either reading.
        _host.Advance(2.9f);
        Assert.Equal("2 s", _parts.SecondsReadout.Content);
        _host.Advance(0.2f);
        Assert.Equal("3 s", _parts.SecondsReadout.Content);
    }

    [Fact]
    public void ThePlainImageCatchesTaps()
    {
        Assert.True(_parts.TapImage.RaycastTarget);
        _host.Tap(_parts.TapImage.Node);
        _host.Tap(_parts.TapImage.Node);
        Assert.Equal("Tapped 2×", _parts.TapReadout.Content);
    }

    [Fact]
    public void TheRowLaysItselfOutAgainWhenAnIconComesAndGoes()
    {
        // Only active children are read, as a hidden icon should take up no room in the row.
        float[] Xs() => _parts.RowGroup.Children.Where(c => c.ActiveSelf).Select(c => c.LocalPosition.X).ToArray();
        var before = Xs();
        Assert.Equal(4, before.Length);
        // Positions that add up to zero show the row is centred on its parent, with four icons and
        // later with five.
        Assert.Equal(0f, before.Sum(), 2);
        _host.Tap(_parts.RowToggle.Node);
        var after = Xs();
        Assert.Equal(5, after.Length);
        Assert.Equal(0f, after.Sum(), 2);
        Assert.True(after[0] < before[0]);
        Assert.Equal("Take it away", _parts.RowToggle.Node.Find("Label")!.GetComponent<Text>()!.Content);
    }

    [Fact]
    public void TheLoopingTweensRunBothWays()
    {
        // The extremes start the wrong way round, so the first frame replaces them.
        float minFill = 1, maxFill = 0, minAlpha = 1, maxAlpha = 0, minX = 1e9f, maxX = -1e9f;
        for (int i = 0; i < 60 * 5; i++)
        {
            _host.Step();
            minFill = MathF.Min(minFill, _parts.FillBar.FillAmount);
            maxFill = MathF.Max(maxFill, _parts.FillBar.FillAmount);
            minAlpha = MathF.Min(minAlpha, _parts.FadingGroup.Alpha);
            maxAlpha = MathF.Max(maxAlpha, _parts.FadingGroup.Alpha);
            minX = MathF.Min(minX, _parts.TweenedTile.LocalPosition.X);
            maxX = MathF.Max(maxX, _parts.TweenedTile.LocalPosition.X);
        }
        // The limits stop a little short of the ends, since a frame need not fall exactly on a
        // turning point.
        Assert.True(minFill < 0.05f && maxFill > 0.95f, $"fill {minFill}..{maxFill}");
        Assert.True(minAlpha < 0.2f && maxAlpha > 0.95f, $"alpha {minAlpha}..{maxAlpha}");
        Assert.True(minX < -140 && maxX > 140, $"x {minX}..{maxX}");
    }

    [Fact]
    public void TheAnimatorPlaysTheStateItIsAskedFor()
    {
        Assert.Equal("Bounce", _parts.Animator.CurrentState);
        _host.Tap(_parts.Animator.Node.Parent!.Find("Pulse")!);
        _host.Step(15);
        Assert.Equal("Pulse", _parts.Animator.CurrentState);
        // Fifteen frames in, the pulse should be under way; the state name alone would not show
        // that it moves the node.
        Assert.NotEqual(1f, _parts.Animator.Node.LocalScale.X);
    }

    [Fact]
    public void ASteadyFrameAllocatesNothing()
    {
        // A minute and a bit: every counter value and fill percentage has been shown once.
        _host.Advance(61f);
        _host.BuildDrawList();
        // One pass first: a type the frame touches for the first time in this process allocates its static
        // tables once, on whichever test's thread gets there first, which made this count depend on test order.
        for (int i = 0; i < 600; i++)
        {
            _host.Step();
            _host.BuildDrawList();
        }
        // The counter covers this thread only, so tests running beside this one do not add to it.
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 600; i++)
        {
            _host.Step();
            _host.BuildDrawList();
        }
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        // The limit is exactly zero over 600 frames, so even one small object made in a single
        // frame fails the test.
        Assert.Equal(0, allocated);
    }
}
