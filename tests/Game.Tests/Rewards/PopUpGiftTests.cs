/*
 * Checks the popup that announces a reward and offers to double it for a video, then a chest paid
 * through timed ad breaks. The popup is filled through the static setGift delegates, by SetGift
 * directly, or by the play and achievements screens. It shows either a single reward, which
 * DoubleRewardAd can pay once more, or collect-all totals, which cannot be doubled. Closing it has
 * to restore the state the next reward relies on. The break tests use AdScene, where a reward
 * arrives only after host time has run through the break.
 */
using Tilestack.Game.Data;
using Tilestack.Game.Play;
using Tilestack.Game.Scene;
using Tilestack.Game.Rewards;
using Tilestack.Game.Tests.Services;

namespace Tilestack.Game.Tests.Rewards;

public class PopUpGiftTests
{
    /// <summary>
    /// Switches the achievements popup on by hand, since no row is tapped to open it in the tests
    /// that use this.
    /// </summary>
    private static (GameFixture F, PopUpGift Popup) Achievements()
    {
        var f = new GameFixture();
        var popup = f.Scene.Hub.AchievementController!.PopUp!.GetComponent<PopUpGift>()!;
        popup.Node.SetActive(true);
        return (f, popup);
    }

    /// <summary>
    /// A count's visibility is set on its parent row, so the parent is asked and not the text
    /// itself.
    /// </summary>
    private static bool RowShows(Tilestack.Platform.UI.Text count) => count.Node.Parent!.ActiveSelf;

    [Fact]
    public void A_single_reward_shows_its_booster_and_coins_and_doubling_by_video_pays_it_once_more()
    {
        var (f, popup) = Achievements();
        // Every popup of the scene hears the row's announcement.
        AchievementTemplateController.setGift?.Invoke(2, 15, "");
        // Index 2 is the shuffle: it picks the third picture here, and doubling adds one shuffle
        // to the wallet below.
        Assert.Same(popup._giftImageSprites![2], popup._giftImage!.Sprite);
        Assert.Equal(("1", "15"), (popup._giftNum!.Content, popup._coinNum!.Content));
        Assert.False(RowShows(popup._undoNum!) || RowShows(popup._shuffleNum!));
        Assert.Equal(popup._giftImageSprites[2], f.Scene.Play.PopUpGift!.GetComponent<PopUpGift>()!._giftImage!.Sprite);
        // Taken after the announcement, so the comparison below measures the doubling alone.
        var before = RewardKit.Wallet(f);

        RewardKit.Video();
        popup.DoubleRewardAd();
        // A second video is made ready on purpose: the repeated call must be refused because the
        // reward is already doubled, not for want of a video.
        RewardKit.Video();
        popup.DoubleRewardAd();

        // Doubling pays the announced 15 coins and one shuffle a single time, while the popup
        // shows the new totals, 2 and 30.
        Assert.Equal((before.Coins + 15, before.Hint, before.Undo, before.Shuffle + 1), RewardKit.Wallet(f));
        Assert.Equal(("2", "30"), (popup._giftNum.Content, popup._coinNum.Content));
        Assert.False(popup._rewardButton!.ActiveSelf);

        popup.OnOKCLick();
        Assert.False(popup.Node.ActiveSelf);
        // The button is on again after OK although the popup is hidden, so the next reward can be
        // doubled.
        Assert.True(popup._rewardButton.ActiveSelf);
    }

    [Fact]
    public void A_video_that_does_not_pay_doubles_nothing()
    {
        var (f, popup) = Achievements();
        popup.SetGift(0, 15, "");
        var before = RewardKit.Wallet(f);
        RewardKit.Video(Tilestack.Platform.Ads.LocalAdOutcome.ClosedEarly);
        popup.DoubleRewardAd();
        // No video is left for this second call. The offer stays on screen in both cases, so the
        // player can try again.
        popup.DoubleRewardAd();
        Assert.Equal(before, RewardKit.Wallet(f));
        Assert.Equal(("1", "15"), (popup._giftNum!.Content, popup._coinNum!.Content));
        Assert.True(popup._rewardButton!.ActiveSelf);
    }

    [Fact]
    public void A_collect_all_shows_the_totals_and_after_OK_a_single_reward_shows_only_its_booster_and_coins()
    {
        var (f, popup) = Achievements();
        // Leaves a single reward behind in the popup, so the totals that follow must replace it in
        // full.
        popup.SetGift(2, 15, "");
        // The arguments run coins, hints, shuffles, undos: 45, 2, 0, 1. The main count therefore
        // shows the 2 hints beside the hint picture, index 0, and the shuffle row is shown even
        // with its count of 0.
        AchievementController.setGift?.Invoke(45, 2, 0, 1);

        Assert.Same(popup._giftImageSprites![0], popup._giftImage!.Sprite);
        Assert.Equal(("2", "45", "1", "0"), (popup._giftNum!.Content, popup._coinNum!.Content, popup._undoNum!.Content, popup._shuffleNum!.Content));
        Assert.True(RowShows(popup._undoNum) && RowShows(popup._shuffleNum));
        // The totals were paid by the collect-all; doubling would pay the older single reward instead, so it is not offered.
        Assert.False(popup._rewardButton!.ActiveSelf);
        var before = RewardKit.Wallet(f);
        // With a video ready, an unchanged wallet means that the popup itself refuses to double
        // totals.
        RewardKit.Video();
        popup.DoubleRewardAd();
        Assert.Equal(before, RewardKit.Wallet(f));

        popup.OnOKCLick();
        popup.Node.SetActive(true);
        popup.SetGift(1, 15, "");
        Assert.False(RowShows(popup._undoNum) || RowShows(popup._shuffleNum));
        Assert.Equal(("1", "15"), (popup._giftNum.Content, popup._coinNum.Content));
        Assert.Same(popup._giftImageSprites[1], popup._giftImage.Sprite);
        Assert.True(popup._rewardButton.ActiveSelf);
    }

    [Fact]
    public void The_play_screens_reward_chest_pays_before_its_popup_shows_and_the_popup_doubles_it()
    {
        var f = new GameFixture();
        var play = f.Scene.Play;
        var popup = play.PopUpGift!.GetComponent<PopUpGift>()!;
        var seen = new List<(int Coins, int Boosters)>();
        // Records the wallet at the instant of the raise, which is how the test can tell paying
        // first from announcing first.
        PlayGameController.setGift += (_, _, _) => seen.Add((DBController.Instance.COIN, RewardKit.Boosters(f)));
        int coins = DBController.Instance.COIN;

        RewardKit.Video();
        play.GetRewardAdChess();

        // Whoever hears the announcement finds the reward already paid.
        Assert.Equal((coins + 15, 1), Assert.Single(seen));
        Assert.True(popup.Node.ActiveSelf);
        Assert.Equal(("1", "15"), (popup._giftNum!.Content, popup._coinNum!.Content));
        Assert.Equal(PlayGiftPopupBuilder.DefaultPlayMessage, popup._message!.Content);

        RewardKit.Video();
        popup.DoubleRewardAd();
        // 15 coins from the chest and 15 from doubling make 30, and each payment brings one
        // booster.
        Assert.Equal((coins + 30, 2), (DBController.Instance.COIN, RewardKit.Boosters(f)));
        Assert.Equal(("2", "30"), (popup._giftNum.Content, popup._coinNum.Content));

        // Closing through the play screen's own handler must restore the doubling button just as
        // the popup's OK does.
        play.onButtonPopUpOkClick();
        Assert.False(popup.Node.ActiveSelf);
        Assert.True(popup._rewardButton!.ActiveSelf);
    }

    [Fact]
    public void The_achievements_screen_opens_its_popup_with_what_the_row_paid()
    {
        var f = new GameFixture();
        f.Scene.Hub.PreLastLevel = 10;
        var achi = f.Scene.Hub.AchievementController!;
        f.Host.Advance(0.55f);
        achi.ShowAchi();
        int coins = DBController.Instance.COIN;

        // A tap goes through the screen rather than calling the row's handler, so whatever lies on
        // top receives it. That is what lets the second tap below be caught by the popup.
        f.Host.Tap(achi.TemplateList[3].GetObj!);

        var popup = achi.PopUp!.GetComponent<PopUpGift>()!;
        Assert.True(popup.Node.ActiveSelf);
        Assert.Equal(coins + 15, DBController.Instance.COIN);
        Assert.Equal("15", popup._coinNum!.Content);
        Assert.Equal(1, RewardKit.Boosters(f));
        // A second tap lands on the popup's dim, never on the row again.
        f.Host.Tap(achi.TemplateList[3].GetObj!);
        Assert.Equal(coins + 15, DBController.Instance.COIN);
    }
}

/// <summary>Rewards paid through the house ads' real breaks, which pay at the end of their countdown.</summary>
public class RewardBreakTests
{
    private static AdScene AtHome()
    {
        var s = new AdScene().Ready();
        // This scene starts no loading overlay of its own; the home screen is opened as the overlay would.
        s.Scene.Hub.HomeController!.ShowHome();
        s.Host.Step();
        Assert.True(s.Scene.Hub.giftController!.IsShowing);
        return s;
    }

    /// <summary>
    /// Sums the same three counts as RewardKit.Boosters, which takes a GameFixture and so cannot be
    /// given an AdScene.
    /// </summary>
    private static int Boosters(AdScene s) => s.Scene.Hub.GetHint() + s.Scene.Hub.GetUndo() + s.Scene.Hub.GetShuffle();

    [Fact]
    public void A_chest_opened_with_double_taps_and_a_window_that_loses_focus_during_the_break_pays_once()
    {
        var s = AtHome();
        var gift = s.Scene.Hub.giftController!;
        int coins = DBController.Instance.COIN, boosters = Boosters(s);

        s.Host.Tap(gift.GiftObj!.Node);
        Assert.True(gift.PopUpConfirm!.ActiveSelf);
        var watch = gift.PopUpConfirm.Find("Card/Watch")!;
        s.Host.Tap(watch);
        // Stands for the second half of a double tap: the break is already showing, and this call
        // must not lead to a second payout.
        gift.OnWatchAdClick();
        Assert.True(s.View.IsShowing);

        // Twice away and back while the break plays: no focus ad steps in, and the break runs on.
        for (int i = 0; i < 2; i++)
        {
            s.Host.Advance(1f);
            s.Host.NotifyFocus(false);
            s.Host.Advance(0.5f);
            s.Host.NotifyFocus(true);
        }
        // Two rounds of 1.5 seconds and these 2.5 make 5.5 seconds of host time before the close
        // button is tapped.
        s.Host.Advance(2.5f);
        s.Host.Tap(s.View.Node.Find("Break/Close")!);
        s.Host.Advance(0.5f);

        Assert.False(s.View.IsShowing);
        Assert.Equal(1, Boosters(s) - boosters);
        int paid = DBController.Instance.COIN - coins;
        Assert.InRange(paid, 15, 19);
        Assert.True(gift.PopUpGift!.ActiveSelf);
        Assert.Equal(paid.ToString(System.Globalization.CultureInfo.InvariantCulture), gift.txtCoin!.Content);
        // The log must hold the reward line exactly once, which would expose a double report even
        // if the wallet hid it.
        Assert.Single(s.Log, l => l == "Rewarded ad received reward");
        Assert.DoesNotContain(s.Log, l => l.StartsWith("House ads: Interstitial showing"));

        s.Host.Tap(gift.PopUpGift.Find("Card/Ok")!);
        s.Host.Advance(1.1f);
        Assert.True(gift.TextTime!.ActiveSelf);
        // The menus draw the countdown from the stored moment and the time of day, every frame.
        Assert.Equal("0h2m0s", gift.TimeCountDown!.Content);
        // 120 - 5 leaves 115 seconds, 1m55s, and a single frame is enough to show it.
        s.Services.Clock.Advance(TimeSpan.FromSeconds(5));
        s.Host.Step();
        Assert.Equal("0h1m55s", gift.TimeCountDown.Content);
    }
}
