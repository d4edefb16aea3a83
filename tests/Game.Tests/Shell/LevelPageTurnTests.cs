/*
 * Turns the level pages by keyboard, mouse wheel and dots, the ways other than dragging. Tests
 * open the first page, send one input, let 0.3 seconds pass so the turn can finish, and then call
 * AssertOnPage, which checks number, dot, buttons and scroll state together.
 */
using System.Numerics;
using Tilestack.Game.Shell;
using Tilestack.Platform.Input;

namespace Tilestack.Game.Tests.Shell;

public class LevelPageTurnTests
{
    private static ShellFixture OnLevels()
    {
        var f = new ShellFixture().AtHome();
        f.Hub.PreLastLevel = 0;
        f.Home.HideHome();
        f.Level.ShowLevel();
        return f;
    }

    /// <summary>
    /// Aims the event at the scroll view's own position so that it lands there. Negative notches go
    /// to the next page, positive ones go back.
    /// </summary>
    private static void Wheel(ShellFixture f, float notches)
    {
        var view = f.Level.ScrollRect!.Node;
        f.Host.Enqueue(new InputEvent(InputEventKind.Wheel, new Vector2(view.Position.X, view.Position.Y), default, notches));
        f.Host.Step();
    }

    /// <summary>
    /// Works out the first number from the page size of 20: page 3 starts at (3 - 1) * 20 + 1 = 41.
    /// The middle page is found by its position, since the pool rotates.
    /// </summary>
    private static void AssertOnPage(ShellFixture f, int page)
    {
        Assert.Equal(page, f.Level.currentPage);
        Assert.Same(f.Level.CurrentPos, f.Level.TemplatePosList[page - 1].Sprite);
        var middle = f.Level.Pages.Single(p => p.LocalPosition.X == 0);
        var first = f.Level.PoolListController[f.Level.Pages.IndexOf(middle)][0];
        Assert.Equal(((page - 1) * 20 + 1).ToString(), first.LevelName!.Content);
        Assert.Equal(Vector3.Zero, f.Level.ScrollView!.LocalPosition);
        Assert.True(f.Level.ScrollRect!.Enabled);
    }

    [Theory]
    [InlineData(Key.Right, Key.Left)]
    [InlineData(Key.PageDown, Key.PageUp)]
    public void The_keys_turn_the_pages_and_stop_at_either_end(Key next, Key back)
    {
        var f = OnLevels();
        f.Host.Press(back);
        f.Host.Advance(0.3f);
        AssertOnPage(f, 1);

        // Two presses reach page 3 from page 1; the third must be ignored.
        for (int i = 0; i < 3; i++)
        {
            f.Host.Press(next);
            f.Host.Advance(0.3f);
        }
        AssertOnPage(f, 3);

        f.Host.Press(back);
        f.Host.Advance(0.3f);
        AssertOnPage(f, 2);
    }

    [Fact]
    public void The_wheel_turns_a_page_per_notch_away_and_back()
    {
        var f = OnLevels();
        Wheel(f, -1);
        f.Host.Advance(0.3f);
        AssertOnPage(f, 2);
        Wheel(f, 1);
        f.Host.Advance(0.3f);
        AssertOnPage(f, 1);
    }

    [Fact]
    public void A_click_on_a_dot_goes_to_its_page_even_two_pages_off()
    {
        var f = OnLevels();
        f.Host.Tap(f.Level.TemplatePosList[2].Node);
        f.Host.Advance(0.3f);
        AssertOnPage(f, 3);
        // The page that came round on the left shows the page before.
        var left = f.Level.Pages.Single(p => p.LocalPosition.X < 0);
        // A jump of two pages skips page 2 on the way, so the left neighbour must still be filled
        // with it, starting at 21.
        Assert.Equal("21", f.Level.PoolListController[f.Level.Pages.IndexOf(left)][0].LevelName!.Content);

        f.Host.Tap(f.Level.TemplatePosList[0].Node);
        f.Host.Advance(0.3f);
        AssertOnPage(f, 1);
    }

    /// <summary>
    /// The page number is kept while hidden, so an unwanted turn would show up in it.
    /// </summary>
    [Fact]
    public void Keys_leave_the_pages_alone_once_the_page_is_hidden()
    {
        var f = OnLevels();
        f.Level.HideLevel();
        f.Host.Press(Key.Right);
        f.Host.Advance(0.3f);
        Assert.Equal(1, f.Level.currentPage);
    }
}
