/*
 * Checks which day the daily screen offers, given the days already won in June 2025. The first
 * tests fill the store and read the day chosen at start or by setNextDaily, which searches from
 * the selected day. The later ones follow a finished game: select a day, ask IsNewDaily, save the
 * result, then show the screen with that answer.
 */
using Tilestack.Game.Daily;

namespace Tilestack.Game.Tests.Daily;

public class DailySelectionTests
{
    // 12 June 2025 is day 163; 1 June is day 152.
    private static readonly DateTime TwelfthOfJune = new(2025, 6, 12, 10, 0, 0);
    private const int Today = 163;
    private const int FirstOfJune = 152;

    /// <summary>
    /// Turns days of June into days of the year and leaves out the open ones: (12, 5, 10) gives 152
    /// to 163 without 156 and 161.
    /// </summary>
    private static int[] JuneDaysExcept(int upTo, params int[] open) =>
        Enumerable.Range(1, upTo).Where(d => !open.Contains(d)).Select(d => FirstOfJune + d - 1).ToArray();

    [Theory]
    [InlineData(new int[0], Today)]                              // today unplayed: today
    [InlineData(new[] { 3, 9 }, FirstOfJune + 8)]                // today won: the latest open day, the 9th
    [InlineData(new[] { 3 }, FirstOfJune + 2)]
    public void The_offered_day_is_the_latest_open_day_of_the_month_up_to_today(int[] openDays, int expected)
    {
        // No open days listed means today itself is unplayed, so wins stop at the 11th; otherwise
        // today is won too. With 3 and 9 open, 160 is offered, not 154.
        var won = openDays.Length == 0 ? JuneDaysExcept(11) : JuneDaysExcept(12, openDays);
        var f = new DailyFixture(TwelfthOfJune, DailyFixture.Played(2025, 1, won));

        // Start selects by the same rule; selecting again from today changes nothing.
        Assert.Equal(expected, f.Daily.CurrentDaily);
        f.Daily.setCurrentDaily(Today);
        f.Daily.setNextDaily();
        Assert.Equal(expected, f.Daily.CurrentDaily);
    }

    [Fact]
    public void With_every_day_up_to_today_won_today_is_offered_and_later_days_never_are()
    {
        var f = new DailyFixture(TwelfthOfJune, DailyFixture.Played(2025, 1, JuneDaysExcept(12)));
        Assert.Equal(Today, f.Daily.CurrentDaily);
        Assert.False(f.Daily.isPlayCompleteDaily(Today + 1));
    }

    [Fact]
    public void From_an_earlier_selected_day_the_first_open_day_forward_up_to_today_wins()
    {
        var f = new DailyFixture(TwelfthOfJune, DailyFixture.Played(2025, 1, JuneDaysExcept(12, 5, 10)));
        // The search starts at 2 June, day 153, and goes forward, so the 5th (156) is taken before
        // the later open 10th (161).
        f.Daily.setCurrentDaily(FirstOfJune + 1);
        f.Daily.setNextDaily();
        Assert.Equal(FirstOfJune + 4, f.Daily.CurrentDaily);
    }

    [Fact]
    public void Showing_after_a_first_win_keeps_the_won_day_and_shows_the_win_popup()
    {
        var f = new DailyFixture(TwelfthOfJune);
        var daily = f.Daily;
        daily.setCurrentDaily(FirstOfJune + 4);
        // Must be read before saveDaily, which marks the day won and so turns the answer to false.
        bool isNew = daily.IsNewDaily();
        daily.saveDaily(50, 1);

        daily.ShowDaily(false, isNew);

        Assert.True(daily.IsShowing);
        Assert.Equal(FirstOfJune + 4, daily.CurrentDaily);
        Assert.True(daily.WinDaily!.ActiveSelf);
        Assert.Equal(System.Numerics.Vector3.Zero, daily.Node.LocalPosition);
    }

    [Fact]
    public void Showing_after_a_replay_offers_the_next_open_day_without_the_popup()
    {
        // The replayed day 156 is already won, so no popup is due; today, 163, is offered rather
        // than 157, the next open day after the replay.
        var f = new DailyFixture(TwelfthOfJune, DailyFixture.Played(2025, 1, FirstOfJune + 4));
        var daily = f.Daily;
        daily.setCurrentDaily(FirstOfJune + 4);
        bool isNew = daily.IsNewDaily();
        daily.saveDaily(20, 1);

        daily.ShowDaily(false, isNew);

        Assert.False(isNew);
        Assert.False(daily.WinDaily!.ActiveSelf);
        Assert.Equal(Today, daily.CurrentDaily);
    }

    [Fact]
    public void Closing_hides_the_screen()
    {
        var f = new DailyFixture(TwelfthOfJune);
        f.Daily.ShowDaily(false, false);

        f.Daily.onButtonCloseClick();

        Assert.False(f.Daily.IsShowing);
        Assert.Equal(Tilestack.Game.Scene.Ui.ScreenPanel.Away, f.Daily.Node.LocalPosition);
    }
}
