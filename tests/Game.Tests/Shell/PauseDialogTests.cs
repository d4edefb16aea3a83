/*
 * Checks the in-game pause dialog on a PlayFixture board. The tests start a game, open the dialog
 * with OnPauseGameClick and then call the handlers of the PauseGameController found on the
 * f.Play.Pause node, so no tap or hit test is involved. Effects are read back from the play
 * status, the stored switches, the hub and the service log. Time moves when the host is advanced,
 * which is how the delayed advertisement is checked.
 */
using Tilestack.Game.Play;
using Tilestack.Game.Shell;
using Tilestack.Game.Tests.Play;

namespace Tilestack.Game.Tests.Shell;

public class PauseDialogTests
{
    /// <summary>
    /// Counts matching lines in the whole service log, so a test sees the requests made since its
    /// fixture was built.
    /// </summary>
    private static int MrecShows(PlayFixture f) => f.Game.Services.Log.Lines.Count(l => l.Contains("Show MREC"));

    [Theory]
    // Seconds the dialog stays open; whether a medium rectangle was asked for.
    [InlineData(0.5f, false)]
    [InlineData(0.98f, false)]
    [InlineData(1.05f, true)]
    public void The_medium_rectangle_comes_a_second_after_the_dialog_opens(float open, bool asked)
    {
        var f = new PlayFixture(PlayFixture.Flat(3, types: 1)).Start();
        f.Play.OnPauseGameClick();
        f.Game.Host.Advance(open);
        f.Play.Pause!.GetComponent<PauseGameController>()!.OnResumeClick();
        // Two more seconds pass after the resume, so a request still pending from the closed
        // dialog would be logged by now. The 0.5 and 0.98 rows therefore also prove that resuming
        // cancels it.
        f.Game.Host.Advance(2f);
        Assert.Equal(asked ? 1 : 0, MrecShows(f));
        Assert.Equal(PlayGameController.GameStatus.Normal, f.Play.CurrentStatus);
    }

    [Fact]
    public void The_switches_flip_their_stored_values_and_marks()
    {
        var f = new PlayFixture(PlayFixture.Flat(3, types: 1)).Start();
        f.Play.OnPauseGameClick();
        var pause = f.Play.Pause!.GetComponent<PauseGameController>()!;
        // Child 0 of an icon is the mark for "switched off", so it is hidden while the music is
        // on.
        Assert.False(pause.MusicIcon!.GetChild(0).ActiveSelf);

        pause.OnMusicCLick();
        pause.OnVibrateClick();
        pause.OnSoundClick();
        Assert.False(f.Db.MUSIC);
        Assert.False(f.Db.VIBRATE);
        Assert.False(f.Hub.CheckSoundEffect());
        Assert.True(pause.MusicIcon.GetChild(0).ActiveSelf);
        Assert.True(pause.VibrateIcon!.GetChild(0).ActiveSelf);
        Assert.True(pause.SoundIcon!.GetChild(0).ActiveSelf);

        pause.OnVibrateClick();
        Assert.True(f.Db.VIBRATE);
        // The total covers both vibrate clicks, off and then on, so one of the two flips may buzz
        // and the other must not.
        Assert.Equal(1, f.Game.Services.Vibration.Count);

        bool tipsOff = f.Hub.IsOffTip();
        pause.OnClickTipChecker();
        Assert.NotEqual(tipsOff, f.Hub.IsOffTip());
    }

    [Fact]
    public void Themes_keep_the_game_paused_and_their_return_resumes_it()
    {
        var f = new PlayFixture(PlayFixture.Flat(3, types: 1)).Start();
        f.Play.OnPauseGameClick();
        f.Play.Pause!.GetComponent<PauseGameController>()!.OnShopCLick();
        Assert.Equal(PlayGameController.GameStatus.Pause, f.Play.CurrentStatus);
        Assert.True(f.Hub.GameToShop);
        Assert.Equal(0f, f.Play.PlayGame!.Alpha);

        f.Play.ContinueFromShop();
        Assert.Equal(PlayGameController.GameStatus.Normal, f.Play.CurrentStatus);
        Assert.Equal(1f, f.Play.PlayGame.Alpha);
    }
}
