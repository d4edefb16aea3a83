/*
 * Starts the game with a current year stored in the wrong type beside a readable calendar, and
 * checks how the year is recovered. The number of day records decides it: 365 fit 2026, while 366
 * point to the leap year 2024. The unreadable value is kept under a backup key, and the repair is
 * logged.
 */
using Tilestack.Game.Daily;
using Tilestack.Platform.Services.Headless;

namespace Tilestack.Game.Tests.Daily;

public class UnreadableYearTests
{
    private static readonly DateTime Today = new(2026, 6, 15);

    /// <summary>
    /// Both cases hold 2026 as text or as a float; the repair does not rely on it, as the leap year
    /// test ends up with 2024 from the same values.
    /// </summary>
    public static TheoryData<string, Action<HeadlessServices>> UnreadableYears => new()
    {
        { "text", s => s.Store.SetString(DailyController.KEY_CURRENT_YEAR, "2026") },
        { "float", s => s.Store.SetFloat(DailyController.KEY_CURRENT_YEAR, 2026f) },
    };

    /// <summary>
    /// The store is filled before the game starts, so the start-up itself meets the bad year.
    /// </summary>
    private static DailyFixture Started(string calendar, Action<HeadlessServices> year) => new(Today, s =>
    {
        s.Store.SetString(DailyController.KEY_CALENDAR, calendar);
        s.Store.SetInt(DailyController.KEY_FIRSTINSTALL, 2);
        year(s);
    });

    [Theory]
    [MemberData(nameof(UnreadableYears))]
    public void An_unreadable_year_beside_a_calendar_of_this_years_length_is_repaired_to_this_year_keeping_every_won_day(
        string kind, Action<HeadlessServices> year)
    {
        // 2026 has 365 days, and day 166 is today, 15 June; all three wins must survive the
        // repair.
        string calendar = DailyFixture.Calendar(2026, 3, 100, 166);
        var f = Started(calendar, year);

        Assert.Equal(2026, f.Services.Store.GetInt(DailyController.KEY_CURRENT_YEAR));
        Assert.Equal(calendar, f.Services.Store.GetString(DailyController.KEY_CALENDAR));
        Assert.True(f.Daily.isPlayCompleteDaily(100));
        Assert.Equal(3, f.Daily.getTotalGameComplete());
        Assert.Equal(2, f.Services.Store.GetInt(DailyController.KEY_FIRSTINSTALL));
        Assert.Single(f.Services.Log.Lines, l => l.Contains("\"KEY_CURRENT_YEAR\"") && l.Contains("2026"));
        // The kind is the message shown on failure, telling which stored form broke.
        Assert.True(f.Services.Store.HasKey("KEY_CURRENT_YEAR_BACKUP"), kind);
    }

    [Theory]
    [MemberData(nameof(UnreadableYears))]
    public void An_unreadable_year_beside_a_leap_years_calendar_is_repaired_to_that_year_and_the_old_calendar_is_kept_aside(
        string kind, Action<HeadlessServices> year)
    {
        // A calendar of 366 records cannot belong to 2026, so the year becomes 2024, the latest
        // leap year before it.
        string calendar = DailyFixture.Calendar(2024, 5, 366);
        var f = Started(calendar, year);

        Assert.Contains(f.Services.Log.Lines, l => l.Contains("\"KEY_CURRENT_YEAR\"") && l.Contains("2024"));
        // The leap year is over, so this year starts a new calendar, but the won days of 2024 are kept aside.
        Assert.Equal(calendar, f.Services.Store.GetString("Calendar_BACKUP"));
        Assert.Equal(2026, f.Services.Store.GetInt(DailyController.KEY_CURRENT_YEAR));
        Assert.Equal(0, f.Daily.getTotalGameComplete());
        Assert.True(f.Services.Store.HasKey("KEY_CURRENT_YEAR_BACKUP"), kind);
    }
}
