/*
 * Checks the waiting times of the daily gift and the timed gift against a fixed clock that moves
 * only when a test advances it. A claim stores a date text under DAILY, and the timed gift stores
 * the ticks at which it falls due. Stored text that cannot be read opens the gift and is logged.
 */
using Tilestack.Game.Shell;

namespace Tilestack.Game.Tests.Data;

public class ProgressGiftTests
{
    private static readonly DateTime Noon = new(2025, 6, 15, 12, 0, 0, DateTimeKind.Local);

    /// <summary>
    /// From noon, 23 hours end at 11:00 on the next day, which is still too early. The limit is
    /// inclusive: 1439 minutes are not enough, 1440 are.
    /// </summary>
    [Theory]
    [InlineData(23 * 60, false)]
    [InlineData(24 * 60 - 1, false)]
    [InlineData(24 * 60, true)]
    [InlineData(3 * 24 * 60, true)]
    public void The_daily_gift_is_due_24_hours_after_a_claim_not_at_a_new_calendar_day(int minutesLater, bool due)
    {
        var f = new DataFixture(now: Noon).Start();
        Assert.True(f.Hub.CheckDailyGift());

        f.Hub.SetDailyGift();
        f.Clock.Advance(TimeSpan.FromMinutes(minutesLater));

        Assert.Equal(due, f.Hub.CheckDailyGift());
    }

    [Fact]
    public void The_claim_is_stored_in_one_form_whatever_the_culture()
    {
        // Month, day and time are single digits, so the padding of the stored form shows.
        var f = new DataFixture(now: new DateTime(2025, 1, 2, 3, 4, 5, DateTimeKind.Local)).Start();

        f.Hub.SetDailyGift();

        Assert.Equal("2025-01-02 03:04:05", f.Store.GetString("DAILY"));
    }

    [Theory]
    [InlineData("15/06/2025 12:00:00")]
    [InlineData("not a date")]
    public void An_unreadable_claim_counts_as_due_and_the_next_claim_replaces_it(string stored)
    {
        var f = new DataFixture(now: Noon).Start();
        f.Store.SetString("DAILY", stored);

        Assert.True(f.Hub.CheckDailyGift());
        // Checked twice on purpose: the second check must not log again.
        Assert.True(f.Hub.CheckDailyGift());
        Assert.Single(f.Log, l => l.Contains("\"DAILY\" could not be read"));

        f.Hub.SetDailyGift();
        Assert.False(f.Hub.CheckDailyGift());
        Assert.Equal("2025-06-15 12:00:00", f.Store.GetString("DAILY"));
    }

    [Fact]
    public void The_next_timed_gift_is_due_the_designers_minutes_from_now()
    {
        var f = new DataFixture(now: Noon).Start();
        f.Config.minsPerRandomChess = 3;

        f.Hub.SetLastTimeReceiveGift();

        long expected = Noon.AddMinutes(3).Ticks;
        Assert.Equal(expected.ToString(System.Globalization.CultureInfo.InvariantCulture), f.Store.GetString(SceneManager.TIMEGIFT));
        Assert.Equal(expected, f.Hub.GetLastTimeReceiveGift());
    }

    [Fact]
    public void An_unreadable_timed_gift_stamp_opens_the_gift_now_and_is_repaired()
    {
        // The stamp is spoiled after Start because creation would already have replaced it.
        var f = new DataFixture(now: Noon).Start();
        f.Store.SetString(SceneManager.TIMEGIFT, "soon");

        Assert.Equal(Noon.Ticks, f.Hub.GetLastTimeReceiveGift());
        Assert.Equal(Noon.Ticks.ToString(System.Globalization.CultureInfo.InvariantCulture), f.Store.GetString(SceneManager.TIMEGIFT));
        Assert.Single(f.Log, l => l.Contains("\"TIMEGIFT\" could not be read"));
    }
}
