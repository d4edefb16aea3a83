/*
 * Checks where the settings screen's back button leads. From the menus, Hub.PreviousScreen picks
 * the menu to show; from a paused game, the play screen returns and the game runs again; from a
 * game already left for the levels menu, the game stays paused. Each test builds its own shell or
 * scene, opens settings and then calls OnBackClick, so no state passes between them.
 */
using System.Numerics;
using Tilestack.Game.Play;
using Tilestack.Game.Scene;
using Tilestack.Game.Shell;
using Tilestack.Game.Tests.Shell;
using Tilestack.Platform.Input;

namespace Tilestack.Game.Tests.Shop;

public class SettingReturnTests
{
    /// <summary>
    /// Home and Level lead back to themselves, while both Map and Shop end at the map.
    /// </summary>
    [Theory]
    [InlineData(SceneManager.ScreenEnum.Home, "home")]
    [InlineData(SceneManager.ScreenEnum.Level, "level")]
    [InlineData(SceneManager.ScreenEnum.Map, "map")]
    [InlineData(SceneManager.ScreenEnum.Shop, "map")]
    public void Back_from_a_menu_returns_to_the_menu_hidden_last(SceneManager.ScreenEnum previous, string shown)
    {
        var f = new ShellFixture().AtHome();
        f.Home.OnSettingClick();
        f.Hub.PreviousScreen = previous;
        // Set while a game runs in the background; the settings screen does not look at it.
        f.Hub.GameToShop = true;

        f.Hub.SettingController!.OnBackClick();

        // The tuple reads home, map, level and a fourth flag, so a "map" row expects (false, true,
        // false, false).
        Assert.Equal((shown == "home", shown == "map", shown == "level", false), f.Showing);
        Assert.Equal(0f, f.Hub.SettingController.MainCanvas!.Alpha);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Back_to_a_game_shows_the_play_screen_resumes_the_game_and_follows_the_shuffle_switch(bool switchShuffleOff)
    {
        var level = GameFixture.LevelFile([2, 4, 6], [2, 2, 2], [0, 0, 0]);
        var scene = new SoundTestScene(levelFiles: [new("Level/1", level)]);
        BoardPreview.Open(scene.Built, SceneManager.GameMode.Arcade, 1);
        var play = scene.Built.Play;
        play.OnSettingClick();
        Assert.Equal(PlayGameController.GameStatus.Pause, play.CurrentStatus);
        Assert.True(scene.Settings.isPlayGame);

        // Switch 3 is flipped while the game is still paused under the settings, so the shuffle
        // button has to pick up the change on return.
        if (switchShuffleOff) scene.Settings.OnChangeSetting(3);
        scene.Settings.OnBackClick();

        Assert.Equal(Vector3.Zero, play.Node.LocalPosition);
        Assert.Equal(PlayGameController.GameStatus.Normal, play.CurrentStatus);
        Assert.Equal(!switchShuffleOff, play.ShuffleBtn!.Interactable);
        Assert.False(scene.Settings.MainCanvas!.BlocksRaycasts);
    }

    [Fact]
    public void A_game_left_by_the_back_key_while_its_settings_show_stays_paused_when_they_close()
    {
        var f = new ShellFixture().AtHome();
        f.Home.HideHome();
        f.Level.ShowLevel();
        f.Host.Tap(f.Level.PoolListController[1][0].Node);
        f.Host.Advance(1.05f);
        var play = f.Scene.Play;
        play.OnSettingClick();
        // The back key leaves the game for the levels menu while the settings controller is still
        // waiting for its own OnBackClick below.
        f.Hub.OnButtonBackNativeClick();
        f.Host.Step();
        Assert.True(f.Level.IsShowing);

        f.Hub.SettingController!.OnBackClick();
        // Well past the level's 90 seconds: a game left behind must not run on and be lost in the menus.
        f.Host.Advance(100f);

        Assert.Equal(PlayGameController.GameStatus.Pause, play.CurrentStatus);
        Assert.False(play.IsShowing);
        Assert.Equal((false, false, true, false), f.Showing);
    }
}
