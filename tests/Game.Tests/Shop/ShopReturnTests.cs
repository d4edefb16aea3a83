/*
 * Checks which screen appears after the shop or the themes screen is left. LeaveFrom does the
 * shared work: it hides home, lets a test prepare a game, sets Hub.PreviousScreen, opens and
 * leaves the screen, then names what shows. A game paused for the screen comes back in preference
 * to a menu; without one, PreviousScreen decides.
 */
using Tilestack.Game.Play;
using Tilestack.Game.Shell;
using Tilestack.Game.Tests.Shell;

namespace Tilestack.Game.Tests.Shop;

public class ShopReturnTests
{
    /// <summary>Leaves the shop (true) or the themes screen (false) and says which menu shows after.</summary>
    private static string LeaveFrom(bool shop, SceneManager.ScreenEnum previous, Action<ShellFixture>? before = null)
    {
        var f = new ShellFixture().AtHome();
        f.Home.HideHome();
        before?.Invoke(f);
        // Set after HideHome and the callback, so the row's value stands whatever those calls may
        // have recorded.
        f.Hub.PreviousScreen = previous;
        if (shop)
        {
            f.Hub.shopController!.ShowShop();
            f.Hub.shopController.OnBtnBack();
            Assert.False(f.Hub.shopController.IsShowing);
        }
        else
        {
            f.Hub.ThemeController!.ShowTheme();
            f.Hub.ThemeController.OnBackClick();
            Assert.False(f.Hub.ThemeController.IsShowing);
        }
        // The first match wins, so a menu left showing by mistake would hide the play screen:
        // "play" also proves that home, level and map are all hidden.
        return f.Home.IsShowing ? "home" : f.Level.IsShowing ? "level" : f.Map.IsShowing ? "map" : f.Scene.Play.IsShowing ? "play" : "none";
    }

    [Theory]
    [InlineData(true, SceneManager.ScreenEnum.Home, "home")]
    [InlineData(true, SceneManager.ScreenEnum.Level, "level")]
    [InlineData(true, SceneManager.ScreenEnum.Map, "map")]
    [InlineData(true, SceneManager.ScreenEnum.Shop, "map")]
    [InlineData(false, SceneManager.ScreenEnum.Home, "home")]
    [InlineData(false, SceneManager.ScreenEnum.Level, "level")]
    [InlineData(false, SceneManager.ScreenEnum.Map, "map")]
    public void Without_a_running_game_leaving_returns_to_the_menu_hidden_last(bool shop, SceneManager.ScreenEnum previous, string shown) =>
        Assert.Equal(shown, LeaveFrom(shop, previous));

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void With_a_game_paused_for_the_screen_leaving_resumes_that_game(bool shop)
    {
        // The fixture is created inside LeaveFrom, so the callback hands the play controller out
        // through this variable.
        PlayGameController? play = null;
        string shown = LeaveFrom(shop, SceneManager.ScreenEnum.Home, f =>
        {
            play = f.Scene.Play;
            play.ShowPlayGame();
            play.PauseAndHidePlayGame();
        });

        // PreviousScreen was Home, yet the paused game is what returns.
        Assert.Equal("play", shown);
        Assert.Equal(PlayGameController.GameStatus.Normal, play!.CurrentStatus);
    }

    [Fact]
    public void Back_does_nothing_while_the_booster_panel_is_switched_off()
    {
        var f = new ShellFixture().AtHome();
        var shop = f.Hub.shopController!;
        f.Home.HideHome();
        shop.ShowShop();
        // Only the panel is switched off; the shop itself still counts as showing, so the back tap
        // has to be ignored.
        shop.shopPanel!.SetActive(false);

        shop.OnBtnBack();

        Assert.True(shop.IsShowing);
        Assert.False(f.Home.IsShowing);
    }
}
