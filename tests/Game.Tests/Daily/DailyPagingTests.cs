/*
 * Pages the daily screen between months from 12 June 2025, through OnChangeClick and, in the whole
 * game, through the keys. Each test first fills the store with a first install month, because that
 * value sets how far back paging goes. It then shows the screen, pages, and checks the month, the
 * warning and the arrow colours.
 */
using Tilestack.Game.Daily;
using Tilestack.Platform.Input;

namespace Tilestack.Game.Tests.Daily;

/// <summary>Paging between months, its refusals and the arrows' looks, by button and by key.</summary>
public class DailyPagingTests
{
    private static readonly DateTime JuneTwelfth = new(2025, 6, 12);

    [Fact]
    public void From_the_first_install_month_one_more_month_back_shows_then_the_warning()
    {
        var f = new DailyFixture(JuneTwelfth, DailyFixture.Played(2025, 5));
        var daily = f.Daily;
        daily.ShowDaily(false, false);
        Assert.Equal(1f, daily.Left!.Color.R);
        Assert.True(daily.Right!.Color.R < 0.6f); // grey: June is the last month

        // False pages forward and true pages back; June is the current month, so this step is
        // refused with the warning.
        daily.OnChangeClick(false);
        Assert.True(daily.TextPopup!.ActiveSelf);
        Assert.Equal(6, daily.CurrentMonth);
        daily.OnCloseWarning();

        daily.OnChangeClick(true);
        daily.OnChangeClick(true);
        Assert.Equal(4, daily.CurrentMonth);
        Assert.Equal("April", daily.TextMonth!.Content);
        Assert.False(daily.TextPopup.ActiveSelf);
        Assert.True(daily.Left.Color.R < 0.6f);
        Assert.Equal(1f, daily.Right.Color.R);

        // April is one month before the stored install month 5, so a third step back is refused
        // and the month stays at 4.
        daily.OnChangeClick(true);
        Assert.Equal(4, daily.CurrentMonth);
        Assert.True(daily.TextPopup.ActiveSelf);
    }

    [Fact]
    public void A_first_install_month_of_January_keeps_paging_within_this_month_and_earlier_ones()
    {
        // A stored 1 refuses the first step back from June, where the stored 5 above lets two
        // through.
        var f = new DailyFixture(JuneTwelfth, DailyFixture.Played(2025, 1));
        f.Daily.ShowDaily(false, false);
        f.Daily.OnChangeClick(true);
        Assert.Equal(6, f.Daily.CurrentMonth);
        Assert.True(f.Daily.TextPopup!.ActiveSelf);
    }

    [Fact]
    public void Earlier_months_are_never_blocked_and_the_shown_month_is_kept_between_showings()
    {
        var f = new DailyFixture(JuneTwelfth, DailyFixture.Played(2025, 5));
        var daily = f.Daily;
        daily.ShowDaily(false, false);
        daily.OnChangeClick(true);
        // From the 13th on, days would be blocked in June; the scale of 1 leaves out the cells May
        // does not use.
        Assert.All(daily.AllDay.Where(c => c.day > 12 && c.Node.LocalScale.X == 1f), c => Assert.False(c.isBlock));

        daily.onButtonCloseClick();
        daily.ShowDaily(false, false);
        Assert.Equal(5, daily.CurrentMonth);
    }

    [Fact]
    public void The_arrow_keys_page_months_and_Enter_plays_the_selected_day()
    {
        var f = new ShellFixtureOnDate(JuneTwelfth, DailyFixture.Played(2025, 5)).AtHome();
        f.Home.OnDailyClick();
        var daily = f.Scene.Daily;

        f.Press(Key.Left);
        Assert.Equal(5, daily.CurrentMonth);
        f.Press(Key.Right);
        Assert.Equal(6, daily.CurrentMonth);
        f.Press(Key.Right);
        Assert.True(daily.TextPopup!.ActiveSelf);
        // The warning has the keys now: Escape closes it, and the arrows do nothing under it.
        f.Press(Key.Left);
        Assert.Equal(6, daily.CurrentMonth);
        f.Press(Key.Escape);
        Assert.False(daily.TextPopup.ActiveSelf);

        // No day is won, so today, day 163, is still selected after the paging, and Enter starts
        // it.
        f.Press(Key.Enter);
        Assert.False(daily.IsShowing);
        Assert.Equal(Tilestack.Game.Shell.SceneManager.GameMode.Daily, f.Hub.m_GameMode);
        Assert.Equal(163, daily.CurrentDaily);
    }
}
