/*
 * Covers the rules beneath the daily calendar, without a store or a screen. A day is a
 * done-time-star text, a win merges into it, and a year is a row of such texts joined by '*'. The
 * last test ties day numbers, which start at 1, to dates in both directions.
 */
using Tilestack.Game.Daily;

namespace Tilestack.Game.Tests.Daily;

public class CalendarRulesTests
{
    [Theory]
    [InlineData("0-0-0", 0, 0, 0)]
    [InlineData("1-37-1", 1, 37, 1)]
    [InlineData("1-1234567-3", 1, 1234567, 3)]
    public void A_day_record_reads_and_writes_back_the_same_text(string text, int done, int time, int star)
    {
        Assert.True(DayRecord.TryParse(text, out var record));
        Assert.Equal(new DayRecord(done, time, star), record);
        Assert.Equal(text, record.ToString());
    }

    /// <summary>
    /// The format leaves no room for a minus sign or white space: the '-' of a negative time is
    /// also the separator, and a leading space is refused.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("1-2")]
    [InlineData("1-2-3-4")]
    [InlineData("1-x-1")]
    [InlineData("1--5-1")]
    [InlineData(" 1-2-3")]
    public void Text_that_is_not_three_numbers_is_not_a_day_record(string text)
    {
        Assert.False(DayRecord.TryParse(text, out var record));
        // A failed parse leaves the default value in the out parameter, not the numbers read so
        // far.
        Assert.Equal(default, record);
    }

    /// <summary>
    /// Time and star merge separately: 1-40-2 won again in 31 with star 1 takes the new time but
    /// keeps star 2.
    /// </summary>
    [Theory]
    [InlineData("0-0-0", 40, 1, "1-40-1")]   // first win
    [InlineData("1-40-1", 55, 1, "1-40-1")]  // slower replay keeps the best time
    [InlineData("1-40-1", 31, 1, "1-31-1")]  // faster replay lowers it
    [InlineData("1-40-2", 31, 1, "1-31-2")]  // the star value never drops
    [InlineData("1-0-1", 12, 1, "1-12-1")]   // a stored 0 is no time yet
    public void A_win_keeps_the_best_time_and_the_largest_star(string before, int time, int star, string after)
    {
        DayRecord.TryParse(before, out var record);
        Assert.Equal(after, record.WithWin(time, star).ToString());
    }

    /// <summary>
    /// 1900 and 2000 test the century rule: a year divisible by 100 is a leap year only if 400
    /// divides it too.
    /// </summary>
    [Theory]
    [InlineData(2025, 365)]
    [InlineData(2024, 366)]
    [InlineData(2000, 366)]
    [InlineData(1900, 365)]
    public void A_new_calendar_holds_one_empty_record_per_day_of_the_year(int year, int days)
    {
        string calendar = CalendarText.New(CalendarDays.TotalDays(year));
        var records = CalendarText.Split(calendar);
        Assert.Equal(days, records.Length);
        Assert.All(records, r => Assert.Equal("0-0-0", r));
        // Separators stand between records and not after the last, hence one fewer than the days.
        Assert.Equal(days - 1, calendar.Count(c => c == '*'));
        Assert.Equal(calendar, CalendarText.Join(records));
    }

    /// <summary>
    /// For 15 May 2025, the four months before give 31 + 28 + 31 + 30 = 120, plus 15 is 135; the
    /// leap day makes it 136 in 2024.
    /// </summary>
    [Theory]
    [InlineData(2025, 1, 1, 1)]
    [InlineData(2025, 5, 15, 135)]
    [InlineData(2024, 5, 15, 136)]
    [InlineData(2025, 12, 31, 365)]
    [InlineData(2024, 12, 31, 366)]
    [InlineData(2024, 3, 1, 61)]
    public void Days_of_the_year_count_from_1_on_1_January_and_map_back_to_their_date(int year, int month, int day, int dayOfYear)
    {
        var date = new DateTime(year, month, day);
        Assert.Equal(dayOfYear, CalendarDays.DayOfYear(date));
        Assert.Equal(date, CalendarDays.DateOf(year, dayOfYear));
        if (day == 1) Assert.Equal(dayOfYear, CalendarDays.FirstDayOfMonth(year, month));
    }
}
