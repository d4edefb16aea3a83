using Tilestack.Game.Board;

namespace Tilestack.Game.Tests.Board;

public class LevelFileCheckTests
{
    // Each case breaks one rule of a valid three-tile level; null means no problem is expected.
    [Theory]
    [InlineData(new[] { 1, 3, 5 }, new[] { 1, 1, 1 }, new[] { 0, 0, 0 }, 60, 3, null)]
    [InlineData(new[] { 5, 5, 5 }, new[] { 5, 5, 5 }, new[] { 0, 1, 2 }, 60, 0, null)]          // one cell, three layers
    [InlineData(new[] { 1, 13, 1 }, new[] { 1, 15, 15 }, new[] { 0, 7, 0 }, 1, 3, null)]         // the board's corners and top layer
    [InlineData(new[] { 1, 3, 5 }, new[] { 1, 1 }, new[] { 0, 0, 0 }, 60, 3, "differ in length")]
    [InlineData(new[] { 1, 3, 5 }, new[] { 1, 1, 1 }, new[] { 0, 0 }, 60, 3, "differ in length")]
    [InlineData(new int[0], new int[0], new int[0], 60, 3, "no tiles")]
    [InlineData(new[] { 1, 3, 5, 7 }, new[] { 1, 1, 1, 1 }, new[] { 0, 0, 0, 0 }, 60, 3, "not a multiple of three")]
    [InlineData(new[] { 1, 3, 5 }, new[] { 1, 1, 1 }, new[] { 0, 0, 8 }, 60, 3, "layer 8 is outside")]
    [InlineData(new[] { 1, 3, 5 }, new[] { 1, 1, 1 }, new[] { -1, 0, 0 }, 60, 3, "layer -1 is outside")]
    [InlineData(new[] { 1, 3, 14 }, new[] { 1, 1, 1 }, new[] { 0, 0, 0 }, 60, 3, "(14,1) is outside")]
    [InlineData(new[] { 0, 3, 5 }, new[] { 1, 1, 1 }, new[] { 0, 0, 0 }, 60, 3, "(0,1) is outside")]
    [InlineData(new[] { 1, 3, 5 }, new[] { 1, 16, 1 }, new[] { 0, 0, 0 }, 60, 3, "(3,16) is outside")]
    [InlineData(new[] { 1, 3, 1 }, new[] { 1, 1, 1 }, new[] { 2, 0, 2 }, 60, 3, "(1,1) of layer 2 is taken twice")]
    [InlineData(new[] { 1, 3, 5 }, new[] { 1, 1, 1 }, new[] { 0, 0, 0 }, 0, 3, "time limit 0")]
    [InlineData(new[] { 1, 3, 5 }, new[] { 1, 1, 1 }, new[] { 0, 0, 0 }, -5, 3, "time limit -5")]
    [InlineData(new[] { 1, 3, 5 }, new[] { 1, 1, 1 }, new[] { 0, 0, 0 }, 60, -1, "type count -1")]
    public void Each_broken_rule_is_reported(int[] x, int[] y, int[] z, int time, int types, string? problem)
    {
        var problems = LevelFileCheck.Problems(Level(x, y, z, time, types));
        if (problem == null) Assert.Empty(problems);
        else Assert.Contains(problems, p => p.Contains(problem, StringComparison.Ordinal));
    }

    [Fact]
    public void Every_problem_of_a_level_is_listed_not_just_the_first()
    {
        var problems = LevelFileCheck.Problems(Level(new[] { 20, 3 }, new[] { 1, 1 }, new[] { 0, 9 }, 0, 3));
        Assert.Equal(4, problems.Count); // two tiles, a cell off the board, a layer too high, no time
    }

    [Theory]
    [InlineData(3, 3, 0, false)]  // two columns apart: the tiles meet edge to edge
    [InlineData(2, 1, 0, true)]   // one column apart on one layer: they overlap on screen
    [InlineData(2, 2, 0, true)]   // diagonal neighbours overlap by a quarter
    [InlineData(1, 3, 0, false)]  // two rows apart
    [InlineData(2, 2, 1, false)]  // on another layer the overlap is the covering
    public void Tiles_of_one_layer_in_neighbouring_cells_are_crowded(int x, int y, int layer, bool crowded)
    {
        var level = Level(new[] { 1, x, 9 }, new[] { 1, y, 9 }, new[] { 0, layer, 0 }, 60, 3);
        Assert.Equal(crowded, LevelFileCheck.CrowdedTiles(level).Count > 0);
    }

    private static LevelData Level(int[] x, int[] y, int[] z, int time, int types)
    {
        var level = new LevelData { TotalTime = time, TotalTypeTile = types };
        level.X_Pos.AddRange(x);
        level.Y_Pos.AddRange(y);
        level.Z_Pos.AddRange(z);
        return level;
    }
}
