/*
 * Checks both sides of the limits on level, daily level and date in the command line parser.
 * Values beyond a limit must come back as an error in the parse result, and the last permitted
 * ones must be accepted.
 */
using Tilestack.App.Options;

namespace Tilestack.Platform.Tests.Desktop;

public class OptionRangeTests
{
    [Theory]
    [InlineData("--daily needs a level number from 1 to 366", "--daily", "2912445")]
    [InlineData("--daily needs a level number from 1 to 366", "--daily=367")]
    [InlineData("--daily needs a level number from 1 to 366", "--daily", "99999999999")]
    [InlineData("--level needs a level number from 1 to 360", "--level", "361")]
    [InlineData("--level needs a level number from 1 to 360", "--level", "2147483648")]
    [InlineData("--today needs a date from 1970-01-01 to 9998-12-31", "--today", "9999-12-31")]
    [InlineData("--today needs a date from 1970-01-01 to 9998-12-31", "--today", "0001-01-01")]
    public void A_number_or_date_out_of_range_is_an_option_error(string error, params string[] args)
    {
        // 2147483648 is one more than an int can hold, and 99999999999 is far beyond; both must
        // give the same range message as 361 or 367, not an exception.
        var parsed = OptionsParser.Parse(args);
        Assert.False(parsed.IsValid);
        Assert.StartsWith(error, parsed.Error);
    }

    [Theory]
    [InlineData(360, null, "--level", "360")]
    [InlineData(null, 366, "--daily", "366")]
    [InlineData(null, 1, "--daily", "1", "--today", "9998-12-31")]
    public void The_last_level_day_and_date_in_range_are_taken(int? level, int? daily, params string[] args)
    {
        var parsed = OptionsParser.Parse(args);
        // The date in the third row is checked only here, through validity; the next assert
        // compares the level and the daily number.
        Assert.True(parsed.IsValid, parsed.Error);
        Assert.Equal((level, daily), (parsed.Options.Level, parsed.Options.Daily));
    }
}
