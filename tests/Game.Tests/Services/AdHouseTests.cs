/*
 * Plays the house ads through taps, keys and the host's clock, then checks the ad view, the game
 * beneath it and what was reported. AdScene supplies the scene; Ready and StartLevel bring it to
 * the point where ads are loaded and a level is running. Rewarded breaks are reached through the
 * reward chest, interstitials through lost games, and the rectangle through the pause dialog.
 * Since countdowns, delays and loads depend on the clock, the tests check just before and just
 * after the moment something is due.
 */
using Tilestack.Game.Data;
using Tilestack.Game.Services;
using Tilestack.Platform.Ads;
using Tilestack.Platform.Input;
using Tilestack.Platform.Scene;
using Tilestack.Platform.UI;

namespace Tilestack.Game.Tests.Services;

/// <summary>The house ads in the game's own scene, played as a player plays them.</summary>
public class AdHouseTests
{
    /// <summary>
    /// The sum of the three kinds, so a reward of one booster raises it by 1 whichever kind is
    /// given.
    /// </summary>
    private static int Boosters(AdScene s) => s.Scene.Hub.GetHint() + s.Scene.Hub.GetUndo() + s.Scene.Hub.GetShuffle();

    /// <summary>The reward chest's Watch, tapped where a player taps it.</summary>
    private static void WatchFromTheRewardChest(AdScene s)
    {
        var play = s.Scene.Play;
        // The chest must open its dialog before Watch can be tapped, hence the check between the
        // two taps.
        s.Host.Tap(play.Node.Find("StarChest")!);
        Assert.True(play.AddChess!.ActiveSelf);
        s.Host.Tap(play.AddChess.Find("Card/Watch")!);
    }

    private static void TapClose(AdScene s, string path) => s.Host.Tap(s.View.Node.Find(path)!);

    [Fact]
    public void A_break_watched_to_the_end_pays_out_when_its_countdown_ends_and_reports_a_completed_close()
    {
        var s = new AdScene().Ready().StartLevel();
        int boosters = Boosters(s), coins = DBController.Instance.COIN;

        WatchFromTheRewardChest(s);
        Assert.True(s.View.IsShowing);
        Assert.True(s.View.Node.Find("Break")!.ActiveSelf);
        // The countdown ends between 4.8 s and 5.1 s: nothing is paid at the first point, and one
        // booster and 15 coins have arrived at the second.
        s.Host.Advance(4.8f);
        Assert.Equal(boosters, Boosters(s));

        s.Host.Advance(0.3f);
        // The reward arrives at the end of the countdown, before the player closes the break.
        Assert.Equal(boosters + 1, Boosters(s));
        Assert.Equal(coins + 15, DBController.Instance.COIN);
        Assert.True(s.View.IsShowing);

        TapClose(s, "Break/Close");
        Assert.False(s.View.IsShowing);
        // The gift pop-up is checked only after the close, while the reward itself is already
        // booked.
        Assert.True(s.Scene.Play.PopUpGift!.ActiveSelf);
        Assert.Equal(["REWARD CLOSE COMPLETED"], s.Activity());
        // The closed break gave the focus back: the facade's exception is used up, so no focus ad came.
        Assert.False(s.Facade.exceptFocusAd);
        Assert.Null(s.Service.Showing);
        var log = s.Log.ToList();
        Assert.True(log.IndexOf("Rewarded ad received reward") < log.IndexOf("Rewarded ad dismissed"));
    }

    [Fact]
    public void A_break_closed_early_pays_nothing_and_reports_an_uncompleted_close()
    {
        var s = new AdScene().Ready().StartLevel();
        int boosters = Boosters(s), coins = DBController.Instance.COIN;

        WatchFromTheRewardChest(s);
        s.Host.Advance(2f);
        s.View.OnBack();
        // Together with the first 2 s this runs well past the length of the countdown, so a reward
        // paid late by a countdown still running would show up.
        s.Host.Advance(6f);

        Assert.Equal((boosters, coins), (Boosters(s), DBController.Instance.COIN));
        Assert.False(s.Scene.Play.PopUpGift!.ActiveSelf);
        Assert.Equal(["REWARD CLOSE UNCOMPLETED"], s.Activity());
        // The first parameter is the ad type. Filtering on it is needed because the banner sends
        // revenue events of its own.
        Assert.DoesNotContain(s.Analytics.Events, e => e.Name == MobileAnalytic.AdRevenueEvent && e.Parameters[0].Value == "REWARD");
        // The next break is loading already.
        Assert.True(s.Service.IsRewardedAdReady(s.Facade.rewardAdUnitId));
    }

    [Fact]
    public void While_a_break_shows_the_game_below_takes_no_tap_and_no_key_and_the_back_key_closes_only_the_break()
    {
        var s = new AdScene().Ready().StartLevel();
        var play = s.Scene.Play;
        WatchFromTheRewardChest(s);

        var undo = play.Node.Find("UndoBtn")!;
        // Asks what a tap at the undo button's place would reach; it must be something belonging
        // to the ad view.
        var hit = s.Host.HitAt(undo);
        Assert.True(hit!.Node.IsDescendantOf(s.View.Node));
        s.Host.Press(Key.P);
        Assert.False(play.Pause!.ActiveSelf);

        // The back key closes the break (early) and only the break: the game under it goes on.
        s.Host.Press(Key.Escape);
        Assert.False(s.View.IsShowing);
        Assert.True(play.IsShowing);
        Assert.Equal(["REWARD CLOSE UNCOMPLETED"], s.Activity());
        // The same key now opens the pause dialog, which proves that it was the break that held it
        // back before.
        s.Host.Press(Key.P);
        Assert.True(play.Pause.ActiveSelf);
    }

    [Fact]
    public void The_game_clock_waits_while_a_break_shows_and_runs_on_when_it_closes()
    {
        var s = new AdScene().Ready().StartLevel();
        var play = s.Scene.Play;
        // The extra 0.05 s keeps the reading clear of the edge of a second, where one frame could
        // change the count.
        s.Host.Advance(2.05f);
        int before = play.CurrentTime;
        WatchFromTheRewardChest(s);

        // Seven seconds outlast the countdown, so the game clock must stand still both during it
        // and while the finished break waits to be closed.
        s.Host.Advance(7f);
        Assert.Equal(before, play.CurrentTime);
        s.View.OnBack();
        s.Host.Advance(1.05f);
        Assert.Equal(before + 1, play.CurrentTime);
    }

    [Fact]
    public void Only_the_second_finished_game_brings_an_interstitial_and_its_return_of_focus_shows_no_focus_ad()
    {
        // A level time of 1 s lets a game be lost just by waiting 1.2 s.
        var s = new AdScene(levelTime: 1).Ready();
        s.Facade.SetFocusAd(true);
        s.StartLevel();
        var play = s.Scene.Play;

        s.Host.Advance(1.2f);
        Assert.True(play.Lose!.ActiveSelf);
        Assert.Null(s.Service.Showing);
        // The first lost game brought no ad; the retry runs out of time in the same way and is the
        // second finished game.
        play.LoseDialog!.OnRetryClick();
        s.Host.Advance(1.2f);
        Assert.True(play.Lose.ActiveSelf);
        Assert.Equal(AdKind.Interstitial, s.Service.Showing?.Kind);

        // Its close button comes alive after a moment.
        TapClose(s, "Interstitial/Card/Close");
        Assert.NotNull(s.Service.Showing);
        s.Host.Advance(1.5f);
        TapClose(s, "Interstitial/Card/Close");
        Assert.Null(s.Service.Showing);
        Assert.Contains("Interstitial dismissed", s.Log);
        // Closing the ad returned the focus and used up the exception, so the return notified
        // below counts as a plain one.
        Assert.False(s.Facade.exceptFocusAd);

        // A plain return of focus, once the next one has loaded, is the focus ad.
        s.Host.Advance(1f);
        s.Host.NotifyFocus(true);
        Assert.Equal(AdKind.Interstitial, s.Service.Showing?.Kind);
    }

    [Fact]
    public void The_banner_shows_a_second_after_start_and_the_dialogs_rectangle_a_second_after_the_dialog()
    {
        // The short latency has the ads loaded well before the one-second marks. Ready is left out
        // because the banner is already up when it returns.
        var s = new AdScene(new HouseAdSettings { Latency = 0.1f });
        var banner = s.View.Node.Find("Banner")!;
        var mrec = s.View.Node.Find("MRec")!;
        s.Host.Advance(0.9f);
        Assert.False(banner.ActiveSelf);
        s.Host.Advance(0.2f);
        Assert.True(banner.ActiveSelf);
        Assert.Contains(s.Analytics.Events, e => e.Name == MobileAnalytic.AdRevenueEvent && e.Parameters[0].Value == "BANNER");

        s.StartLevel();
        s.Scene.Play.OnPauseGameClick();
        // The rectangle's second is counted from the opening of the dialog, so it is still hidden
        // at 0.9 s and up at 1.1 s. Resuming takes it away within one frame.
        s.Host.Advance(0.9f);
        Assert.False(mrec.ActiveSelf);
        s.Host.Advance(0.2f);
        Assert.True(mrec.ActiveSelf);
        s.Scene.Play.Pause!.GetComponent<Tilestack.Game.Shell.PauseGameController>()!.OnResumeClick();
        s.Host.Step();
        Assert.False(mrec.ActiveSelf);
    }

    [Fact]
    public void Neither_the_banner_nor_the_rectangle_covers_a_button_of_any_screen_or_dialog()
    {
        var s = new AdScene();
        var buttons = new List<Button>();
        s.Host.Scene.Root.GetComponentsInChildren(buttons);
        var covered = new List<string>();
        foreach (var b in buttons)
        {
            var node = b.Node;
            // The ads' own buttons are left out, and so is a button scaled to zero, which has no
            // area to cover.
            if (node.IsDescendantOf(s.View.Node) || node.LossyScale.X == 0) continue;
            // Screens park far away while hidden; measure from the screen's own centre.
            var screen = node;
            while (screen.Parent != s.Host.Scene.Root) screen = screen.Parent!;
            // The lower edge measured from the screen's centre: a button 400 below it, 100 tall at
            // scale 1, has its bottom at -450 and is covered if the ad's top edge lies above that.
            float bottom = node.Position.Y - screen.Position.Y - node.Size.Y * node.LossyScale.Y / 2;
            bool inDialog = node.GetComponentInParent<Tilestack.Game.Shell.WinGameController>() != null ||
                node.GetComponentInParent<Tilestack.Game.Shell.LoseGameController>() != null ||
                node.GetComponentInParent<Tilestack.Game.Shell.PauseGameController>() != null;
            // Buttons in the win, lose and pause dialogs are measured against the rectangle's top
            // edge, the others against the banner's.
            float limit = inDialog ? HouseAdLayout.MRecTop : HouseAdLayout.BannerTop;
            if (bottom < limit) covered.Add($"{screen.Name}/{node.Name} bottom {bottom}");
        }
        Assert.True(covered.Count == 0, string.Join("\n", covered));
    }

    [Fact]
    public void The_test_screen_opens_only_with_log_output_on_and_its_buttons_force_the_outcomes()
    {
        var off = new AdScene().Ready();
        var offSuit = off.View.Node.Find("TestSuit")!;
        Assert.False(offSuit.ActiveSelf);
        // Calls the handler directly, since the hidden button cannot be tapped; the handler itself
        // must also refuse.
        offSuit.GetComponent<TestSuit>()!.OnButtonClick();
        Assert.DoesNotContain("Call test suit", off.Log);
        Assert.False(off.View.TestScreen!.IsOpen);

        var s = new AdScene(testSuit: true).Ready();
        s.Host.Tap(s.View.Node.Find("TestSuit")!);
        Assert.Contains("Call test suit", s.Log);
        var screen = s.View.TestScreen!;
        Assert.True(screen.IsOpen);
        Assert.StartsWith("Rewarded: loaded", screen.RewardedLine!.Content);

        // The forced failure hits the next load, not the video already loaded. That one is shown,
        // closed early by the back call and so not earned, and the load that follows it fails.
        screen.Force(AdKind.Rewarded, HouseAdForce.FailLoad);
        screen.OnShowRewarded();
        s.View.OnBack();
        s.Host.Advance(0.6f);
        Assert.True(s.Log.Contains("Rewarded ad failed to load with error code: NetworkError"), string.Join("\n", s.Log));
        Assert.Contains("Test suit: reward not earned", s.Log);
        s.Host.Advance(0.3f);
        // Between 0.3 s and 0.9 s of the 2 s delay have passed here, and the line still reads 2.
        Assert.StartsWith("Rewarded: retry in 2 s   retries 1", screen.RewardedLine.Content);

        // The earlier back call closed only the break; this one closes the test screen.
        s.View.OnBack();
        Assert.False(screen.IsOpen);
    }
}
