/*
 * Drives the two video gifts of a freshly built game and checks the coins, boosters and next due
 * moment they leave behind. A test gets its scene from AtHome, queues a video outcome through
 * RewardKit.Video, clicks, and compares wallets taken before and after. Both gifts are held to one
 * stored due moment, so the video gift's cooldown shows on the chest as well. The service clock
 * and the host's frames are moved separately: a test shifts the clock to use up waiting time, then
 * runs frames so that labels and colours catch up.
 */
using System.Globalization;
using Tilestack.Game.Rewards;
using Tilestack.Game.Shell;
using Tilestack.Platform.Ads;

namespace Tilestack.Game.Tests.Rewards;

/// <summary>The chest on the menus and the video gift button on the home screen: what a watched video pays, and when.</summary>
public class GiftPayoutTests
{
    /// <summary>
    /// Parses the due moment, stored as a tick count in invariant text, so it compares exactly with
    /// Clock.Ticks plus a cooldown. The parse throws when no number is stored, so call it only once
    /// the home screen has run.
    /// </summary>
    private static long Due(GameFixture f) => long.Parse(f.Services.Store.GetString(SceneManager.TIMEGIFT), CultureInfo.InvariantCulture);

    /// <summary>
    /// Shows the home screen and runs one frame, so tests begin with a chest that is already drawn
    /// and ready. The default seed keeps a single test repeatable; the loops pass other seeds to
    /// see other payouts.
    /// </summary>
    private static (GameFixture F, GiftController Gift) AtHome(int seed = 1)
    {
        var f = new GameFixture(seed: seed);
        f.Scene.Hub.HomeController!.ShowHome();
        f.Host.Step();
        return (f, f.Scene.Hub.giftController!);
    }

    [Fact]
    public void A_first_start_stores_now_and_the_chest_is_ready()
    {
        var (f, gift) = AtHome();
        // The stored moment equals the present tick, so the wait is already over: the chest takes
        // taps and has no countdown to show.
        Assert.Equal(f.Services.Clock.Ticks, Due(f));
        Assert.True(gift.IsShowing);
        Assert.Equal(GiftController.ReadyColor, gift.GiftObj!.Color);
        Assert.True(gift.GiftObj.RaycastTarget);
        Assert.False(gift.TextTime!.ActiveSelf);
    }

    [Fact]
    public void A_watched_video_pays_coins_and_one_booster_then_the_chest_cools_for_two_minutes_with_its_countdown()
    {
        var (f, gift) = AtHome();
        var before = RewardKit.Wallet(f);
        RewardKit.Video();
        gift.OnGiftClick();
        Assert.True(gift.PopUpConfirm!.ActiveSelf);

        // Taken before the click, because the video plays out inside OnWatchAdClick and the
        // cooldown is counted from this tick.
        long paidAt = f.Services.Clock.Ticks;
        gift.OnWatchAdClick();

        Assert.False(gift.PopUpConfirm.ActiveSelf);
        Assert.True(gift.PopUpGift!.ActiveSelf);
        // A tick is 100 ns, so 1,200,000,000 ticks are 120 seconds.
        Assert.Equal(paidAt + 1_200_000_000L, Due(f));
        var after = RewardKit.Wallet(f);
        int coins = after.Coins - before.Coins;
        Assert.InRange(coins, 15, 19);
        Assert.Equal(coins.ToString(CultureInfo.InvariantCulture), gift.txtCoin!.Content);
        // The sum over the three kinds grows by exactly one; with undo unchanged on the next line,
        // that one must be a hint or a shuffle.
        Assert.Equal(1, RewardKit.Boosters(f) - (before.Hint + before.Undo + before.Shuffle));
        Assert.Equal(before.Undo, after.Undo);
        // The popup's icons must match the wallet: the icon of the booster that grew is on, the
        // other is off, and undo stays off.
        Assert.Equal((after.Hint > before.Hint, after.Shuffle > before.Shuffle, false), (gift.hint!.ActiveSelf, gift.shuffle!.ActiveSelf, gift.undo!.ActiveSelf));
        Assert.Equal(GiftController.CoolingColor, gift.GiftObj!.Color);

        // A second report of the same pay-out finds the chest shut.
        gift.RandomChest();
        Assert.Equal(after, RewardKit.Wallet(f));

        gift.onButtonPopUpGiftClick();
        Assert.False(gift.PopUpGift.ActiveSelf);
        Assert.True(gift.TextTime!.ActiveSelf);
        Assert.Equal("0h2m0s", gift.TimeCountDown!.Content);
        // 120 - 45 leaves 75 seconds, shown as 1m15s. The extra second of frames gives the label
        // time to refresh.
        f.Services.Clock.Advance(TimeSpan.FromSeconds(45));
        f.Host.Advance(1.01f);
        Assert.Equal("0h1m15s", gift.TimeCountDown.Content);

        // 45 + 75 uses up the full 120 seconds.
        f.Services.Clock.Advance(TimeSpan.FromSeconds(75));
        f.Host.Advance(1.01f);
        Assert.Equal(GiftController.ReadyColor, gift.GiftObj.Color);
        Assert.True(gift.GiftObj.RaycastTarget);
    }

    [Theory]
    [InlineData(LocalAdOutcome.ClosedEarly)]
    [InlineData(LocalAdOutcome.DisplayFails)]
    public void A_video_that_does_not_pay_leaves_the_chest_as_it_was(LocalAdOutcome outcome)
    {
        var (f, gift) = AtHome();
        // Wallet and due moment sit in one tuple, so a single equality proves that an unpaid video
        // neither pays nor starts the chest's cooldown.
        var before = (RewardKit.Wallet(f), Due(f));
        RewardKit.Video(outcome);
        gift.OnGiftClick();
        gift.OnWatchAdClick();
        Assert.Equal(before, (RewardKit.Wallet(f), Due(f)));
        Assert.False(gift.PopUpGift!.ActiveSelf);
        Assert.Equal(GiftController.ReadyColor, gift.GiftObj!.Color);

        // No video ready at all: the same.
        gift.OnGiftClick();
        gift.OnWatchAdClick();
        Assert.Equal(before, (RewardKit.Wallet(f), Due(f)));
    }

    [Fact]
    public void Over_many_openings_the_chest_pays_15_to_19_coins_and_a_hint_or_shuffle_never_an_undo()
    {
        // The sets keep distinct results over forty seeds. Comparing them with the full expected
        // lists checks two things at once: nothing outside the range appears, and each allowed
        // value does turn up.
        var coins = new HashSet<int>();
        var boosters = new HashSet<string>();
        for (int seed = 1; seed <= 40; seed++)
        {
            var (f, gift) = AtHome(seed);
            var before = RewardKit.Wallet(f);
            RewardKit.Video();
            gift.OnWatchAdClick();
            var after = RewardKit.Wallet(f);
            coins.Add(after.Coins - before.Coins);
            if (after.Hint > before.Hint) boosters.Add("hint");
            if (after.Shuffle > before.Shuffle) boosters.Add("shuffle");
            Assert.Equal(before.Undo, after.Undo);
        }
        Assert.Equal([15, 16, 17, 18, 19], coins.Order());
        Assert.Equal(["hint", "shuffle"], boosters.Order());
    }

    [Fact]
    public void The_video_gift_pays_15_to_19_coins_and_a_hint_or_undo_never_a_shuffle_and_cools_both_gifts_for_eight_hours()
    {
        var coins = new HashSet<int>();
        var boosters = new HashSet<string>();
        for (int seed = 1; seed <= 40; seed++)
        {
            var (f, gift) = AtHome(seed);
            // Fetched again for each seed, after AtHome has built that round's scene.
            var button = ButtonManager.Instance;
            var before = RewardKit.Wallet(f);
            long now = f.Services.Clock.Ticks;
            RewardKit.Video();
            button.OnGiftClick();
            var after = RewardKit.Wallet(f);
            coins.Add(after.Coins - before.Coins);
            if (after.Hint > before.Hint) boosters.Add("hint");
            if (after.Undo > before.Undo) boosters.Add("undo");
            Assert.Equal(before.Shuffle, after.Shuffle);
            Assert.Equal(1, RewardKit.Boosters(f) - (before.Hint + before.Undo + before.Shuffle));
            // The popup, colour and countdown checks do not depend on the random payout, so the
            // first seed alone runs them.
            if (seed > 1) continue;

            // 288,000,000,000 ticks are 28,800 seconds, or eight hours.
            Assert.Equal(now + 288_000_000_000L, Due(f));
            Assert.True(button.PopUpGift!.ActiveSelf);
            Assert.False(button.shuffle!.ActiveSelf);
            Assert.Equal(GiftController.CoolingColor, button.GiftObj!.Color);
            button.onButtonPopUpGiftClick();
            Assert.Equal("8h0m0s", button.TimeCountDown!.Content);
            // Two seconds of host time alone take two seconds off this label; the service clock is
            // not moved here.
            f.Host.Advance(2.02f);
            Assert.Equal("7h59m58s", button.TimeCountDown.Content);
            // The chest on the menus shares the moment.
            Assert.Equal(GiftController.CoolingColor, gift.GiftObj!.Color);
            // A tap while cooling asks for nothing.
            RewardKit.Video();
            // A video is ready again, so an unchanged wallet shows that the cooldown, not a
            // missing video, stopped the tap.
            button.OnGiftClick();
            Assert.Equal(after, RewardKit.Wallet(f));
        }
        Assert.Equal([15, 16, 17, 18, 19], coins.Order());
        Assert.Equal(["hint", "undo"], boosters.Order());
    }

    [Fact]
    public void The_video_gift_shows_no_reward_for_a_video_closed_early_but_the_cooldown_starts()
    {
        var (f, _) = AtHome();
        var button = ButtonManager.Instance;
        var before = RewardKit.Wallet(f);
        long now = f.Services.Clock.Ticks;
        RewardKit.Video(LocalAdOutcome.ClosedEarly);
        button.OnGiftClick();

        Assert.Equal(before, RewardKit.Wallet(f));
        Assert.False(button.PopUpGift!.ActiveSelf);
        // Unlike the chest, this gift moves the due moment even though the video paid nothing.
        Assert.Equal(now + 288_000_000_000L, Due(f));
        Assert.True(button.TextTime!.ActiveSelf);

        // With no video ready nothing is spent.
        var g = AtHome().F;
        long due = Due(g);
        ButtonManager.Instance.OnGiftClick();
        Assert.Equal(due, Due(g));
        Assert.Equal(GiftController.ReadyColor, ButtonManager.Instance.GiftObj!.Color);
    }

    [Fact]
    public void Returning_after_the_cooldown_shows_both_gifts_ready_at_once()
    {
        var (f, gift) = AtHome();
        RewardKit.Video();
        gift.OnWatchAdClick();
        gift.onButtonPopUpGiftClick();
        f.Host.NotifyFocus(false);
        // One second past the two minutes, spent out of focus. No frame is run after focus
        // returns, so the focus notice itself has to refresh both gifts.
        f.Services.Clock.Advance(TimeSpan.FromMinutes(2) + TimeSpan.FromSeconds(1));
        f.Host.NotifyFocus(true);
        Assert.Equal(GiftController.ReadyColor, gift.GiftObj!.Color);
        Assert.False(gift.TextTime!.ActiveSelf);
        Assert.Equal(GiftController.ReadyColor, ButtonManager.Instance.GiftObj!.Color);
    }
}
