/*
 * Covers the lose dialog's title, which turns a running level number into map and level, and its
 * two exits, retry and home, after a real loss by time.
 */
using Tilestack.Game.Shell;
using Tilestack.Game.Tests.Play;

namespace Tilestack.Game.Tests.Shell;

public class LoseDialogTests
{
    [Theory]
    [InlineData(1, "1 - 1")]
    [InlineData(60, "1 - 60")]
    [InlineData(61, "2 - 1")]
    [InlineData(120, "2 - 60")]
    public void The_lost_level_reads_map_and_level(int level, string title)
    {
        // A map has 60 levels and both numbers start at 1, so 60 ends map 1 and 61 reads "2 - 1".
        Assert.Equal(title, LoseTitle.For(level));
        var f = new PlayFixture(PlayFixture.Flat(3, types: 1)).Start();
        f.Play.LoseDialog!.SetLevel(level);
        Assert.Equal(title, f.Play.LoseDialog.LevelName!.Content);
    }

    [Fact]
    public void Retry_rebuilds_the_same_level_behind_the_loading_bar_and_home_leaves()
    {
        // Starting on level 2 of 2 would expose a retry that fell back to level 1.
        var f = new PlayFixture(PlayFixture.Flat(3, types: 1, time: 1), levels: 2).Start(2);
        // Runs just past the one-second limit to lose the game.
        f.Game.Host.Advance(1.1f);
        Assert.True(f.Play.Lose!.ActiveSelf);
        f.Play.LoseDialog!.OnRetryClick();
        Assert.False(f.Play.Lose.ActiveSelf);
        Assert.Equal(Tilestack.Game.Play.PlayGameController.GameStatus.Normal, f.Play.CurrentStatus);
        Assert.Equal(2, f.Play.CurrentLevel);
        f.Game.Host.Advance(0.5f);
        f.Game.Host.Advance(0.6f);
        f.Play.LoseDialog.OnBackClick();
        Assert.True(f.Hub.HomeController!.IsShowing);
        Assert.False(f.Play.IsShowing);
    }
}
