/*
 * Checks the text and arithmetic behind the statistics: rates, times, counts, map progress and the
 * stored map text. No scene or store is started; the tests pass plain values to static helpers and
 * small value types and compare what comes back.
 */
using Tilestack.Game.Data;
using Tilestack.Game.Stats;

namespace Tilestack.Game.Tests.Stats;

public class StatisticsTextTests
{
    /// <summary>
    /// Two of three is 66.7 and rounds up to 67, one of three is 33.3 and rounds down. The
    /// int.MaxValue row fails if the share is worked out with a 32-bit product.
    /// </summary>
    [Theory]
    [InlineData(0, 0, "\u2013")]
    [InlineData(0, 4, "0%")]
    [InlineData(3, 4, "75%")]
    [InlineData(2, 3, "67%")]
    [InlineData(1, 3, "33%")]
    [InlineData(int.MaxValue, int.MaxValue, "100%")]
    // A store edited by hand can't show more than every game won.
    [InlineData(9, 4, "100%")]
    public void Win_rate_is_a_rounded_percent_and_a_dash_before_the_first_game(int won, int played, string expected) =>
        Assert.Equal(expected, StatisticsText.Rate(won, played));

    /// <summary>
    /// The fifth row is 5159 seconds: a game time lets its minutes run past an hour (85:59), while
    /// the total gives 1:25 and drops the 59 seconds. Negative time reads as zero.
    /// </summary>
    [Theory]
    [InlineData(0, "0:00", "0:00")]
    [InlineData(59, "0:59", "0:00")]
    [InlineData(61, "1:01", "0:01")]
    [InlineData(3599, "59:59", "0:59")]
    [InlineData(3600 + 25 * 60 + 59, "85:59", "1:25")]
    [InlineData(-4, "0:00", "0:00")]
    public void Game_times_read_as_minutes_and_seconds_and_the_total_as_hours_and_minutes(int seconds, string game, string total)
    {
        Assert.Equal(game, StatisticsText.GameTime(seconds, true));
        Assert.Equal(total, StatisticsText.Hours(seconds));
    }

    [Fact]
    public void Counts_group_their_thousands_and_a_map_without_a_win_has_no_time()
    {
        Assert.Equal(("12,345", "0", "7 / 180"), (StatisticsText.Count(12345), StatisticsText.Count(-3), StatisticsText.OutOf(7, 180)));
        // The flag tells whether there is a time at all, so zero seconds gives a dash here but
        // "0:00" when it is true.
        Assert.Equal("\u2013", StatisticsText.GameTime(0, false));
    }

    [Fact]
    public void Map_progress_takes_its_levels_stars_and_completions_from_the_level_records()
    {
        // Seven levels at three to a map: the last map is one level long.
        var records = new List<MapData>
        {
            new(1, false, 3, 40), new(2, false, 1, 90), new(3, false, 0, 0),
            new(4, false, 2, 55), new(5, true, 0, 0), new(6, true, 0, 0),
            new(7, true, 0, 0),
        };
        // Map 0 has 3 + 1 + 0 stars of 3 levels × 3, and two levels done; level 3 is open but has
        // no stars, so it is not done. An index past the last map gives the default value.
        Assert.Equal(new MapProgress(4, 9, 2, 3), MapProgress.For(records, 0, 3));
        Assert.Equal(new MapProgress(2, 9, 1, 3), MapProgress.For(records, 1, 3));
        Assert.Equal(new MapProgress(0, 3, 0, 1), MapProgress.For(records, 2, 3));
        Assert.Equal(default, MapProgress.For(records, 3, 3));
        Assert.Equal(3, MapProgress.MapCount(records.Count, 3));
        Assert.Equal((4f / 9, 2f / 3), (MapProgress.For(records, 0, 3).StarShare, MapProgress.For(records, 0, 3).DoneShare));
    }

    /// <summary>
    /// In the fourth row the pieces fail for a missing field, a negative number and letters. They
    /// still take up their places, so four maps are read and three are counted as unreadable.
    /// </summary>
    [Theory]
    [InlineData("", 0, 0)]
    [InlineData("2,30,70", 1, 0)]
    [InlineData("2,30,70;0,0,0;1,5,5", 3, 0)]
    [InlineData("2,30;-1,4,4;a,b,c;1,5,5", 4, 3)]
    [InlineData("1,2,3,4", 1, 1)]
    public void The_map_text_reads_a_record_per_map_and_counts_the_pieces_it_cannot_read(string text, int maps, int unreadable)
    {
        var read = StatisticsMapText.Parse(text, out int bad);
        Assert.Equal((maps, unreadable), (read.Count, bad));
        // Written back, every readable record is the same and an unreadable one is an empty map.
        var again = StatisticsMapText.Parse(StatisticsMapText.Format(read), out int none);
        Assert.Equal(read, again);
        Assert.Equal(0, none);
    }

    [Fact]
    public void A_map_keeps_its_fastest_win_and_a_rounded_average()
    {
        // The total is 50 + 41 + 60 = 151, and 151 / 3 rounds to 50. The zero best time of an
        // empty map must not count as the fastest win, and its average is zero rather than a
        // division by zero.
        var map = default(StatisticsMap).With(50).With(41).With(60);
        Assert.Equal(new StatisticsMap(3, 41, 151), map);
        Assert.Equal(50, map.AverageSeconds);
        Assert.Equal(0, default(StatisticsMap).AverageSeconds);
    }
}
