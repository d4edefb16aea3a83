/*
 * Wins a level by tapping its three matching tiles, then checks that the win dialog's counter, the
 * star total modulo 30, already includes the new stars and agrees with the play screen's own text.
 */
using Tilestack.Game.Tests.Play;

namespace Tilestack.Game.Tests.Shell;

public class WinChestCountTests
{
    [Fact]
    public void The_win_dialog_shows_the_star_chest_count_after_the_stars_of_the_win()
    {
        var f = new PlayFixture(PlayFixture.Flat(3, types: 1, time: 120), levels: 2).Start();
        Assert.Equal("0 / 30", f.Play.WinDialog!.ChestCount!.Content);
        f.TapTiles(0, 1, 2);
        f.Game.Host.Advance(1f);

        Assert.True(f.Play.Win!.ActiveSelf);
        Assert.Equal($"{f.Hub.TotalStar() % 30} / 30", f.Play.WinDialog.ChestCount.Content);
        Assert.NotEqual("0 / 30", f.Play.WinDialog.ChestCount.Content);
        Assert.Equal(f.Play._starFillText!.Content, f.Play.WinDialog.ChestCount.Content);
    }
}
