/*
 * Checks that the home screen's buttons change the state behind them and that the icons follow it.
 * Tests build a ShellFixture, go home and mostly tap nodes by path, such as "Menu/Card/Music", so
 * moving or renaming a node breaks them. The switches are read back through the static
 * DBController.Instance as well as from the icons.
 */
using Tilestack.Game.Data;
using Tilestack.Game.Shell;
using Tilestack.Platform.Graphics;

namespace Tilestack.Game.Tests.Shell;

public class HomeScreenTests
{
    /// <summary>
    /// Alpha is 137 too, about 0.54, so an icon that is off is see-through as well as darker;
    /// comparing the whole colour covers both.
    /// </summary>
    private static readonly Rgba Grey = Rgba.FromBytes(137, 137, 137, 137);

    [Fact]
    public void The_sound_button_flips_the_effects_and_greys_its_icon_when_off()
    {
        var f = new ShellFixture().AtHome();
        Assert.Equal(Rgba.White, f.Home.SoundIcon!.Color);

        f.Tap(f.Home, "Sound");
        Assert.False(DBController.Instance.SOUND);
        Assert.Equal(0, f.Services.Store.GetInt("EFFECT_SOUND"));
        Assert.Equal(Grey, f.Home.SoundIcon.Color);

        // The other menus draw their sound buttons from the same switch.
        f.Home.OnPlayClick();
        Assert.Equal(Grey, f.Map.SoundIcon!.Color);
        f.Tap(f.Map, "Sound");
        Assert.Equal(Rgba.White, f.Map.SoundIcon.Color);
        Assert.True(DBController.Instance.SOUND);
    }

    [Fact]
    public void The_small_menu_shows_an_off_mark_on_each_switch_that_is_off()
    {
        var f = new ShellFixture().AtHome();
        f.Tap(f.Home, "MenuButton");
        Assert.True(f.Home.menu!.ActiveSelf);
        // The off mark is the first child of each icon. The order sound, music, vibration fixes
        // the indexes 0, 1 and 2 used below.
        var marks = new[] { f.Home.SoundMenuIcon!, f.Home.MusicMenuIcon!, f.Home.VibrateMenuIcon! }.Select(i => i.GetChild(0)).ToArray();
        Assert.All(marks, m => Assert.False(m.ActiveSelf));

        f.Tap(f.Home, "Menu/Card/Music");
        Assert.False(DBController.Instance.MUSIC);
        Assert.True(marks[1].ActiveSelf);

        f.Tap(f.Home, "Menu/Card/Vibration");
        Assert.True(marks[2].ActiveSelf);
        // Switching vibration off must not buzz, while switching it back on gives one buzz as a
        // sample, so the count goes from 0 to 1.
        Assert.Equal(0, f.Services.Vibration.Count);
        f.Tap(f.Home, "Menu/Card/Vibration");
        Assert.False(marks[2].ActiveSelf);
        Assert.Equal(1, f.Services.Vibration.Count);

        f.Tap(f.Home, "Menu/Card/Sound");
        Assert.True(marks[0].ActiveSelf);
        Assert.Equal(Rgba.FromBytes(137, 137, 137, 137), f.Home.SoundIcon!.Color);

        f.Tap(f.Home, "Menu/Card/Close");
        Assert.False(f.Home.menu.ActiveSelf);
        Assert.True(f.Home.logo!.ActiveSelf);
    }

    [Fact]
    public void The_small_menu_left_open_for_the_settings_shows_what_was_switched_there()
    {
        var f = new ShellFixture().AtHome();
        f.Tap(f.Home, "MenuButton");
        f.Tap(f.Home, "Menu/Card/Settings");
        var settings = f.Hub.SettingController!;

        // The settings' music switch takes the sound effects with it.
        settings.OnChangeSetting(0);
        settings.OnBackClick();

        Assert.True(f.Home.IsShowing);
        Assert.True(f.Home.menu!.ActiveSelf);
        Assert.True(f.Home.SoundMenuIcon!.GetChild(0).ActiveSelf);
    }

    [Fact]
    public void The_daily_login_gift_shows_over_the_home_screen_only_after_a_won_level()
    {
        var first = new ShellFixture().AtHome();
        Assert.True(first.Home.IsShowing);
        Assert.False(first.Hub.DailyGiftController!.IsShowing);

        // The played mark is stored while the fixture is being set up, because the gift is decided
        // by the time home shows; setting it afterwards would be too late for this check.
        var returning = new ShellFixture(stored: s => s.Store.SetInt("PLAYED", 1)).AtHome();
        // Home stays in sight under the gift, which is on top and answers the keys.
        Assert.True(returning.Home.IsShowing);
        Assert.True(returning.Hub.DailyGiftController!.IsShowing);
        Assert.Equal(NavScreen.DailyGift, returning.Hub.Navigator.Topmost()!.Id);
        Assert.Equal(SceneManager.ScreenEnum.Home, returning.Hub.PreviousScreen);
    }

    [Fact]
    public void The_rate_button_opens_the_games_store_page()
    {
        var f = new ShellFixture().AtHome();
        f.Home.OnRateClick();
        // Assert.Single also fails if the tap opened more than one link.
        Assert.Equal("market://details?id=" + f.Services.App.Identifier, Assert.Single(f.Services.Links.Opened));
    }
}
