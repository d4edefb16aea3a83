/*
 * Checks that level parsing refuses oversized text or too many tiles with a reason, and accepts
 * text exactly at either limit. Two builders make the input: one repeats a cell to reach a tile
 * count, the other pads a small valid level to a character count. The last test sends a huge level
 * through the hub's loading and expects a logged refusal while its neighbour loads.
 */
using System.Text;
using Tilestack.Game.Board;

namespace Tilestack.Game.Tests.Board;

public class LevelFileLimitsTests
{
    private static string Tiles(int count)
    {
        // Every tile sits in the same cell of layer 0; the parser accepts such duplicates, so the
        // tile count alone decides the result.
        string list = "[" + string.Join(",", Enumerable.Repeat(1, count)) + "]\r\n";
        return list + list + list.Replace('1', '0') + "120\r\n3\r\n1\r\n";
    }

    private static string Padded(int chars)
    {
        // The requested size must be at least that of the base level, since Append throws on a
        // negative repeat count.
        var text = new StringBuilder(LevelFiles.Text([1, 3, 5], [1, 1, 1], [0, 0, 0]));
        // Past the sixth line, where the format ignores it: only the size is wrong.
        text.Append('#', chars - text.Length);
        return text.ToString();
    }

    public static TheoryData<string, string, string> Refused => new()
    {
        { "a file over 256 KB", Padded(LevelFileParser.MaxFileChars + 1), "KB" },
        { "a file of 10 MB", Padded(10 * 1024 * 1024), "KB" },
        { "more tiles than the board holds", Tiles(BoardLimits.Cells + 1), "tiles" },
    };

    [Theory]
    [MemberData(nameof(Refused))]
    public void A_file_that_would_cost_more_than_any_layout_is_refused_with_why(string why, string text, string said)
    {
        var parsed = LevelFileParser.Parse(text);
        Assert.False(parsed.IsValid, why);
        Assert.Contains(said, parsed.Error);
    }

    [Fact]
    public void A_file_at_the_limits_still_reads()
    {
        Assert.True(LevelFileParser.Parse(Padded(LevelFileParser.MaxFileChars)).IsValid);
        Assert.Equal(BoardLimits.Cells, LevelFileParser.Parse(Tiles(BoardLimits.Cells)).Level!.X_Pos.Count);
    }

    [Fact]
    public void The_catalogue_refuses_a_huge_file_by_name_and_loads_the_rest()
    {
        var f = new GameFixture(new Dictionary<string, string>
        {
            ["Level/1"] = Padded(10 * 1024 * 1024), ["Level/2"] = LevelFiles.Text([1, 3, 5], [1, 1, 1], [0, 0, 0]),
        });
        f.Scene.Config.MaxLevel = 2;
        f.Scene.Hub.LoadMapData();
        Assert.NotNull(f.Scene.Hub.LevelProblem(1));
        Assert.Null(f.Scene.Hub.LevelProblem(2));
        Assert.Contains(f.Services.Log.Lines, l => l.Contains("\"Level/1\"") && l.Contains("KB"));
    }
}
