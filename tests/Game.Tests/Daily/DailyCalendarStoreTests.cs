/*
 * Follows the stored calendar through the daily controller: created on a first start, replaced in
 * a new year, kept within the same year, and updated by wins. A fixture fills the store and sets
 * the clock, the controller loads from it, and the tests compare its fields with the stored text.
 * Day numbers start at 1 while split records start at 0, so day n is record n - 1. Damaged
 * calendars must load with a log line and keep their readable days.
 */
using Tilestack.Game.Daily;

namespace Tilestack.Game.Tests.Daily;

public class DailyCalendarStoreTests
{
    [Theory]
    [InlineData(2025, 365, 135)]
    [InlineData(2024, 366, 136)]
    public void A_first_start_on_15_May_creates_the_calendar_of_the_year_and_selects_today(int year, int days, int today)
    {
        var f = new DailyFixture(new DateTime(year, 5, 15, 9, 0, 0));
        var store = f.Services.Store;

        // The store starts empty here, so the first-install key receives the current month, 5 for
        // May.
        Assert.Equal(5, store.GetInt(DailyController.KEY_FIRSTINSTALL));
        Assert.Equal(year, store.GetInt(DailyController.KEY_CURRENT_YEAR));
        Assert.Equal(CalendarText.New(days), store.GetString(DailyController.KEY_CALENDAR));
        Assert.Equal(days, f.Daily.totalDay);
        Assert.Equal(today, f.Daily.CurrentDaily);
        Assert.Equal(5, f.Daily.CurrentMonth);
        Assert.Equal(5, f.Daily.MaxMonth);
        Assert.Equal(15, f.Daily.Today);
    }

    [Theory]
    [InlineData(2024, 2025, 365)]
    [InlineData(2023, 2024, 366)]
    public void The_first_start_of_a_new_year_drops_last_year_and_opens_browsing_from_January(int lastYear, int year, int days)
    {
        // The arguments are the stored year, the first-install month 7, and then the won days 1, 2
        // and 200.
        var f = new DailyFixture(new DateTime(year, 2, 3), DailyFixture.Played(lastYear, 7, 1, 2, 200));
        var store = f.Services.Store;

        Assert.Equal(CalendarText.New(days), store.GetString(DailyController.KEY_CALENDAR));
        Assert.Equal(days, f.Daily.mData.Length);
        // The stored 7 becomes 1: the install month belonged to the old year, and the new year is
        // open from January.
        Assert.Equal(1, store.GetInt(DailyController.KEY_FIRSTINSTALL));
        Assert.Equal(year, store.GetInt(DailyController.KEY_CURRENT_YEAR));
        Assert.Equal(0, f.Daily.totalGameComplete);
    }

    [Fact]
    public void A_start_in_the_same_year_keeps_the_stored_calendar_and_first_install_month()
    {
        // Calendar takes the year and then the won days, while Played has the first-install month
        // in between; here 4 is that month and not a day.
        string calendar = DailyFixture.Calendar(2025, 1, 100, 150);
        var f = new DailyFixture(new DateTime(2025, 6, 15), DailyFixture.Played(2025, 4, 1, 100, 150));

        Assert.Equal(calendar, f.Services.Store.GetString(DailyController.KEY_CALENDAR));
        Assert.Equal(4, f.Daily.monthFirstInstall);
        Assert.Equal(3, f.Daily.totalGameComplete);
        Assert.True(f.Daily.isPlayCompleteDaily(100));
        Assert.False(f.Daily.isPlayCompleteDaily(101));
        // Asking about a day past the end of the year answers false and, as the empty log below
        // shows, reports nothing.
        Assert.False(f.Daily.isPlayCompleteDaily(366));
        Assert.Empty(f.Services.Log.Lines);
    }

    [Fact]
    public void A_win_of_the_selected_day_is_stored_and_replays_keep_it_won_with_the_best_time()
    {
        var f = new DailyFixture(new DateTime(2025, 6, 15));
        var daily = f.Daily;
        // Saving and the queries below act on the selected day, so it has to be chosen first. Day
        // 160 is 9 June, already past on this date.
        daily.setCurrentDaily(160);

        Assert.True(daily.IsNewDaily());
        daily.saveDaily(41, 1);
        Assert.False(daily.IsNewDaily());
        Assert.Equal("1-41-1", CalendarText.Split(f.Services.Store.GetString(DailyController.KEY_CALENDAR))[159]);
        Assert.Equal(1, daily.totalGameComplete);

        // A slower replay leaves 41 in place, the faster one below lowers it to 25, and neither
        // adds to the count of won days.
        daily.saveDaily(60, 1);
        Assert.False(daily.IsNewDaily());
        Assert.Equal(41, daily.getCurrentTime());
        daily.saveDaily(25, 1);
        Assert.Equal(25, daily.getCurrentTime());
        Assert.Equal(1, daily.totalGameComplete);
    }

    [Theory]
    [InlineData(166, true)]   // today, 15 June
    [InlineData(165, false)]  // yesterday only
    public void Todays_challenge_is_done_only_when_todays_record_is_won(int wonDay, bool done)
    {
        // The clock stands a minute before midnight, and 15 June must still count as today: 151
        // days before June plus 15 is 166.
        var f = new DailyFixture(new DateTime(2025, 6, 15, 23, 59, 0), DailyFixture.Played(2025, 6, wonDay));
        Assert.Equal(done, f.Daily.isDoneDailyToday());
    }

    [Fact]
    public void A_short_stored_calendar_keeps_its_days_and_reads_the_missing_ones_as_not_done()
    {
        var f = new DailyFixture(new DateTime(2025, 1, 20), s =>
        {
            s.Store.SetString(DailyController.KEY_CALENDAR, "0-0-0*1-12-1");
            // The stored year must equal the clock's year, or the start would count as a new year
            // and replace the calendar under test.
            s.Store.SetInt(DailyController.KEY_CURRENT_YEAR, 2025);
            s.Store.SetInt(DailyController.KEY_FIRSTINSTALL, 1);
        });

        Assert.Contains(f.Services.Log.Lines, l => l.Contains("\"Calendar\"") && l.Contains("2 days of 365"));
        // Loading does not rewrite the short text. The save further down does, filling it up to
        // 365 records.
        Assert.Equal("0-0-0*1-12-1", f.Services.Store.GetString(DailyController.KEY_CALENDAR));
        Assert.True(f.Daily.isPlayCompleteDaily(2));
        Assert.False(f.Daily.isPlayCompleteDaily(300));

        f.Daily.setCurrentDaily(20);
        f.Daily.saveDaily(30, 1);
        var stored = CalendarText.Split(f.Services.Store.GetString(DailyController.KEY_CALENDAR));
        Assert.Equal(365, stored.Length);
        Assert.Equal("1-12-1", stored[1]);
        Assert.Equal("1-30-1", stored[19]);
    }

    [Fact]
    public void An_unreadable_day_counts_as_not_played_is_reported_once_and_is_replaced_by_its_next_win()
    {
        var f = new DailyFixture(new DateTime(2025, 1, 20), s =>
        {
            var records = CalendarText.Split(DailyFixture.Calendar(2025, 4));
            // Index 4 is day 5. Day 4 next to it is won, to show that damage to one record leaves
            // its neighbour alone.
            records[4] = "garbage";
            s.Store.SetString(DailyController.KEY_CALENDAR, CalendarText.Join(records));
            s.Store.SetInt(DailyController.KEY_CURRENT_YEAR, 2025);
        });
        var daily = f.Daily;

        Assert.False(daily.isPlayCompleteDaily(5));
        Assert.Equal(1, daily.getTotalGameComplete());
        // Exactly one line may name the bad day, although the record has been consulted by more
        // than one call by now.
        Assert.Single(f.Services.Log.Lines, l => l.Contains("Day 5") && l.Contains("garbage"));

        daily.setCurrentDaily(5);
        // An unreadable record counts as not won, so the day can still be won as a new one.
        Assert.True(daily.IsNewDaily());
        daily.saveDaily(70, 1);
        var stored = CalendarText.Split(f.Services.Store.GetString(DailyController.KEY_CALENDAR));
        Assert.Equal("1-70-1", stored[4]);
        Assert.Equal("1-30-1", stored[3]);
    }

    [Fact]
    public void A_win_of_a_day_outside_the_calendar_is_not_recorded()
    {
        var f = new DailyFixture(new DateTime(2025, 3, 1));
        string before = f.Services.Store.GetString(DailyController.KEY_CALENDAR);
        // 2025 has 365 days, so 366 names no record; the win must leave the stored text untouched
        // and be logged.
        f.Daily.setCurrentDaily(366);

        f.Daily.saveDaily(30, 1);

        Assert.Equal(before, f.Services.Store.GetString(DailyController.KEY_CALENDAR));
        Assert.Contains(f.Services.Log.Lines, l => l.Contains("day 366"));
    }

    [Fact]
    public void A_stored_calendar_longer_than_its_year_keeps_every_day_of_the_year_with_one_line()
    {
        // 366 records under a year of 365 days: the 365 days stay as they were, the extra one names no day.
        var records = CalendarText.Split(DailyFixture.Calendar(2024, 1, 200, 365, 366));
        var f = new DailyFixture(new DateTime(2025, 3, 1), s =>
        {
            s.Store.SetString(DailyController.KEY_CALENDAR, CalendarText.Join(records));
            s.Store.SetInt(DailyController.KEY_CURRENT_YEAR, 2025);
        });

        Assert.Single(f.Services.Log.Lines, l => l.Contains("\"Calendar\"") && l.Contains("366 days of 365"));
        Assert.Equal(365, f.Daily.mData.Length);
        Assert.Equal(3, f.Daily.totalGameComplete);
        Assert.True(f.Daily.isPlayCompleteDaily(365));
        Assert.False(f.Daily.isPlayCompleteDaily(366));

        f.Daily.setCurrentDaily(2);
        f.Daily.saveDaily(30, 1);
        // The surplus record leaves the store with the next save, which writes the 365 days held
        // in memory.
        Assert.Equal(365, CalendarText.Split(f.Services.Store.GetString(DailyController.KEY_CALENDAR)).Length);
    }

    [Fact]
    public void A_day_after_today_cannot_be_played()
    {
        var f = new DailyFixture(new DateTime(2025, 6, 12));
        f.Daily.ShowDaily(false, false);
        // Day 170 is 19 June, a week after the clock's date. Selecting it is allowed; it is the
        // play button that must refuse.
        f.Daily.setCurrentDaily(170);
        f.Daily.onButtonPlayClick();
        // The screen was opened above so that its staying open, together with the unchanged game
        // mode, shows that no daily game began.
        Assert.True(f.Daily.IsShowing);
        Assert.NotEqual(Tilestack.Game.Shell.SceneManager.GameMode.Daily, f.Hub.m_GameMode);
    }
}
