using System.Numerics;
using Tilestack.Game.Daily;

namespace Tilestack.Game.Tests.Daily;

/// <summary>The month drawn on the daily screen: which cells show which day, done, blocked and selected.</summary>
public class MonthGridTests
{
    private static List<(int Cell, int Day)> Shown(DailyController daily) =>
        daily.AllDay.Select((c, i) => (Cell: i, Cell2: c)).Where(p => p.Cell2.Node.LocalScale == Vector3.One)
            .Select(p => (p.Cell, p.Cell2.day)).ToList();

    [Theory]
    [InlineData(2024, 12, 0, 31)] // 1 December 2024 is a Sunday
    [InlineData(2024, 9, 0, 30)]
    [InlineData(2025, 3, 6, 31)] // 1 March 2025 is a Saturday: the last day needs cell 36
    [InlineData(2026, 2, 0, 28)]
    public void A_month_fills_the_cells_from_its_first_weekday_and_hides_the_rest(int year, int month, int start, int days)
    {
        var f = new DailyFixture(new DateTime(year, month, days));
        f.Daily.ShowDaily(false, false);

        var shown = Shown(f.Daily);
        Assert.True(f.Daily.AllDay.Count >= 37);
        Assert.Equal(Enumerable.Range(start, days), shown.Select(s => s.Cell));
        Assert.Equal(Enumerable.Range(1, days), shown.Select(s => s.Day));
        Assert.All(f.Daily.AllDay.Where(c => c.Node.LocalScale != Vector3.One), c => Assert.Equal(Vector3.Zero, c.Node.LocalScale));
        Assert.Equal(CalendarDays.FirstDayOfMonth(year, month), f.Daily.AllDay[start].currentDay);
        Assert.Equal(DailyController.MonthList[month - 1], f.Daily.TextMonth!.Content);
    }

    [Fact]
    public void On_the_12th_the_later_days_are_blocked_and_a_tap_on_one_changes_nothing()
    {
        // June 2025 starts on a Sunday; the 5th is won.
        var f = new DailyFixture(new DateTime(2025, 6, 12), DailyFixture.Played(2025, 1, 156));
        var daily = f.Daily;
        daily.ShowDaily(false, false);

        var cells = daily.AllDay.Take(30).ToList();
        Assert.All(cells.Take(12), c => Assert.False(c.isBlock));
        Assert.All(cells.Skip(12), c => Assert.True(c.isBlock && c.Block!.RaycastTarget && c.Block.Color.A == 1f));
        Assert.Equal(163, daily.CurrentDaily); // the 12th, undone, is offered
        Assert.Same(daily.Current(), cells[11]);

        f.Tap(cells[20].Main!.Node);
        Assert.Equal(163, daily.CurrentDaily);
        Assert.True(daily.ButtonPlay!.Interactable);

        // The done mark replaces the number: only the first digit image shows, with the mark.
        var won = cells[4];
        Assert.True(won.isComplete);
        Assert.Same(won.Complete, won.DayText[0].Sprite);
        Assert.False(won.DayText[1].Node.ActiveSelf);
        Assert.Same(won.Number[1], cells[11].DayText[0].Sprite);
        Assert.Same(won.Number[2], cells[11].DayText[1].Sprite);
        Assert.Same(won.Number[0], cells[6].DayText[0].Sprite); // "07"
    }

    [Fact]
    public void Tapping_a_won_day_selects_it_for_a_replay_and_an_open_day_for_play()
    {
        var f = new DailyFixture(new DateTime(2025, 6, 12), DailyFixture.Played(2025, 1, 156));
        var daily = f.Daily;
        daily.ShowDaily(false, false);

        f.Tap(daily.AllDay[4].Main!.Node);
        Assert.Equal(156, daily.CurrentDaily);
        Assert.True(daily.AlreadySelect);
        Assert.Same(daily.Replay, daily.ButtonPlayText!.Sprite);
        Assert.Same(daily.resolve, daily.resolveText!.Sprite);
        Assert.Same(daily.AllDay[4], daily.Current());

        f.Tap(daily.AllDay[2].Main!.Node);
        Assert.Equal(154, daily.CurrentDaily);
        Assert.Same(daily.Play, daily.ButtonPlayText.Sprite);
        Assert.Same(daily.unresolve, daily.resolveText.Sprite);
        Assert.Same(daily.AllDay[2], daily.Current());
    }

    [Theory]
    [InlineData(1, true)]   // the first: nothing before today
    [InlineData(12, false)] // the 7th is open
    public void Every_day_before_today_won_is_checked_from_the_first_of_the_month(int today, bool expected)
    {
        // June 2025: days 152 to 181; the 1st to the 11th won except the 7th; today's record never matters.
        var won = Enumerable.Range(152, 11).Where(d => d != 158).ToArray();
        var f = new DailyFixture(new DateTime(2025, 6, today), DailyFixture.Played(2025, 1, won));
        Assert.Equal(expected, f.Daily.checkCompleteAllUntilToday());
    }

    [Fact]
    public void With_every_day_before_today_won_the_left_arrow_blinks_until_the_next_redraw()
    {
        var f = new DailyFixture(new DateTime(2025, 6, 12), DailyFixture.Played(2025, 4, Enumerable.Range(152, 11).ToArray()));
        var daily = f.Daily;
        daily.ShowDaily(false, false);
        f.Advance(1.3f);
        Assert.NotEqual(-1, daily.tweenId);
        var alphas = new HashSet<float>();
        for (int i = 0; i < 60; i++) { f.Step(); alphas.Add(daily.Left!.Color.A); }
        Assert.Contains(0f, alphas);
        Assert.Contains(1f, alphas);

        daily.OnChangeClick(true);
        Assert.Equal(-1, daily.tweenId);
        f.Advance(2f);
        Assert.Equal(-1, daily.tweenId); // May is not fully won, so it does not blink again
    }
}

internal static class DailyScreenProbe
{
    /// <summary>The cell drawn with the selected look.</summary>
    public static DayController? Current(this DailyController daily) =>
        daily.AllDay.SingleOrDefault(c => c.Node.LocalScale == Vector3.One && c.Main!.Sprite == c.Current);
}
