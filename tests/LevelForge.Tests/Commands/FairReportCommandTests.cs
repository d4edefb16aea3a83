/*
 * Checks the fair-deal report on three levels in a temporary folder: its table rows, its
 * repeatability, its refusal of bad options and the arithmetic behind its expected number of
 * checks. The constructor writes the levels before each case and Dispose deletes them.
 */
using Tilestack.LevelForge.Commands;
using Tilestack.LevelForge.Design;

namespace Tilestack.LevelForge.Tests.Commands;

/// <summary>The fair-deal report on a throwaway content folder holding a few levels.</summary>
public sealed class FairReportCommandTests : IDisposable
{
    private readonly string _root = Path.Combine(Path.GetTempPath(), "levelforge-fair-" + Guid.NewGuid().ToString("N"));
    private readonly ContentFolder _content;

    public FairReportCommandTests()
    {
        Directory.CreateDirectory(_root);
        _content = new ContentFolder(_root);
        foreach (int n in new[] { 2, 61, 62 })
        {
            var style = ShapeCatalogue.All.Single(s => s.Name == "diamond");
            var level = LevelDesigner.ToLevelData(LayoutFitter.Best(style, 1.1, new LevelTarget(60, 5))!.Value.Tiles);
            // Level 2 gets just 3 types so that the bot wins all its deals, while 61 and 62 get
            // the maximum so that some are lost. The win assertions rely on this contrast.
            level.TotalTypeTile = n == 2 ? 3 : DifficultyCurve.MaxTypes;
            _content.Write(LevelKind.Level, n, level);
        }
    }

    public void Dispose() => Directory.Delete(_root, recursive: true);

    [Fact]
    public void It_reports_a_row_per_map_and_the_same_figures_on_every_run()
    {
        var output = new StringWriter();
        Assert.Equal(0, FairReportCommand.Run(_content, ForgeOptions.Parse(["fair-report", "--deals", "30", "--levels", "--cap", "5"])!, output));
        string text = output.ToString();
        Assert.Contains("30 deals each", text);
        Assert.Contains("tries up to 5", text);
        // A map's row spans the levels found in the folder, so a map with only level 2 reads 2-2.
        // Column padding is part of the match.
        Assert.Contains("|   1 |   2-2   |", text);
        Assert.Contains("|   2 |  61-62  |", text);
        // This row comes from --levels; the map row can't satisfy it, because there 62 follows a
        // dash.
        Assert.Contains("|    62 |", text);

        var outcomes = FairReportCommand.PlayAll(_content, 30, 7, DifficultyCurve.ThemeTypes);
        Assert.Equal(outcomes, FairReportCommand.PlayAll(_content, 30, 7, DifficultyCurve.ThemeTypes));
        Assert.Equal(30, outcomes.Single(o => o.Number == 2).Wins);
        Assert.Contains(outcomes, o => o.Wins < 30);
    }

    [Theory]
    [InlineData("--deals", "0")]
    [InlineData("--cap", "0")]
    [InlineData("--cap", "x")]
    [InlineData("--theme-types", "-1")]
    public void Bad_options_get_the_usage(params string[] option)
    {
        var output = new StringWriter();
        Assert.Equal(2, FairReportCommand.Run(_content, ForgeOptions.Parse(["fair-report", .. option])!, output));
        Assert.StartsWith("usage:", output.ToString());
    }

    /// <summary>
    /// The expected value is the sum of (1 - p)^k for k from 0 to cap - 1: another check happens
    /// only if the earlier ones all failed. With p = 0.5 and cap = 2 that is 1 + 0.5 = 1.5; with
    /// cap 64 it equals 2 within the six decimals compared. At p = 0 every term is 1, which gives
    /// the cap itself.
    /// </summary>
    [Theory]
    [InlineData(1.0, 64, 1.0)]
    [InlineData(0.5, 1, 1.0)]
    [InlineData(0.5, 2, 1.5)]     // one deal, and a second half the time
    [InlineData(0.5, 64, 2.0)]
    [InlineData(0.0, 64, 64.0)]   // never won: the whole cap
    public void Checks_per_board_follow_the_share_of_winnable_deals(double p, int cap, double expected) =>
        Assert.Equal(expected, FairReportCommand.ExpectedChecks(p, cap), 6);
}
