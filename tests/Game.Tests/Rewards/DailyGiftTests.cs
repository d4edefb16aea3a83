/*
 * Checks the daily gift popup: the day on offer, the ticks on the days already claimed, and the
 * hints and counter stored by a claim. Offered stores the count of claims made so far and opens
 * the popup. The days form a cycle of six, so counts 0 to 5 offer days one to six and a count of 6
 * offers day one again.
 */
using Tilestack.Game.Rewards;

namespace Tilestack.Game.Tests.Rewards;

public class DailyGiftTests
{
    private static (GameFixture F, DailyGiftController Gift) Offered(int counter)
    {
        var f = new GameFixture();
        f.Services.Store.SetInt("DAILY_GIFT", counter);
        var gift = f.Scene.Hub.DailyGiftController!;
        gift.ShowDailyGift();
        return (f, gift);
    }

    [Fact]
    public void The_first_claim_offers_day_one_with_its_hints_and_pays_them_out()
    {
        var (f, gift) = Offered(0);

        Assert.Equal(["+1", "+1", "+2", "+2", "+3", "+3"], gift.HintPerDay.Select(t => t.Content));
        Assert.Equal(1, gift.curHint);
        Assert.Equal([true, false, false, false, false, false], gift.CheckTick.Select(t => t.ActiveSelf));
        Assert.Equal(DailyGiftController.TickStart, gift.CheckTick[0].Position);
        // The day changes its look only after about half a second, while its tick is on the way.
        Assert.Null(gift.Daily[0].CurrentState);
        f.Host.Advance(0.55f);
        Assert.Equal(DailyGiftController.ReceiveHintState, gift.Daily[0].CurrentState);

        gift.OnOkClick();

        var store = f.Services.Store;
        Assert.Equal(1, store.GetInt("HINT"));
        Assert.Equal(1, store.GetInt("DAILY_GIFT"));
        Assert.False(f.Scene.Hub.CheckDailyGift());
        Assert.Equal(Tilestack.Game.Scene.Ui.ScreenPanel.Away, gift.Node.LocalPosition);
    }

    [Theory]
    [InlineData(3, 3, 2)]  // fourth claim: three days ticked, day four's two hints
    [InlineData(5, 5, 3)]
    [InlineData(6, 0, 1)]  // seventh claim: the cycle starts again
    public void Claimed_days_are_ticked_and_the_offered_day_follows_the_six_day_cycle(int counter, int ticked, int hints)
    {
        var (f, gift) = Offered(counter);

        Assert.Equal(hints, gift.curHint);
        for (int i = 0; i < ticked; i++) Assert.True(gift.CheckTick[i].ActiveSelf);
        // The tick at index ticked is in neither loop: it belongs to the offered day, neither
        // claimed before nor still to come.
        for (int i = ticked + 1; i < 6; i++) Assert.False(gift.CheckTick[i].ActiveSelf);

        gift.OnOkClick();
        Assert.Equal(hints, f.Services.Store.GetInt("HINT"));
        // A count of 5 becomes 6; a count of 6 becomes 1, as day one of the new cycle is then
        // claimed.
        Assert.Equal(counter < 6 ? counter + 1 : 1, f.Services.Store.GetInt("DAILY_GIFT"));
    }

    [Fact]
    public void The_offered_tick_flies_onto_its_day()
    {
        var (f, gift) = Offered(2);
        f.Host.Advance(1.2f);
        var tick = gift.CheckTick[2];
        Assert.Equal(tick.Parent!.Position, tick.Position);
    }
}
