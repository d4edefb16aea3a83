/*
 * Tests the level page: which page opens, how a drag turns it, what a button draws and how a tap
 * starts a game. The page works with a pool of three page objects that change places as the player
 * swipes, so a pool index is not a page number. OnLevels opens the page in a chosen state, and
 * Button reaches into the pool.
 */
using System.Numerics;
using Tilestack.Game.Data;
using Tilestack.Game.Shell;

namespace Tilestack.Game.Tests.Shell;

public class LevelPageTests
{
    // On a level button in the middle of the pages: a drag that starts on a button moves the pages and starts no level.
    private static readonly Vector2 DragFrom = new(200, -50);

    /// <summary>
    /// PreLastLevel and MapIndex are set before ShowLevel, which picks the page and fills the
    /// buttons from them. The before callback goes to the fixture, for settings that must be in
    /// place when the scene is built.
    /// </summary>
    private static ShellFixture OnLevels(int preLastLevel = 0, int mapIndex = 0, Action<Game.Scene.GameSceneBuilder.Built>? before = null)
    {
        var f = new ShellFixture(before).AtHome();
        f.Hub.PreLastLevel = preLastLevel;
        f.Hub.MapIndex = mapIndex;
        f.Home.HideHome();
        f.Level.ShowLevel();
        return f;
    }

    /// <summary>
    /// Takes a place in the pool. On opening, 1 is the page in view; after a turn the page in view
    /// has to be found by its position.
    /// </summary>
    private static TemplateLevelController Button(ShellFixture f, int poolPage, int i) => f.Level.PoolListController[poolPage][i];

    /// <summary>
    /// With 24 levels done the next is 25, which lies on page 2 (21 to 40), so the first button
    /// reads 21. With 60 done the map is full and the count starts over at page 1.
    /// </summary>
    [Theory]
    [InlineData(0, 1, "1")]
    [InlineData(24, 2, "21")]
    [InlineData(59, 3, "41")]
    [InlineData(60, 1, "1")]
    public void The_page_shown_holds_the_level_after_PreLastLevel(int preLastLevel, int page, string firstNumber)
    {
        var f = OnLevels(preLastLevel);

        Assert.Equal(page, f.Level.currentPage);
        Assert.Equal(3, f.Level.TemplatePosList.Count);
        for (int d = 0; d < 3; d++)
            Assert.Same(d == page - 1 ? f.Level.CurrentPos : f.Level.NormalPos, f.Level.TemplatePosList[d].Sprite);
        Assert.Equal(firstNumber, Button(f, 1, 0).LevelName!.Content);
        // No page before the first or after the last: that side is see-through.
        Assert.Equal(page == 1 ? 0f : 1f, f.Level.CanvasPage[0].Alpha);
        Assert.Equal(page == 3 ? 0f : 1f, f.Level.CanvasPage[2].Alpha);
    }

    /// <summary>
    /// The limit itself does not count: 50 units to the left stay on page 1 and 51 turn to page 2.
    /// The drag to the right stops at the limit too, and has no earlier page to go to.
    /// </summary>
    [Theory]
    [InlineData(-50f, 1)]
    [InlineData(-51f, 2)]
    [InlineData(50f, 1)]
    public void A_drag_must_pass_fifty_units_to_turn_the_page(float dx, int pageAfter)
    {
        var f = OnLevels();

        f.Drag(DragFrom, DragFrom + new Vector2(dx, 0));
        // Waits a little longer than the swipe, as the view is centred and the scrolling enabled
        // again once it ends.
        f.Host.Advance(LevelController.SwipeSeconds + 0.05f);

        Assert.Equal(pageAfter, f.Level.currentPage);
        Assert.Equal(Vector3.Zero, f.Level.ScrollView!.LocalPosition);
        Assert.True(f.Level.ScrollRect!.Enabled);
        // The page in the middle of the view shows the current page's first level.
        var middle = f.Level.Pages.Single(p => p.LocalPosition.X == 0);
        int pool = f.Level.Pages.IndexOf(middle);
        Assert.Equal(pageAfter == 1 ? "1" : "21", Button(f, pool, 0).LevelName!.Content);
        Assert.Same(f.Level.CurrentPos, f.Level.TemplatePosList[pageAfter - 1].Sprite);
    }

    /// <summary>
    /// Starts on page 3, since level 60 is next. One drag on is ignored, two back lead to page 1,
    /// and the page now waiting on the right must have been refilled to start at 21.
    /// </summary>
    [Fact]
    public void Swiping_on_past_the_ends_does_nothing_and_a_swipe_back_refills_the_page_that_comes_round()
    {
        var f = OnLevels(preLastLevel: 59);
        f.Drag(DragFrom, DragFrom + new Vector2(-300, 0));
        f.Host.Advance(0.3f);
        Assert.Equal(3, f.Level.currentPage);

        f.Drag(DragFrom, DragFrom + new Vector2(300, 0));
        f.Host.Advance(0.3f);
        f.Drag(DragFrom, DragFrom + new Vector2(300, 0));
        f.Host.Advance(0.3f);
        Assert.Equal(1, f.Level.currentPage);
        var left = f.Level.Pages.Single(p => p.LocalPosition.X < 0);
        Assert.Equal(0f, f.Level.CanvasPage[f.Level.Pages.IndexOf(left)].Alpha);
        var right = f.Level.Pages.Single(p => p.LocalPosition.X > 0);
        Assert.Equal("21", Button(f, f.Level.Pages.IndexOf(right), 0).LevelName!.Content);

        f.Drag(DragFrom, DragFrom + new Vector2(300, 0));
        f.Host.Advance(0.3f);
        Assert.Equal(1, f.Level.currentPage);
    }

    /// <summary>
    /// MapIndex counts from zero, so 1 is the second map, and its first level is 60 + 1 = 61. The
    /// button shows the position within the map.
    /// </summary>
    [Fact]
    public void On_the_second_map_the_first_button_is_level_61_numbered_1()
    {
        var f = OnLevels(mapIndex: 1);
        var first = Button(f, 1, 0);
        Assert.Equal(61, first.CurrentData!.Level);
        Assert.Equal("1", first.LevelName!.Content);
        Assert.Equal("Normal", f.Level.MapName!.Content);
    }

    [Fact]
    public void A_catalogue_of_fifty_levels_gives_four_pages_the_third_half_full_and_the_fourth_empty()
    {
        var f = OnLevels(before: s => s.Config.MaxLevel = 50);
        Assert.Equal(4, f.Level.maxPage);
        Assert.Equal(4, f.Level.TemplatePosList.Count);

        int Shown(int page)
        {
            // Fills the first pool page with the asked-for page. Buttons without a level are not
            // left at full scale, so counting those at scale one gives the number in use.
            f.Level.SetDataPerPage(0, page);
            return f.Level.PoolListController[0].Count(b => b.Node.LocalScale == Vector3.One);
        }
        Assert.Equal(new[] { 20, 20, 10, 0 }, new[] { Shown(1), Shown(2), Shown(3), Shown(4) });
    }

    [Fact]
    public void A_button_shows_its_lock_gift_stars_and_best_time()
    {
        var f = OnLevels();
        var b = Button(f, 1, 0);
        // Every level of the pages has a layout, so each button shows its record, not the catalogue's refusal.
        var layout = f.Hub.AllLevelData[0];
        // Replaces the layouts that exist and adds more up to 120, the highest level used below.
        for (int i = 0; i < 120; i++)
        {
            if (i < f.Hub.AllLevelData.Count) f.Hub.AllLevelData[i] = layout;
            else f.Hub.AllLevelData.Add(layout);
        }

        b.InitData(new MapData(10, true, 0, 0));
        Assert.Equal("10", b.LevelName!.Content);
        Assert.Equal(1f, b.BgLevel!.Color.A);
        Assert.Equal("00:00", b.BestTime!.Content);
        Assert.Equal(1f, b.Gift!.Color.A);

        // Level 67 is 67 - 60 = 7 on its map, 75 seconds read as 1 minute 15, and two of the three
        // stars are lit.
        b.InitData(new MapData(67, false, 2, 75));
        Assert.Equal("7", b.LevelName.Content);
        Assert.Equal(0f, b.BgLevel.Color.A);
        Assert.Equal("01 : 15", b.BestTime.Content);
        Assert.Equal(new[] { 1f, 1f, 0f }, b.StarList.Select(s => s.Color.A));

        // The last level of a map keeps its full number: 120 shows as 60, not as 0.
        b.InitData(new MapData(120, false, 3, 30));
        Assert.Equal("60", b.LevelName.Content);
        Assert.Equal(0f, b.Gift.Color.A);
    }

    [Fact]
    public void Tapping_an_open_level_starts_it_through_the_overlay_and_a_locked_one_does_nothing()
    {
        var f = OnLevels();

        // With nothing won, level 2 is still locked, so the page stays and no level data is
        // chosen.
        f.Host.Tap(Button(f, 1, 1).Node);
        Assert.Equal((false, false, true, false), f.Showing);
        Assert.Null(f.Hub.CurrentMapData);

        f.Host.Tap(Button(f, 1, 0).Node);
        Assert.Equal((false, false, false, true), f.Showing);
        Assert.Equal(SceneManager.GameMode.Arcade, f.Hub.m_GameMode);
        Assert.Equal(1, f.Hub.LastLevel);
        Assert.Same(f.Hub.AllMapData[0], f.Hub.CurrentMapData);
        Assert.Equal(SceneManager.ScreenEnum.Level, f.Hub.PreviousScreen);

        f.Host.Advance(1.05f);
        Assert.Equal((false, false, false, false), f.Showing);
        Assert.True(f.Scene.Play.IsShowing);
        Assert.Equal(6, f.Scene.Play.AllCardTemplateHandler.Count);

        // The back key leaves the game for the level page it came from.
        f.Hub.OnButtonBackNativeClick();
        f.Host.Step();
        Assert.False(f.Scene.Play.IsShowing);
        Assert.True(f.Level.IsShowing);
    }
}
