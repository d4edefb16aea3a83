/*
 * Follows the player between home, maps, level page and the secondary screens, by button taps, by
 * the back key and by direct calls. Hiding a menu records it in the hub's PreviousScreen, and
 * ShowPreviousScreen and the secondary screens' back buttons use that record to choose where to
 * return. Tests compare the fixture's Showing tuple, whose first three values are home, maps and
 * level page. What depends on a frame, such as the gift chest and the coin labels, is checked
 * after a host step.
 */
using Tilestack.Game.Shell;
using Tilestack.Platform.Input;

namespace Tilestack.Game.Tests.Shell;

public class NavigationTests
{
    [Fact]
    public void Home_to_map_to_level_page_and_back_twice_through_the_buttons()
    {
        var f = new ShellFixture().AtHome();

        f.Tap(f.Home, "Play");
        Assert.Equal((false, true, false, false), f.Showing);
        // The record names the menu just left, not the one now showing.
        Assert.Equal(SceneManager.ScreenEnum.Home, f.Hub.PreviousScreen);
        Assert.Equal(6, f.Map.AllTemplate.Count);

        f.Tap(f.Map, "MapBox/Map0");
        Assert.Equal((false, false, true, false), f.Showing);
        Assert.Equal(0, f.Hub.MapIndex);
        Assert.Equal("Beginner", f.Level.MapName!.Content);
        Assert.Equal(SceneManager.ScreenEnum.Map, f.Hub.PreviousScreen);

        f.Tap(f.Level, "Back");
        Assert.Equal((false, true, false, false), f.Showing);
        Assert.Equal(SceneManager.ScreenEnum.Level, f.Hub.PreviousScreen);

        f.Tap(f.Map, "Back");
        Assert.Equal((true, false, false, false), f.Showing);
        // Going back from the maps ends at home. Quitting would take another press there.
        Assert.False(f.Services.App.QuitRequested);
    }

    [Theory]
    [InlineData("home", "quit")]
    [InlineData("map", "home")]
    [InlineData("level", "map")]
    [InlineData("settings over a hidden home", "nothing")]
    [InlineData("nothing", "nothing")]
    [InlineData("a game started from the level page", "level")]
    [InlineData("themes opened from the level page", "level")]
    [InlineData("daily opened from the maps", "home")]
    [InlineData("shop opened from the level page", "map")]
    public void The_back_button_is_decided_by_the_first_screen_that_shows(string showing, string outcome)
    {
        var f = new ShellFixture().AtHome();
        switch (showing)
        {
            case "map": f.Home.HideHome(); f.Map.ShowMap(); break;
            case "level": f.Home.HideHome(); f.Level.ShowLevel(); break;
            // Opening the settings hides home, so no menu shows and the back key finds nothing to
            // act on.
            case "settings over a hidden home": f.Home.OnSettingClick(); break;
            case "nothing": f.Home.HideHome(); break;
            case "a game started from the level page":
                f.Home.HideHome();
                f.Level.ShowLevel();
                f.Host.Tap(f.Level.PoolListController[1][0].Node);
                // The game appears only after the loading time, so the press must wait until it
                // really shows.
                f.Host.Advance(1.05f);
                Assert.True(f.Scene.Play.IsShowing);
                break;
            case "themes opened from the level page":
                f.Home.HideHome();
                f.Level.ShowLevel();
                f.Tap(f.Level, "Themes");
                Assert.True(f.Hub.ThemeController!.IsShowing);
                break;
            case "daily opened from the maps":
                f.Home.OnPlayClick();
                f.Tap(f.Map, "Daily");
                Assert.True(f.Hub.DailyController!.IsShowing);
                break;
            case "shop opened from the level page":
                f.Home.HideHome();
                f.Level.ShowLevel();
                // The hub's shop button records the maps as the way back, even from the level
                // page, which is why this case ends on the maps.
                f.Hub.OnShopClick();
                Assert.True(f.Hub.shopController!.IsShowing);
                break;
        }

        // The device's back key; Escape on the desktop acts on what shows on top (EscapeKeyTests).
        f.Hub.OnButtonBackNativeClick();
        // Lets a frame pass so that anything the press left for the next frame is also seen.
        f.Host.Step();

        Assert.Equal(outcome == "quit", f.Services.App.QuitRequested);
        // Quitting only raises a request, so home still shows in that case. The default arm stands
        // for "nothing", where no menu may appear.
        var expected = outcome switch
        {
            "home" => (true, false, false, false),
            "map" => (false, true, false, false),
            "level" => (false, false, true, false),
            "quit" => (true, false, false, false),
            _ => (false, false, false, false),
        };
        Assert.Equal(expected, f.Showing);
    }

    [Theory]
    [InlineData("home", SceneManager.ScreenEnum.Home)]
    [InlineData("map", SceneManager.ScreenEnum.Map)]
    [InlineData("level", SceneManager.ScreenEnum.Level)]
    public void Settings_hide_the_menu_that_shows_and_leaving_them_returns_there(string from, SceneManager.ScreenEnum previous)
    {
        var f = new ShellFixture().AtHome();
        if (from != "home")
        {
            f.Home.HideHome();
            if (from == "map") f.Map.ShowMap();
            else f.Level.ShowLevel();
        }

        // The handler belongs to home but is called here while another menu may be showing. It
        // must hide and record whichever one that is.
        f.Home.OnSettingClick();
        Assert.Equal((false, false, false, false), f.Showing);
        Assert.Equal(previous, f.Hub.PreviousScreen);

        var settings = f.Hub.SettingController!;
        // Opened from a menu, the settings must not act as if a game were waiting behind them.
        Assert.False(settings.isPlayGame);
        settings.OnBackClick();
        Assert.Equal((from == "home", from == "map", from == "level", false), f.Showing);
    }

    [Fact]
    public void The_hubs_shop_button_hides_every_menu_so_leaving_the_shop_returns_to_the_maps()
    {
        var f = new ShellFixture().AtHome();
        f.Home.HideHome();
        f.Level.ShowLevel();

        f.Hub.OnShopClick();

        Assert.Equal((false, false, false, false), f.Showing);
        // The level page was showing, yet the maps are recorded.
        Assert.Equal(SceneManager.ScreenEnum.Map, f.Hub.PreviousScreen);
        f.Hub.shopController!.OnBtnBack();
        Assert.True(f.Map.IsShowing);
    }

    [Theory]
    [InlineData(SceneManager.ScreenEnum.Home, "home")]
    [InlineData(SceneManager.ScreenEnum.Level, "level")]
    [InlineData(SceneManager.ScreenEnum.Map, "map")]
    [InlineData(SceneManager.ScreenEnum.Shop, "map")]
    public void The_way_back_from_a_secondary_screen_follows_the_menu_hidden_last(SceneManager.ScreenEnum previous, string shows)
    {
        var f = new ShellFixture().AtHome();
        f.Home.HideHome();
        // Set after HideHome, because hiding home writes its own value into PreviousScreen.
        f.Hub.PreviousScreen = previous;

        // Home and Level lead back to themselves. Shop is no menu to return to, so it ends on the
        // maps like Map does.
        f.Hub.ShowPreviousScreen();

        Assert.Equal((shows == "home", shows == "map", shows == "level", false), f.Showing);
    }

    [Fact]
    public void The_gift_chest_shows_on_home_and_maps_and_makes_way_elsewhere()
    {
        var f = new ShellFixture().AtHome();
        var chest = f.Hub.giftController!;
        Assert.True(chest.IsShowing);

        f.Home.OnPlayClick();
        // The chest's visibility is settled in a frame, so each change of screen needs a step
        // before it is checked.
        f.Host.Step();
        Assert.True(chest.IsShowing);

        f.Tap(f.Map, "MapBox/Map0");
        f.Host.Step();
        Assert.False(chest.IsShowing);

        f.Tap(f.Level, "Back");
        f.Host.Step();
        Assert.True(chest.IsShowing);

        // The settings and achievements open over a hidden home; the chest does not stand over them.
        f.Home.OnSettingClick();
        f.Host.Step();
        Assert.False(chest.IsShowing);
        f.Hub.SettingController!.OnBackClick();
        f.Host.Step();
        Assert.True(chest.IsShowing);
        f.Home.OnTrophyClick();
        f.Host.Step();
        Assert.False(chest.IsShowing);
    }

    [Fact]
    public void The_coin_labels_follow_the_balance_every_frame()
    {
        var f = new ShellFixture().AtHome();
        // The balance is changed directly and no label is told. The new text can only come from
        // the frame that follows.
        Tilestack.Game.Data.DBController.Instance.COIN = 250;
        f.Host.Step();
        Assert.Equal("250", f.Hub.txtCoinOnMain!.Content);
        Assert.Equal("250", f.Hub.txtCoinOnMap!.Content);
    }
}
