/*
 * Opens the daily screen on a chosen date with chosen days already won, then looks at the cup
 * popup and the mark left in the store. The notice appears for a month won in full on its last
 * day, or early in a new month for a cup earned in the month before. The tests close the screen
 * and open it again to prove that the notice does not return.
 */
using Tilestack.Game.Daily;

namespace Tilestack.Game.Tests.Daily;

/// <summary>The cup notice: shown once for a month, and read from the calendar as the screen opens.</summary>
public class CupNoticeTests
{
    private static int[] Days(int first, int count) => Enumerable.Range(first, count).ToArray();

    [Fact]
    public void A_fully_won_month_brings_its_gold_notice_once()
    {
        // 30 June 2025 with all of June (days 152 to 181) won.
        var f = new DailyFixture(new DateTime(2025, 6, 30), DailyFixture.Played(2025, 1, Days(152, 30)));
        var daily = f.Daily;
        daily.ShowDaily(false, false);

        Assert.True(daily.PopUpCupInfo!.ActiveSelf);
        Assert.Equal("June", daily.Month!.Content);
        Assert.Equal("Solved 30 out of 30\nGold is earned", daily.Info!.Content);
        Assert.Same(daily.TrophyController!.Gold, daily.CupPopUp!.Sprite);
        // The mark's key is month-year without a leading zero, and it is stored as the notice is
        // shown, before the player closes it.
        Assert.Equal("1", f.Services.Store.GetString("6-2025"));

        // The popup is closed first, so that if it is active after the next opening, that opening
        // raised it.
        daily.onButtonCloseCupPopUpInfo();
        daily.onButtonCloseClick();
        daily.ShowDaily(false, false);
        Assert.False(daily.PopUpCupInfo.ActiveSelf);
    }

    [Theory]
    [InlineData(2, 12, true)]  // February, nothing won yet, January earned bronze
    [InlineData(2, 9, false)]  // January short of bronze
    [InlineData(1, 31, false)] // in January there is no month before
    public void A_new_month_with_nothing_won_yet_announces_the_month_before(int month, int wonInJanuary, bool shown)
    {
        var f = new DailyFixture(new DateTime(2025, month, 3), DailyFixture.Played(2025, 1, Days(1, wonInJanuary)));
        var daily = f.Daily;
        daily.ShowDaily(false, false);

        Assert.Equal(shown, daily.PopUpCupInfo!.ActiveSelf);
        Assert.Equal(shown, f.Services.Store.HasKey("1-2025"));
        // The texts below fit the one row that shows a notice: 12 wins are past bronze at 10 and 8
        // short of silver at 20.
        if (!shown) return;
        Assert.Equal("January", daily.Month!.Content);
        Assert.Equal("Solved 12 out of 31\n8 until Silver", daily.Info!.Content);
        Assert.Same(daily.TrophyController!.Bronze, daily.CupPopUp!.Sprite);

        daily.onButtonCloseCupPopUpInfo();
        daily.HideDaily();
        daily.ShowDaily(false, false);
        Assert.False(daily.PopUpCupInfo.ActiveSelf);
    }

    [Fact]
    public void A_month_partly_won_brings_no_notice()
    {
        // Days 152 to 180 are won and 30 June, day 181, is not. 29 wins are enough for silver, yet
        // the current month stays unannounced short of gold.
        var f = new DailyFixture(new DateTime(2025, 6, 30), DailyFixture.Played(2025, 1, Days(152, 29)));
        f.Daily.ShowDaily(false, false);
        Assert.False(f.Daily.PopUpCupInfo!.ActiveSelf);
        Assert.False(f.Services.Store.HasKey("6-2025"));
    }
}
