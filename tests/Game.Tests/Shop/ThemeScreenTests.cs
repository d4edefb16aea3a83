/*
 * Checks the shop's theme screen through a shell fixture: which locks show, and what unlocking a
 * tile set or a background changes. Each test takes a new controller from Screen(), calls
 * ShowTheme() and then reads the lock objects, the key-value store and the controller's current
 * choice.
 */
using Tilestack.Game.Shell;
using Tilestack.Game.Tests.Shell;

namespace Tilestack.Game.Tests.Shop;

public class ThemeScreenTests
{
    private static (ShellFixture F, Tilestack.Game.Shop.ThemeController Theme) Screen()
    {
        var f = new ShellFixture().AtHome();
        var theme = f.Hub.ThemeController!;
        // The screen is built with a lock per tile set and per background.
        Assert.Equal((7, 16), (theme.LockTile.Count, theme.LockBg.Count));
        return (f, theme);
    }

    [Fact]
    public void Showing_locks_every_set_and_background_not_unlocked_and_reads_the_current_choice()
    {
        var (f, theme) = Screen();
        // Set 2 is made both owned and the stored choice. Set 0 is open without being added here,
        // so locks 0 and 2 are the two hidden ones of the seven.
        f.Hub.TileList.Add(2);
        f.Services.Store.SetInt(SceneManager.TILES, 2);

        theme.ShowTheme();

        Assert.True(theme.IsShowing);
        Assert.Equal([false, true, false, true, true, true, true], theme.LockTile.Select(l => l.ActiveSelf));
        Assert.False(theme.LockBg[0].ActiveSelf);
        Assert.All(theme.LockBg.Skip(1), l => Assert.True(l.ActiveSelf));
        Assert.Equal(2, theme.currentTile);
    }

    [Fact]
    public void An_unlocked_tile_set_is_opened_and_chosen()
    {
        var (f, theme) = Screen();
        theme.ShowTheme();

        theme.UnlockTileSuccess(3);

        Assert.False(theme.LockTile[3].ActiveSelf);
        Assert.Equal(3, f.Services.Store.GetInt(SceneManager.TILES));
        Assert.Equal(3, theme.currentTile);
    }

    [Fact]
    public void An_unlocked_background_is_opened_chosen_and_the_play_background_is_set_again()
    {
        var (f, theme) = Screen();
        theme.ShowTheme();
        // Emptied after the screen is shown, so the line looked for at the end can only come from
        // the unlock itself.
        f.Services.Log.Clear();

        theme.UnlockBgSuccess(5);

        Assert.False(theme.LockBg[5].ActiveSelf);
        Assert.Equal(5, f.Services.Store.GetInt(SceneManager.BACKGROUND));
        Assert.Equal(5, theme.currentBg);
        Assert.Contains("Its called", f.Services.Log.Lines);
    }
}
