/*
 * Checks which element lies under a point and what taps and drags then do. The picking tests build
 * square images with Box and ask HitTester.Pick through Hit, without running a frame. The tap and
 * drag tests go through the host's input instead, so they also cover the button, the opacity group
 * and the scroll view. Nodes are centred on their position, so a size of 100 at x = 0 reaches from
 * -50 to 50.
 */
using System.Numerics;
using Tilestack.Platform.Hosting;
using Tilestack.Platform.Input;
using Tilestack.Platform.Scene;
using Tilestack.Platform.Tests.Hosting;
using Tilestack.Platform.UI;

namespace Tilestack.Platform.Tests.Input;

public class HitTesterTests
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test, so each has a scene of its own and
    /// names can repeat between tests.
    /// </summary>
    private readonly HeadlessHost _host = TestHost.Create();

    private Image Box(string name, SceneNode? parent = null, float x = 0, float size = 100, bool catches = true)
    {
        var node = _host.Scene.CreateNode(name, parent);
        node.LocalPosition = new Vector3(x, 0, 0);
        node.Size = new Vector2(size, size);
        var image = node.AddComponent<Image>();
        image.RaycastTarget = catches;
        return image;
    }

    /// <summary>
    /// Returns the name of the picked node, or null when nothing that catches is under the point.
    /// </summary>
    private string? Hit(float x = 0, float y = 0) => HitTester.Pick(_host.Scene.Root, new Vector2(x, y))?.Node.Name;

    [Fact]
    public void The_topmost_catching_element_wins_children_over_parents_later_over_earlier()
    {
        var back = Box("back", size: 400);
        Box("child", back.Node, size: 50);
        Box("front", size: 100);
        Box("glass", size: 300, catches: false);

        // All four boxes cover the origin. The glass was added last but does not catch, so the
        // front box below it wins.
        Assert.Equal("front", Hit());
        // At 150 the child (up to 25) and the front box (up to 50) are left behind, and only the
        // back box reaches, up to 200.
        Assert.Equal("back", Hit(150));
        // As first sibling the front box lies below the back box, whose child is now the topmost
        // one that catches.
        _host.Scene.Root.Find("front")!.SetAsFirstSibling();
        Assert.Equal("child", Hit());
        Assert.Null(Hit(500));
    }

    [Fact]
    public void A_transparent_overlay_still_catches_taps_while_it_is_a_target()
    {
        var face = Box("face");
        var block = Box("block", face.Node);
        // Alpha plays no part in picking; only RaycastTarget does, so an invisible overlay can
        // block what is below it.
        block.Color = block.Color.WithAlpha(0f);
        Assert.Equal("block", Hit());
        block.RaycastTarget = false;
        Assert.Equal("face", Hit());
    }

    [Fact]
    public void Inactive_nodes_and_groups_with_taps_off_are_skipped()
    {
        Box("under", size: 400);
        var panel = Box("panel", size: 300);
        var group = panel.Node.AddComponent<OpacityGroup>();
        Box("inner", panel.Node);

        Assert.Equal("inner", Hit());
        // The group covers its own node as well as the children, so neither the panel nor the
        // inner box catches and the pick falls through to the box below.
        group.BlocksRaycasts = false;
        Assert.Equal("under", Hit());
        group.BlocksRaycasts = true;
        panel.Node.SetActive(false);
        Assert.Equal("under", Hit());
    }

    [Fact]
    public void Scaled_and_moved_parents_move_the_hit_area()
    {
        var parent = _host.Scene.CreateNode("parent");
        parent.LocalPosition = new Vector3(200, 100, 0);
        parent.LocalScale = new Vector3(2, 2, 1);
        Box("tile", parent, x: 50, size: 40);
        // The parent's scale applies to offset and size: the centre is 200 + 50 * 2 = 300 and half
        // the size is 20 * 2 = 40. So 39 from the centre hits and 41 misses.
        Assert.Equal("tile", Hit(300 + 39, 100 + 39));
        Assert.Null(Hit(300 + 41, 100));
    }

    [Fact]
    public void A_tap_clicks_the_button_under_it_unless_a_group_turns_interaction_off()
    {
        var image = Box("button");
        int clicks = 0;
        var button = image.Node.AddComponent<Button>();
        button.AddListener(() => clicks++);
        _host.Step();

        _host.Tap(image.Node);
        var group = image.Node.AddComponent<OpacityGroup>();
        group.Interactable = false;
        _host.Tap(image.Node);
        // The group is switched back on first, so that the third tap is stopped by the button's
        // own flag alone. Only the first of the three taps may count.
        group.Interactable = true;
        button.Interactable = false;
        _host.Tap(image.Node);

        Assert.Equal(1, clicks);
    }

    [Fact]
    public void A_press_that_drags_moves_the_scroll_view_and_does_not_click()
    {
        var view = _host.Scene.CreateNode("view");
        view.Size = new Vector2(400, 200);
        view.AddComponent<Image>();
        var content = _host.Scene.CreateNode("content", view);
        content.Size = new Vector2(1200, 200);
        var scroll = view.AddComponent<ScrollView>();
        scroll.Content = content;
        // At 0 the left edges meet, which puts the content at x = (1200 - 400) / 2 = 400; at 1 it
        // stands at -400.
        scroll.HorizontalNormalizedPosition = 0;
        int ended = 0, clicks = 0;
        scroll.AddEndDragListener(() => ended++);
        // With the content at 400, the offset of -400 puts the page at the origin, right under the
        // press. Without the drag this would be a click.
        var button = Box("page", content, x: -400, size: 150);
        button.Node.AddComponent<Button>().AddListener(() => clicks++);
        _host.Step();

        _host.Enqueue(new InputEvent(InputEventKind.PointerDown, new Vector2(0, 0)));
        _host.Enqueue(new InputEvent(InputEventKind.PointerMove, new Vector2(-100, 0)));
        _host.Enqueue(new InputEvent(InputEventKind.PointerUp, new Vector2(-100, 0)));
        _host.Step();

        Assert.Equal(0, clicks);
        Assert.Equal(1, ended);
        // The content follows the pointer by -100, from 400 to 300; any glide in the same frame
        // can only take it further.
        Assert.True(content.LocalPosition.X <= 300f);
        // A fast flick glides on after the release and stops at the content's far end.
        _host.Step(120);
        // 120 frames of 1/60 s give the glide two seconds to run out. Exact equality shows that it
        // is stopped at the end without overshoot.
        Assert.Equal(-400f, content.LocalPosition.X);
        Assert.Equal(1f, scroll.HorizontalNormalizedPosition);
    }
}
