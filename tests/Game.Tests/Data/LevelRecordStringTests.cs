using Tilestack.Game.Data;

namespace Tilestack.Game.Tests.Data;

public class LevelRecordStringTests
{
    [Theory]
    // stored, max level, records after loading (extended), last level, max user level
    [InlineData("+1-0-0+0-0-0+0-0-0", 3, "+1-0-0+0-0-0+0-0-0", 0, 0)]
    [InlineData("+1-3-75+1-2-80+1-0-0", 3, "+1-3-75+1-2-80+1-0-0", 3, 3)] // the open level is the last record
    [InlineData("+1-3-75+1-2-80+1-0-0+0-0-0", 4, "+1-3-75+1-2-80+1-0-0+0-0-0", 2, 2)]
    [InlineData("+1-3-75+1-0-0", 4, "+1-3-75+1-0-0+0-0-0+0-0-0", 2, 2)] // level 2 not completed: 3 stays locked
    [InlineData("+1-3-75", 3, "+1-3-75+1-0-0+0-0-0", 1, 1)] // level 1 completed: 2 opens
    [InlineData("+1-2-50+0-0-0", 3, "+1-2-50+0-0-0+0-0-0", 0, 0)]
    [InlineData("+0-0-0+0-0-0", 2, "+0-0-0+0-0-0", 2, 2)] // nothing open: both keep the level count
    [InlineData("+1-3-75+1-3-60-9+0-0-0", 3, "+1-3-75+1-3-60+0-0-0", 1, 1)] // parts after the third are ignored
    [InlineData("old+1-0-0", 1, "+1-0-0", 1, 1)] // text before the first "+" belongs to no level
    [InlineData("+1-3-75+1-2-80+1-1-90+1-0-0", 3, "+1-3-75+1-2-80+1-1-90+1-0-0", 4, 4)] // more records than levels are kept
    [InlineData("+2-1-10+0-0-0", 2, "+1-1-10+0-0-0", 0, 0)] // any flag but 0 is open
    [InlineData("", 0, "", 0, 0)]
    public void Loading_reads_the_records_extends_them_and_derives_the_last_level(string stored, int maxLevel, string records, int lastLevel, int maxUserLevel)
    {
        var load = LevelRecordString.Parse(stored, maxLevel);

        Assert.True(load.Ok, load.Error);
        Assert.Equal(records, LevelRecordString.Format(load.Records));
        Assert.Equal(Enumerable.Range(1, load.Records.Count), load.Records.Select(r => r.Level));
        Assert.Equal(lastLevel, load.LastLevel);
        Assert.Equal(maxUserLevel, load.MaxUserLevel);
    }

    [Theory]
    [InlineData("+1-x-0", 3)]
    [InlineData("", 3)]
    [InlineData("no records", 1)]
    [InlineData("+1-3", 3)]
    [InlineData("+1-3-", 3)]
    [InlineData("+1-0-0++0-0-0", 3)]
    [InlineData("+1-0-99999999999", 1)]
    [InlineData("+1-0-0+-1-0-0", 2)]
    public void A_text_that_is_not_records_fails_to_load_with_nothing_kept(string stored, int maxLevel)
    {
        var load = LevelRecordString.Parse(stored, maxLevel);

        Assert.False(load.Ok);
        Assert.Empty(load.Records);
    }

    [Theory]
    [InlineData(3, "+1-0-0+0-0-0+0-0-0")]
    [InlineData(1, "+1-0-0")]
    [InlineData(0, "")]
    [InlineData(-4, "")]
    public void A_first_start_opens_level_one_only(int maxLevel, string expected)
    {
        Assert.Equal(expected, LevelRecordString.Fresh(maxLevel));
        if (maxLevel > 0) Assert.True(LevelRecordString.Parse(expected, maxLevel).Ok);
    }

    [Fact]
    public void A_negative_value_is_saved_as_zero_so_the_text_stays_readable()
    {
        var records = new List<MapData> { new(1, false, -1, 75), new(2, false, 2, -30), new(3, true, 0, 0) };

        string text = LevelRecordString.Format(records);

        Assert.True(LevelRecordString.HasNegative(records));
        Assert.Equal("+1-0-75+1-2-0+0-0-0", text);
        Assert.True(LevelRecordString.Parse(text, 3).Ok);
    }
}
