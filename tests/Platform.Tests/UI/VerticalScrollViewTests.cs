/*
 * Checks scrolling by wheel, drag and code on a headless host. The constructor builds a view with
 * taller content and starts it at the top; the tests then queue input, step a frame so it is
 * handled, and read the content's local position or the normalized position. Y grows upwards, so
 * moving down the list raises the content's Y.
 */
using System.Numerics;
using Tilestack.Platform.Hosting;
using Tilestack.Platform.Input;
using Tilestack.Platform.Scene;
using Tilestack.Platform.Tests.Hosting;
using Tilestack.Platform.UI;

namespace Tilestack.Platform.Tests.UI;

public class VerticalScrollViewTests
{
    private readonly HeadlessHost _host = TestHost.Create();
    private readonly SceneNode _content;
    private readonly ScrollView _scroll;

    // A 400-unit viewport over a 1000-unit list: 600 units to scroll.
    public VerticalScrollViewTests()
    {
        var view = _host.Scene.CreateNode("view");
        view.Size = new Vector2(300, 400);
        view.AddComponent<Image>();
        _content = _host.Scene.CreateNode("content", view);
        _content.Size = new Vector2(300, 1000);
        _scroll = view.AddComponent<ScrollView>();
        _scroll.Vertical = true;
        _scroll.Content = _content;
        // 1 means the top and 0 the bottom, the reverse of the direction in which the content
        // moves.
        _scroll.VerticalNormalizedPosition = 1;
        _host.Step();
    }

    /// <summary>
    /// Negative notches scroll down the list. The step is needed because a queued event takes
    /// effect when a frame runs.
    /// </summary>
    private void Wheel(float notches)
    {
        _host.Enqueue(new InputEvent(InputEventKind.Wheel, Vector2.Zero, default, notches));
        _host.Step();
    }

    [Fact]
    public void It_starts_at_the_top_and_the_wheel_moves_it_down_and_back_within_its_ends()
    {
        // With both centred, top edges meet at Y = 400 / 2 - 1000 / 2 = -300; the bottom end is
        // +300, which makes the range of 600.
        Assert.Equal(-300f, _content.LocalPosition.Y);
        Assert.Equal(600f, _scroll.Range);

        Wheel(-1);
        Assert.Equal(-300f + ScrollView.WheelStep, _content.LocalPosition.Y);
        // Overshooting notches must stop at the end instead of carrying the content past it.
        Wheel(-10);
        Assert.Equal(300f, _content.LocalPosition.Y);
        Assert.Equal(0f, _scroll.VerticalNormalizedPosition);
        Wheel(20);
        Assert.Equal(1f, _scroll.VerticalNormalizedPosition);
        Assert.Equal(0f, _content.LocalPosition.X);
    }

    [Fact]
    public void A_drag_up_shows_what_lies_below_and_ScrollBy_stops_at_the_end()
    {
        _host.Enqueue(new InputEvent(InputEventKind.PointerDown, new Vector2(0, -100)));
        _host.Enqueue(new InputEvent(InputEventKind.PointerMove, new Vector2(0, 0)));
        _host.Step();
        // The content follows the pointer one to one: 100 units up takes it from -300 to -200.
        Assert.Equal(-200f, _content.LocalPosition.Y);
        _host.Enqueue(new InputEvent(InputEventKind.PointerUp, new Vector2(0, 0)));
        _host.Step();

        _scroll.ScrollBy(10_000);
        Assert.Equal(0f, _scroll.VerticalNormalizedPosition);
        _scroll.ScrollBy(-250);
        // Positive amounts scroll down. The large one was cut off at 300, so going back 250 gives
        // 50, with no overshoot left to undo.
        Assert.Equal(50f, _content.LocalPosition.Y);
    }

    [Fact]
    public void A_sideways_view_ignores_the_wheel_so_a_paged_row_never_stops_between_pages()
    {
        _scroll.Vertical = false;
        // 1200 units over a 300-unit view leaves room to scroll sideways, so the unchanged
        // position isn't due to a lack of range.
        _content.Size = new Vector2(1200, 400);
        _scroll.HorizontalNormalizedPosition = 0;
        var before = _content.LocalPosition;
        Wheel(-3);
        Assert.Equal(before, _content.LocalPosition);
    }
}
