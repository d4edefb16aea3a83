/*
 * Pins down how level text becomes a LevelData and back. Most tests build six lines, pass them
 * through ParseValid and compare the fields; the refusal test calls the parser directly to see its
 * error. Bad pieces inside a line are tolerated, while too few lines make the whole text invalid.
 * The writer tests fix the exact output and then parse it again, so reader and writer must change
 * together.
 */
using Tilestack.Game.Board;

namespace Tilestack.Game.Tests.Board;

public class LevelFileParserTests
{
    /// <summary>
    /// Lines two to six of a level: rows, layers, time, type count and board size. A test supplies
    /// the column line in front.
    /// </summary>
    private const string Rest = "[2,4,6]\r\n[0,0,1]\r\n120\r\n3\r\n1\r\n";

    [Theory]
    [InlineData("[1,3,5]\r", new[] { 1, 3, 5 })]
    [InlineData("[1,3,15]", new[] { 1, 3, 15 })]      // bare LF: the closing delimiter goes, the last number stays
    [InlineData("[]\r", new int[0])]
    [InlineData("[]", new int[0])]
    [InlineData("[1, 3 , 5 ]\r", new[] { 1, 3, 5 })]
    [InlineData("[1,x,,5]\r", new[] { 1, 5 })]        // pieces that are not integers are skipped
    [InlineData("[-2,+7]\r", new[] { -2, 7 })]
    [InlineData("(4;5)\r", new int[0])]               // one piece, "4;5", which is no integer
    [InlineData("[\r", new int[0])]
    [InlineData("", new int[0])]
    public void A_list_line_keeps_the_integers_between_its_delimiters(string firstLine, int[] expected)
    {
        // The added LF completes CR LF for the rows ending in \r and leaves a bare LF for the
        // others.
        var level = ParseValid(firstLine + "\n" + Rest);
        Assert.Equal(expected, level.X_Pos);
        // An odd first line must not shift the lines after it. Lists of unequal length still
        // parse, as with no columns and three rows here.
        Assert.Equal(new[] { 2, 4, 6 }, level.Y_Pos);
    }

    [Theory]
    [InlineData("90\r", "7\r", "1.5\r", 90, 7, 1.5f)]
    [InlineData(" 90 \r", "\t7", "2", 90, 7, 2f)]
    [InlineData("ninety\r", "7\r", "1\r", 0, 7, 1f)]  // a scalar that is no number is 0, not its initial value
    [InlineData("90\r", "\r", "1\r", 90, 0, 1f)]
    [InlineData("90\r", "7\r", "1,5\r", 90, 7, 0f)]   // the decimal point is always '.'
    [InlineData("9.5\r", "7.0\r", "x\r", 0, 0, 0f)]
    public void Scalar_lines_parse_with_white_space_and_read_zero_when_not_numbers(
        string time, string types, string size, int expectedTime, int expectedTypes, float expectedSize)
    {
        // A new LevelData starts at 600, 3 and 1, so an expected 0 shows that the failed parse
        // overwrote the initial value.
        var level = ParseValid($"[1]\r\n[1]\r\n[0]\r\n{time}\n{types}\n{size}\n");
        Assert.Equal(expectedTime, level.TotalTime);
        Assert.Equal(expectedTypes, level.TotalTypeTile);
        Assert.Equal(expectedSize, level.SizeBoard);
    }

    [Fact]
    public void Only_the_first_six_lines_count()
    {
        string six = "[1,3,5]\r\n" + Rest;
        var plain = ParseValid(six);
        var longer = ParseValid(six + "[9,9,9]\r\n12\r\n");
        // Comparing the written text covers all six fields at once.
        Assert.Equal(LevelFileWriter.Write(plain), LevelFileWriter.Write(longer));
    }

    /// <summary>
    /// Lines are the pieces between LFs: empty text is one piece, and four LFs make five pieces,
    /// the last one empty.
    /// </summary>
    [Theory]
    [InlineData("", 1)]
    [InlineData("[1,3,5]\r\n[2,4,6]\r\n[0,0,1]\r\n120\r\n3", 5)]
    [InlineData("[1,3,5]\n[2,4,6]\n[0,0,1]\n120\n", 5)]
    public void A_file_of_fewer_than_six_lines_is_not_a_level(string text, int lines)
    {
        var result = LevelFileParser.Parse(text);
        Assert.False(result.IsValid);
        Assert.Null(result.Level);
        Assert.Contains($"only {lines} of its 6 lines", result.Error);
    }

    [Fact]
    public void Five_lines_ending_in_LF_make_six_with_an_empty_last_one()
    {
        // The fifth LF opens an empty sixth piece, which is enough for a valid level and reads as
        // size 0.
        var level = ParseValid("[1,3,5]\n[2,4,6]\n[0,0,1]\n120\n3\n");
        Assert.Equal(0f, level.SizeBoard);
        Assert.Equal(3, level.TotalTypeTile);
    }

    [Fact]
    public void The_writer_makes_the_shipped_format_and_parses_back_the_same()
    {
        // Time and type count differ from the initial 600 and 3, so values that were not read back
        // would show.
        var level = new LevelData { TotalTime = 345, TotalTypeTile = 0, SizeBoard = 1f };
        level.X_Pos.AddRange(new[] { 1, 13, 7 });
        level.Y_Pos.AddRange(new[] { 2, 15, 8 });
        level.Z_Pos.AddRange(new[] { 0, 0, 7 });

        string text = LevelFileWriter.Write(level);
        Assert.Equal("[1,13,7]\r\n[2,15,8]\r\n[0,0,7]\r\n345\r\n0\r\n1\r\n", text);

        var back = ParseValid(text);
        Assert.Equal(level.X_Pos, back.X_Pos);
        Assert.Equal(level.Y_Pos, back.Y_Pos);
        Assert.Equal(level.Z_Pos, back.Z_Pos);
        Assert.Equal((345, 0, 1f), (back.TotalTime, back.TotalTypeTile, back.SizeBoard));
    }

    [Fact]
    public void An_empty_level_round_trips_with_empty_lists()
    {
        var back = ParseValid(LevelFileWriter.Write(new LevelData()));
        Assert.Empty(back.X_Pos);
        // These are the initial values of a new LevelData, carried through the text.
        Assert.Equal((600, 3, 1f), (back.TotalTime, back.TotalTypeTile, back.SizeBoard));
    }

    private static LevelData ParseValid(string text)
    {
        var result = LevelFileParser.Parse(text);
        Assert.True(result.IsValid, result.Error);
        return result.Level!;
    }
}
