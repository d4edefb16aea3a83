using Tilestack.Game.Data;
using Tilestack.Game.Shell;

namespace Tilestack.Game.Tests.Stats;

public class DailyRunTests
{
    private static readonly DateTime First = new(2026, 3, 9, 10, 0, 0);

    [Theory]
    // Days (after the first) with a daily win, in order; the day the run is read; the run then.
    [InlineData(new[] { 0, 1, 2 }, 2, 3)]
    // Yesterday's win keeps the run alive today, before today's game.
    [InlineData(new[] { 0, 1, 2 }, 3, 3)]
    // A whole day without a win breaks it.
    [InlineData(new[] { 0, 1, 2 }, 4, 0)]
    [InlineData(new[] { 0, 2, 3 }, 3, 2)]
    // Two wins in one day count that day once.
    [InlineData(new[] { 0, 0, 1 }, 1, 2)]
    // Across the turn of a month.
    [InlineData(new[] { 22, 23, 24 }, 24, 3)]
    public void Daily_days_in_a_row_follow_the_set_date_of_each_win(int[] winDays, int readOn, int expected)
    {
        var g = new StatsGame(SceneManager.GameMode.Daily);
        var clock = g.Fixture.Game.Services.Clock;
        foreach (int day in winDays)
        {
            clock.Now = First.AddDays(day);
            g.Play("W");
        }
        Assert.Equal(winDays.Length, g.Stats.DailyWon);
        Assert.Equal(expected, g.Stats.DailyRun(First.AddDays(readOn)));
    }

    [Theory]
    // Run stored, last day, day of the win: the run after it.
    [InlineData(0, null, "2026-05-01", 1)]
    [InlineData(4, "2026-04-30", "2026-05-01", 5)]
    [InlineData(4, "2026-05-01", "2026-05-01", 4)]
    [InlineData(4, "2026-04-28", "2026-05-01", 1)]
    // A clock set back keeps the run instead of taking it away.
    [InlineData(4, "2026-05-03", "2026-05-01", 4)]
    [InlineData(int.MaxValue, "2026-04-30", "2026-05-01", int.MaxValue)]
    public void A_daily_win_continues_restarts_or_keeps_the_run(int run, string? last, string today, int expected)
    {
        var lastDay = last == null ? (DateTime?)null : StatisticsDailyRun.ParseDay(last);
        Assert.Equal(expected, StatisticsDailyRun.AfterWin(run, lastDay, StatisticsDailyRun.ParseDay(today)!.Value));
    }
}
