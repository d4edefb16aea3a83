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
        Assert.False(f.Services.App.QuitRequested);
    }

    [Theory]
    [InlineData("home", "quit")]
    [InlineData("map", "home")]
    [InlineData("level", "map")]
    [InlineData("settings over a hidden home", "nothing")]
    [InlineData("nothing", "nothing")]
    public void The_back_button_is_decided_by_the_first_screen_that_shows(string showing, string outcome)
    {
        var f = new ShellFixture().AtHome();
        switch (showing)
        {
            case "map": f.Home.HideHome(); f.Map.ShowMap(); break;
            case "level": f.Home.HideHome(); f.Level.ShowLevel(); break;
            case "settings over a hidden home": f.Home.OnSettingClick(); break;
            case "nothing": f.Home.HideHome(); break;
        }

        // Escape is the desktop's back button.
        f.Host.Press(Key.Escape);

        Assert.Equal(outcome == "quit", f.Services.App.QuitRequested);
        var expected = outcome switch
        {
            "home" => (true, false, false, false),
            "map" => (false, true, false, false),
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

        f.Home.OnSettingClick();
        Assert.Equal((false, false, false, false), f.Showing);
        Assert.Equal(previous, f.Hub.PreviousScreen);

        f.Hub.ShowPreviousScreen();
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
        Assert.Equal(SceneManager.ScreenEnum.Map, f.Hub.PreviousScreen);
        f.Hub.ShowPreviousScreen();
        Assert.True(f.Map.IsShowing);
    }

    [Fact]
    public void The_coin_labels_follow_the_balance_every_frame()
    {
        var f = new ShellFixture().AtHome();
        Tilestack.Game.Data.DBController.Instance.COIN = 250;
        f.Host.Step();
        Assert.Equal("250", f.Hub.txtCoinOnMain!.Content);
        Assert.Equal("250", f.Hub.txtCoinOnMap!.Content);
    }
}
