/*
 * Runs the bot and content-check commands against real files in a temporary folder, through their
 * exit codes, printed text and returned results. xUnit builds a new instance for each test case,
 * so the constructor gives every case its own empty folder and Dispose removes it afterwards.
 * Tests that need valid levels write them from Diamond through ContentFolder; those that need
 * broken text go round it with WritePath and write the file directly.
 */
using Tilestack.Game.Board;
using Tilestack.Game.Board.Bot;
using Tilestack.LevelForge.Bot;
using Tilestack.LevelForge.Commands;
using Tilestack.LevelForge.Design;

namespace Tilestack.LevelForge.Tests.Commands;

/// <summary>The bot and check commands on a throwaway content folder holding a few levels.</summary>
public sealed class CommandTests : IDisposable
{
    /// <summary>
    /// The GUID keeps cases that run at the same time from sharing a folder, which matters because
    /// Dispose deletes the whole tree.
    /// </summary>
    private readonly string _root = Path.Combine(Path.GetTempPath(), "levelforge-tests-" + Guid.NewGuid().ToString("N"));
    private readonly ContentFolder _content;

    public CommandTests()
    {
        Directory.CreateDirectory(_root);
        _content = new ContentFolder(_root);
    }

    public void Dispose() => Directory.Delete(_root, recursive: true);

    [Fact]
    public void Bot_figures_of_a_level_do_not_depend_on_the_other_levels_or_on_threads()
    {
        int[] numbers = [2, 3, 5, 8];
        foreach (int n in numbers) _content.Write(LevelKind.Level, n, Diamond(n));

        var all = BotCommand.PlayAll(_content, LevelKind.Level, deals: 12, seed: 7, themeTypes: 18, depth: 1);
        Assert.Equal(numbers, all.Select(o => o.Number));
        // Same arguments, same list: the outcomes are compared one by one and in order, so a
        // result that hung on thread timing would show up here.
        Assert.Equal(all, BotCommand.PlayAll(_content, LevelKind.Level, 12, 7, 18, 1));

        foreach (int n in numbers)
        {
            var level = Diamond(n);
            var layout = BotLayout.From(level);
            int types = BotDeal.TypeCount(level, n, daily: false, 18);
            // Replays one level alone, with a random source built only from the seed, the kind and
            // the number. Equality with the batch result shows that a level's deals don't shift
            // when its neighbours change.
            int wins = BotBatch.Wins(layout, types, 12, ForgeRandom.For(7, "Level", n), depth: 1);
            Assert.Equal(new LevelOutcome(n, layout.Count, layout.Layers, types, level.TotalTime, wins, 12), all.Single(o => o.Number == n));
        }
        // Guards the comparisons above: if the bot won or lost every deal, equal win counts would
        // prove little about the random source.
        Assert.Contains(all, o => o.Wins is > 0 and < 12);
    }

    [Fact]
    public void Daily_layouts_are_played_with_the_whole_theme()
    {
        _content.Write(LevelKind.Daily, 1, Diamond(1));
        // Diamond asks for DifficultyCurve.MaxTypes, yet the outcome must carry the 11 types
        // passed in for the theme.
        var outcome = Assert.Single(BotCommand.PlayAll(_content, LevelKind.Daily, 4, 7, themeTypes: 11, depth: 1));
        Assert.Equal(11, outcome.Types);
    }

    [Theory]
    [InlineData("--deals", "0")]
    [InlineData("--deals", "many")]
    [InlineData("--depth", "0")]
    [InlineData("--depth", "5")]
    [InlineData("--theme-types", "0")]
    [InlineData("--kind", "weekly")]
    [InlineData("--seed")]   // given without a number
    public void The_bot_command_refuses_bad_options(params string[] option)
    {
        var output = new StringWriter();
        Assert.Equal(2, BotCommand.Run(_content, ForgeOptions.Parse(["bot", .. option])!, output));
        Assert.StartsWith("usage:", output.ToString());
    }

    [Theory]
    [InlineData(null, "missing")]
    [InlineData("[1,3]\r\n[1]\r\n", "not a level")]
    [InlineData("[1,3,5]\n[1,1,1]\n[0,0,0]\n60\n1\n1\n", "line ends are not CR LF")]
    [InlineData("[1,2,5]\r\n[1,1,1]\r\n[0,0,0]\r\n60\r\n1\r\n1\r\n", "tiles 0 and 1 of layer 0 overlap")]
    [InlineData("[1,3,5]\r\n[1,1,1]\r\n[0,0,0]\r\n60\r\n16\r\n1\r\n", "asks for 16 types")]
    [InlineData("[1,3,5]\r\n[1,1,1]\r\n[0,0,9]\r\n60\r\n1\r\n1\r\n", "layer 9 is outside")]
    public void The_check_names_what_is_wrong_with_a_file(string? text, string problem)
    {
        // Written raw, since the cases depend on exact bytes such as bare LF line ends. Null
        // leaves the file out altogether.
        if (text != null) File.WriteAllText(WritePath(3), text);
        var problems = CheckCommand.ProblemsOf(_content, LevelKind.Level, 3);
        // One match is enough; a broken file may report further problems too.
        Assert.Contains(problems, p => p.Contains(problem, StringComparison.Ordinal));
    }

    [Fact]
    public void The_check_passes_a_written_level_and_fails_a_folder_with_files_missing()
    {
        _content.Write(LevelKind.Level, 3, Diamond(3));
        Assert.Empty(CheckCommand.ProblemsOf(_content, LevelKind.Level, 3));

        var output = new StringWriter();
        Assert.Equal(1, CheckCommand.Run(_content, output));
        Assert.Contains("Level/1: missing", output.ToString());
        // The colon matters: levels 30 to 39 are missing as well, and "Level/3" alone would match
        // their lines.
        Assert.DoesNotContain("Level/3:", output.ToString());
    }

    [Fact]
    public void The_check_wants_a_daily_layout_for_every_day_of_a_leap_year_and_360_classic_levels()
    {
        var output = new StringWriter();
        CheckCommand.Run(_content, output);
        string text = output.ToString();
        // Each limit is pinned from both sides: the last number wanted is reported, the one after
        // it isn't.
        Assert.Contains("Daily/366: missing", text);
        Assert.DoesNotContain("Daily/367:", text);
        Assert.Contains("Level/360: missing", text);
        Assert.DoesNotContain("Level/361:", text);
    }

    /// <summary>
    /// Makes the parent folder but not the file, so the caller decides what it holds.
    /// </summary>
    private string WritePath(int number)
    {
        string path = _content.PathOf(LevelKind.Level, number);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        return path;
    }

    // A diamond that grows with the number, with types enough that the bot loses some deals.
    private static LevelData Diamond(int number)
    {
        var style = ShapeCatalogue.All.Single(s => s.Name == "diamond");
        // The target is 30 + 6n tiles, so level 2 aims at 42 and level 8 at 78.
        var level = LevelDesigner.ToLevelData(LayoutFitter.Best(style, 1.1, new LevelTarget(30 + 6 * number, 5))!.Value.Tiles);
        level.TotalTypeTile = DifficultyCurve.MaxTypes;
        level.TotalTime = 300;
        return level;
    }
}
