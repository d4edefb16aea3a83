/*
 * Checks the gift chest: the text of its countdown, its ready and cooling looks, and how showing,
 * hiding and regaining the focus bring them up to date. Chest stores the moment the gift is due,
 * and the time left is worked out from that and the services' clock. Host.Advance runs frames and
 * leaves that clock alone, so a test that needs time to pass on screen moves both.
 */
using System.Globalization;
using Tilestack.Game.Rewards;
using Tilestack.Game.Shell;

namespace Tilestack.Game.Tests.Rewards;

public class GiftChestTests
{
    /// <summary>
    /// A tick is 100 nanoseconds, 10,000,000 to the second. Zero makes the chest due now, a
    /// negative number makes it overdue.
    /// </summary>
    private static (GameFixture F, GiftController Gift) Chest(long ticksFromNow)
    {
        var f = new GameFixture();
        long due = f.Services.Clock.Ticks + ticksFromNow;
        f.Services.Store.SetString(SceneManager.TIMEGIFT, due.ToString(CultureInfo.InvariantCulture));
        return (f, f.Scene.Hub.giftController!);
    }

    /// <summary>
    /// Parts of a second are cut off: one tick short of a minute reads 59 seconds. 39,090,000,000
    /// ticks are 3909 seconds, or 3600 + 5 * 60 + 9.
    /// </summary>
    [Theory]
    [InlineData(0L, "0h0m0s")]
    [InlineData(1_200_000_000L, "0h2m0s")]
    [InlineData(599_999_999L, "0h0m59s")]
    [InlineData(39_090_000_000L, "1h5m9s")]
    [InlineData(288_000_000_000L, "8h0m0s")]
    public void The_countdown_shows_whole_hours_minutes_and_seconds_without_leading_zeros(long ticks, string text) =>
        Assert.Equal(text, GiftCountdownText.Format(ticks));

    [Fact]
    public void A_chest_whose_moment_has_passed_is_ready_and_shows_no_countdown()
    {
        var (_, gift) = Chest(-1);
        gift.ShowGift();

        Assert.True(gift.IsShowing);
        Assert.Equal(GiftController.ReadyColor, gift.GiftObj!.Color);
        Assert.True(gift.GiftObj.RaycastTarget);
        Assert.False(gift.TextTime!.ActiveSelf);
    }

    [Fact]
    public void A_cooling_chest_on_the_home_screen_is_dimmed_follows_the_clock_and_is_ready_when_the_time_is_up()
    {
        var (f, gift) = Chest(1_200_000_000L);
        // On a screen of its own, as the hub keeps the chest only there.
        f.Scene.Hub.HomeController!.ShowHome();
        gift.ShowGift();

        Assert.Equal(GiftController.CoolingColor, gift.GiftObj!.Color);
        Assert.False(gift.GiftObj.RaycastTarget);
        Assert.True(gift.TextTime!.ActiveSelf);
        Assert.Equal("0h2m0s", gift.TimeCountDown!.Content);

        // The menus show the chest every frame, so the text follows the clock of the day.
        f.Services.Clock.Advance(TimeSpan.FromSeconds(1));
        f.Host.Advance(1.01f);
        Assert.Equal("0h1m59s", gift.TimeCountDown.Content);

        // With the second above this makes 120.5 seconds, just past the two minutes set.
        f.Services.Clock.Advance(TimeSpan.FromSeconds(119.5));
        f.Host.Advance(1.01f);
        Assert.Equal(GiftController.ReadyColor, gift.GiftObj.Color);
        Assert.True(gift.GiftObj.RaycastTarget);
        Assert.False(gift.TimeCountDown.Node.ActiveSelf);
    }

    [Fact]
    public void Hiding_resets_the_countdown_and_showing_again_restores_the_time_left()
    {
        var (f, gift) = Chest(1_200_000_000L);
        gift.ShowGift();
        gift.HideGift();
        Assert.False(gift.IsShowing);
        Assert.Equal("0h0m0s", gift.TimeCountDown!.Content);
        // Hiding clears the time shown but not the stored moment, so showing again after 30
        // seconds finds 120 - 30 = 90 seconds left.
        Assert.Equal(0, gift.TimeGift);

        f.Services.Clock.Advance(TimeSpan.FromSeconds(30));
        gift.ShowGift();
        Assert.Equal("0h1m30s", gift.TimeCountDown.Content);
    }

    [Fact]
    public void Returning_to_the_app_after_the_cooldown_shows_the_ready_look_at_once()
    {
        var (f, gift) = Chest(0);
        // Starts a new cooldown in place of the moment already due; the three minutes below
        // outlast it.
        f.Scene.Hub.SetLastTimeReceiveGift();
        gift.ShowGift();
        Assert.Equal(GiftController.CoolingColor, gift.GiftObj!.Color);

        f.Services.Clock.Advance(TimeSpan.FromMinutes(3));
        // No frame is run after this, so the focus notice itself must refresh the look.
        f.Host.NotifyFocus(true);

        Assert.Equal(GiftController.ReadyColor, gift.GiftObj.Color);
        Assert.False(gift.TextTime!.ActiveSelf);
    }
}
