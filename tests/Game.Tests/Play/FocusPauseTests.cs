/*
 * Checks when losing the window's focus opens the pause dialog. The host is told of the loss
 * through NotifyFocus, and each test then reads both the dialog's visibility and the game status,
 * since the settings screen can pause the game without the dialog. The switch is flipped through
 * the settings controller, as a player would do it. The ad test runs on its own scene, with an
 * interstitial ready to show.
 */
using Tilestack.Game.Data;
using Tilestack.Game.Play;
using Tilestack.Game.Shell;
using Tilestack.Game.Tests.Services;
using Tilestack.Platform.Ads;

namespace Tilestack.Game.Tests.Play;

public class FocusPauseTests
{
    private static PlayFixture Game() => new PlayFixture(PlayFixture.FlatLevel).Start();

    private static Switches SwitchesOf(PlayFixture f) => PlayerState.Of(f.Play.Scene).Switches;

    [Fact]
    public void A_focus_loss_opens_the_pause_dialog_over_a_running_game_and_its_return_leaves_it_up()
    {
        var f = Game();
        // The switch is on without anyone setting it, so the loss below acts on the default.
        Assert.True(SwitchesOf(f).FocusPause);

        f.Game.Host.NotifyFocus(false);
        Assert.True(f.Play.Pause!.ActiveSelf);
        Assert.Equal(PlayGameController.GameStatus.Pause, f.Play.CurrentStatus);

        // Regaining focus must not resume: the player closes the dialog when ready, and the clock
        // stays stopped until then.
        f.Game.Host.NotifyFocus(true);
        f.Game.Host.Advance(1f);
        Assert.True(f.Play.Pause.ActiveSelf);
        Assert.Equal(PlayGameController.GameStatus.Pause, f.Play.CurrentStatus);
    }

    [Fact]
    public void Switched_off_a_focus_loss_leaves_the_game_running_and_the_switch_is_kept()
    {
        var f = Game();
        f.Hub.SettingController!.ShowSetting(true);
        // Setting 4 is the focus pause switch, and changing it turns it from on to off.
        f.Hub.SettingController.OnChangeSetting(4);
        f.Hub.SettingController.OnBackClick();
        Assert.False(SwitchesOf(f).FocusPause);
        // The fallback of 1 would hide a missing key as switched on, so reading 0 proves the
        // choice was stored.
        Assert.Equal(0, f.Game.Store.GetInt(StoredKeys.FocusPause.Name, 1));

        f.Game.Host.NotifyFocus(false);
        Assert.False(f.Play.Pause!.ActiveSelf);
        Assert.Equal(PlayGameController.GameStatus.Normal, f.Play.CurrentStatus);
    }

    [Fact]
    public void A_focus_loss_away_from_a_running_game_opens_nothing()
    {
        var f = Game();
        f.Play.OnPauseGameClick();
        f.Play.Pause!.GetComponent<PauseGameController>()!.OnResumeClick();
        // The dialog has been opened and closed once by now, so finding it active at the end could
        // only mean it was opened again.
        f.Game.Host.Advance(0.5f);
        f.Hub.SettingController!.ShowSetting(true);
        f.Play.OnSettingClick();
        f.Game.Host.NotifyFocus(false);
        // The settings paused the game without the dialog; the loss must not stack the dialog under them.
        Assert.False(f.Play.Pause.ActiveSelf);
    }

    [Fact]
    public void Our_own_full_screen_ad_taking_the_focus_pauses_nothing()
    {
        var s = new AdScene().Ready().StartLevel();
        var play = s.Scene.Play;
        Assert.Equal(PlayGameController.GameStatus.Normal, play.CurrentStatus);
        // Without a running game and a loaded ad, the checks after the show would pass with
        // nothing tested.
        Assert.True(s.Service.IsInterstitialReady(s.Facade.interstitialAdUnitId));

        s.Facade.ShowInterstitial(null);
        s.Host.Step();
        // Confirms the ad is really up, so the untouched status below is the result of showing it.
        Assert.True(s.Facade.FullScreenShowing);
        Assert.False(play.Pause!.ActiveSelf);
        Assert.Equal(PlayGameController.GameStatus.Normal, play.CurrentStatus);
    }
}
