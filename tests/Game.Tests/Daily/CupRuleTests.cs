/*
 * Fixes the cup thresholds, the text that counts down to the next cup, and the store keys that
 * mark a cup notice as shown. Cup and summary are checked as plain functions of won days and month
 * length, then once through the controller with a leap-year calendar. The key tests compare the
 * matcher with a regular expression that serves as its specification.
 */
using Tilestack.Game.Daily;

namespace Tilestack.Game.Tests.Daily;

public class CupRuleTests
{
    /// <summary>
    /// Bronze starts at 10 won days and silver at 20, whatever the month; gold needs every day, so
    /// 28 of 28 is gold but 30 of 31 is still silver.
    /// </summary>
    [Theory]
    [InlineData(0, 31, DailyController.CUPTYPE.None)]
    [InlineData(9, 31, DailyController.CUPTYPE.None)]
    [InlineData(10, 31, DailyController.CUPTYPE.Brone)]
    [InlineData(19, 31, DailyController.CUPTYPE.Brone)]
    [InlineData(20, 31, DailyController.CUPTYPE.Silver)]
    [InlineData(30, 31, DailyController.CUPTYPE.Silver)]
    [InlineData(28, 28, DailyController.CUPTYPE.Gold)]
    [InlineData(31, 31, DailyController.CUPTYPE.Gold)]
    public void A_month_earns_its_cup_by_its_won_days(int done, int days, DailyController.CUPTYPE cup)
    {
        Assert.Equal(cup, CupRule.Cup(done, days));
    }

    /// <summary>
    /// The remainder counts to the next threshold: 25 of 31 is past silver, so 31 - 25 = 6 are left
    /// until gold.
    /// </summary>
    [Theory]
    [InlineData(0, 30, "Solved 0 out of 30\n10 until Bronze")]
    [InlineData(7, 31, "Solved 7 out of 31\n3 until Bronze")]
    [InlineData(12, 31, "Solved 12 out of 31\n8 until Silver")]
    [InlineData(25, 31, "Solved 25 out of 31\n6 until Gold")]
    [InlineData(30, 30, "Solved 30 out of 30\nGold is earned")]
    public void The_summary_says_how_many_days_the_next_cup_needs(int done, int days, string text)
    {
        Assert.Equal(text, CupRule.Summary(done, days));
    }

    [Fact]
    public void The_month_counts_give_done_days_cup_and_length_for_a_leap_February()
    {
        // 2024: February has 29 days, days of the year 32 to 60.
        var f = new DailyFixture(new DateTime(2024, 3, 10), DailyFixture.Played(2024, 1, Enumerable.Range(32, 29).Append(61).ToArray()));
        // The array holds won days, the cup as an integer, and the month's length, in that order.
        // Day 61 is 1 March, so it must count for March and not for February.
        Assert.Equal([29, (int)DailyController.CUPTYPE.Gold, 29], f.Daily.getNumOfGameInMonth(2));
        Assert.Equal([1, (int)DailyController.CUPTYPE.None, 31], f.Daily.getNumOfGameInMonth(3));
        Assert.Equal(29, f.Daily.getNumberGameInMonth(2));
    }

    [Theory]
    [InlineData("1", true)]
    [InlineData("12", true)]
    [InlineData("13", false)]
    [InlineData("0", false)]
    public void A_cup_notice_mark_is_the_month_and_the_year(string month, bool matches)
    {
        Assert.Equal(matches, CupNoticeKey.Matches(month + "-2025"));
        Assert.Equal("5-2024", CupNoticeKey.Of(5, 2024));
    }

    // The marks were told apart by the pattern below before; every key it took or refused is taken or refused still.
    [Theory]
    [InlineData("5-2024")]
    [InlineData("10-1999")]
    [InlineData("9-0000")]
    [InlineData("5-2024\n")]
    [InlineData("5-2024\n\n")]
    [InlineData("\n5-2024")]
    [InlineData("05-2024")]
    [InlineData("1-202")]
    [InlineData("1-20245")]
    [InlineData("1--2024")]
    [InlineData("-2024")]
    [InlineData("1-")]
    [InlineData("")]
    [InlineData("11-2O24")]
    [InlineData("1-\u0662\u0660\u0662\u0664")]
    [InlineData("\u0661-2024")]
    [InlineData("1-2024 ")]
    [InlineData(" 1-2024")]
    [InlineData("1 -2024")]
    [InlineData("COIN")]
    public void A_cup_notice_mark_is_told_apart_as_the_pattern_did(string escaped)
    {
        string key = System.Text.RegularExpressions.Regex.Unescape(escaped);
        // Two .NET details matter here: $ also matches before one final line feed, so "5-2024\n"
        // passes and a second \n fails; and \d takes any Unicode decimal digit, so Arabic-Indic
        // digits pass in the year but not in the month, whose classes list ASCII digits.
        bool before = System.Text.RegularExpressions.Regex.IsMatch(key, @"^(1[0-2]|[1-9])-\d{4}$");
        Assert.Equal(before, CupNoticeKey.Matches(key));
    }
}
