/*
 * Covers level files that parse but give no playable board. A tap in the level list must be
 * refused with a message and a log line, a level opened directly must stay empty, and a daily game
 * must move on to another layout. In all three cases the danger is the same: a board without tiles
 * could pass for a cleared one, so each test checks that the status is not Win.
 */
using Tilestack.Game.Data;
using Tilestack.Game.Play;
using Tilestack.Game.Shell;

namespace Tilestack.Game.Tests.Play;

public class UnbuildableBoardTests
{
    /// <summary>
    /// Three tiles of one type side by side on layer 0, which make exactly one triple. It serves as
    /// the playable neighbour of the broken level.
    /// </summary>
    private static readonly string Good = LevelFiles.Text([2, 4, 6], [2, 2, 2], [0, 0, 0], time: 90, types: 1);

    /// <summary>
    /// Puts the given text in as level 1 with a playable level 2 behind it, then goes through
    /// start-up to the level list.
    /// </summary>
    private static SceneKit AtLevels(string first)
    {
        var kit = new SceneKit(new SceneOptions
        {
            LevelFiles = new Dictionary<string, string> { ["Level/1"] = first, ["Level/2"] = Good },
            RunsStartUp = true,
        });
        // The small margin carries the clock past the end of loading before the menus are used.
        kit.Host.Advance(LoadingController.Duration + 0.05f);
        kit.Hub.HomeController!.HideHome();
        kit.Hub.LevelController!.ShowLevel();
        return kit;
    }

    /// <summary>
    /// One or two tiles can't form a triple. The third case has enough tiles, but its layer 40 is
    /// out of reach.
    /// </summary>
    [Theory]
    [InlineData("one tile", new[] { 2 }, new[] { 2 }, new[] { 0 })]
    [InlineData("two tiles", new[] { 2, 4 }, new[] { 2, 2 }, new[] { 0, 0 })]
    [InlineData("a layer far beyond the containers", new[] { 2, 4, 6 }, new[] { 2, 2, 2 }, new[] { 40, 40, 40 })]
    public void A_level_that_yields_no_board_is_refused_before_the_play_screen_and_pays_nothing(string why, int[] x, int[] y, int[] z)
    {
        var kit = AtLevels(LevelFiles.Text(x, y, z, time: 90, types: 1));
        int coins = DBController.Instance.COIN;
        var button = kit.Hub.LevelController!.PoolListController[1][0];
        Assert.Equal(TemplateLevelController.CantBePlayed, button.BestTime!.Content);

        kit.Host.Tap(button.Node);
        // Three seconds leave time for a wrongly started game to appear and be won.
        kit.Host.Advance(3f);

        Assert.False(kit.Scene.Play.IsShowing, why);
        Assert.True(kit.Hub.LevelController.IsShowing);
        Assert.NotEqual(PlayGameController.GameStatus.Win, kit.Scene.Play.CurrentStatus);
        Assert.Equal(coins, DBController.Instance.COIN);
        // Level 1 keeps an empty record and level 2 stays locked, so the refusal gave no progress.
        Assert.Equal((0, 0), (kit.Hub.AllMapData[0].Star, kit.Hub.AllMapData[0].Score));
        Assert.True(kit.Hub.AllMapData[1].IsLock);
        Assert.Contains(kit.Services.Log.Lines, l => l.Contains("Level 1 can't be played"));
    }

    [Fact]
    public void A_board_preview_of_such_a_level_builds_nothing_and_is_never_won()
    {
        var kit = AtLevels(LevelFiles.Text([2], [2], [0], time: 90, types: 1));
        // No list button is tapped here, so the single tile reaches the play screen itself.
        kit.OpenLevel(1, frames: 180);
        Assert.Empty(kit.Scene.Play.AllCardTemplateHandler);
        Assert.NotEqual(PlayGameController.GameStatus.Win, kit.Scene.Play.CurrentStatus);
        Assert.True(kit.Hub.AllMapData[1].IsLock);
    }

    [Fact]
    public void A_day_whose_layout_yields_no_board_plays_another_days_layout()
    {
        var kit = new SceneKit(new SceneOptions
        {
            LevelFiles = new Dictionary<string, string>
            {
                ["Level/1"] = Good, ["Daily/1"] = LevelFiles.Text([2], [2], [0], time: 90, types: 1), ["Daily/2"] = Good,
            },
        });
        kit.OpenLevel(1, SceneManager.GameMode.Daily, frames: 180);
        // Daily/1 has one tile and Daily/2 has three, so three cards together with index 1 show
        // that the choice moved on.
        Assert.Equal(3, kit.Scene.Play.AllCardTemplateHandler.Count);
        Assert.Equal(1, kit.Scene.Play.indexDaily);
        Assert.NotEqual(PlayGameController.GameStatus.Win, kit.Scene.Play.CurrentStatus);
    }
}
