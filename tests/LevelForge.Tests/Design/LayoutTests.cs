using Tilestack.Game.Board;
using Tilestack.LevelForge.Design;

namespace Tilestack.LevelForge.Tests.Design;

/// <summary>
/// Every layout the fitter can pick from: each shape at each size it tries, for every layer
/// count the curve asks for and aspects across the drawn range.
/// </summary>
public class LayoutTests
{
    private const int MiddleColumn = 7;

    public static TheoryData<string> Shapes()
    {
        var data = new TheoryData<string>();
        foreach (var style in ShapeCatalogue.All) data.Add(style.Name);
        return data;
    }

    [Theory]
    [MemberData(nameof(Shapes))]
    public void Every_layout_of_a_shape_is_a_valid_level_of_apart_tiles(string shape)
    {
        var style = ShapeCatalogue.All.Single(s => s.Name == shape);
        var problems = new List<string>();
        int layouts = 0;
        foreach (double aspect in new[] { 0.9, 1.15, 1.4 })
        {
            for (int layers = 2; layers <= 7; layers++)
            {
                for (double size = 0.5; size <= 10; size += 0.25)
                {
                    var raw = LayoutBuilder.Build(style, size, aspect, layers);
                    var tiles = TileCountFix.ToMultipleOfThree(raw);
                    if (tiles == null || tiles.Count == 0) continue;
                    layouts++;
                    string at = $"{shape} size {size} aspect {aspect} layers {layers}";
                    var level = LevelDesigner.ToLevelData(tiles);
                    problems.AddRange(LevelFileCheck.Problems(level).Select(p => $"{at}: {p}"));
                    problems.AddRange(LevelFileCheck.CrowdedTiles(level).Select(p => $"{at}: {p}"));
                    if (LayoutBuilder.LayerCount(tiles) > layers) problems.Add($"{at}: {LayoutBuilder.LayerCount(tiles)} layers");
                    problems.AddRange(ShapeFlaws(tiles, raw, style.MinSupport).Select(p => $"{at}: {p}"));
                }
            }
        }
        Assert.True(layouts > 100, $"{shape}: only {layouts} layouts");
        Assert.True(problems.Count == 0, string.Join("\n", problems.Take(15)));
    }

    [Fact]
    public void Brick_rows_shift_by_a_cell_and_still_keep_apart()
    {
        var wall = ShapeCatalogue.All.Single(s => s.Brick);
        var tiles = LayoutBuilder.Build(wall, 6, 1.2, 1);
        var columnsByRow = tiles.GroupBy(t => t.Y).Select(g => g.Min(t => t.X) % 2).Distinct().ToList();
        Assert.Equal(2, columnsByRow.Count);
        Assert.Empty(LevelFileCheck.CrowdedTiles(LevelDesigner.ToLevelData(tiles)));
    }

    [Theory]
    [InlineData("2:1,3,5,7,9,11,13 4:1,3,5,9,11,13", 12)]            // 13: one middle tile goes, not two pairs
    [InlineData("2:1,3,5,7,9,11,13 4:1,3,5,7,9,11,13", 12)]          // 14: one pair goes
    [InlineData("2:1,3,5,9,11,13 4:1,3,5,9,11,13 6:1,3,11,13", 12)]  // 16 with no middle tile: two pairs
    [InlineData("2:3,11 4:3,11", -1)]                                // 4: two pairs would leave nothing
    public void The_count_fix_takes_the_fewest_tiles_that_keep_the_mirror(string rows, int expected)
    {
        var tiles = new List<TilePlace>();
        foreach (string row in rows.Split(' '))
        {
            var (y, columns) = (int.Parse(row.Split(':')[0]), row.Split(':')[1].Split(','));
            tiles.AddRange(columns.Select(x => new TilePlace(int.Parse(x), y, 0)));
        }
        var fixedTiles = TileCountFix.ToMultipleOfThree(tiles);
        Assert.Equal(expected, fixedTiles?.Count ?? -1);
        if (fixedTiles != null) Assert.Empty(ShapeFlaws(fixedTiles, tiles, 0));
    }

    [Fact]
    public void The_count_fix_takes_a_free_tile_and_never_one_with_a_tile_resting_on_it()
    {
        // The middle column holds a covered tile on layer 0 and a free one on layer 1 above it.
        var tiles = new List<TilePlace>
        {
            new(7, 4, 0), new(6, 5, 1), new(8, 5, 1), new(7, 7, 1),
        };
        var fixedTiles = TileCountFix.ToMultipleOfThree(tiles)!;
        Assert.Equal(new[] { new TilePlace(7, 4, 0), new TilePlace(6, 5, 1), new TilePlace(8, 5, 1) }, fixedTiles);
    }

    /// <summary>
    /// What the layout rules promise beyond a valid file: mirror symmetry, every upper tile resting
    /// on enough tiles of the layer below, and a count fix that only took tiles away, at most four.
    /// </summary>
    private static IEnumerable<string> ShapeFlaws(List<TilePlace> tiles, List<TilePlace> raw, int minSupport)
    {
        var set = tiles.ToHashSet();
        foreach (var t in tiles)
        {
            if (!set.Contains(t with { X = 2 * MiddleColumn - t.X })) yield return $"({t.X},{t.Y},{t.Z}) has no mirror";
            if (t.Z > 0)
            {
                int support = tiles.Count(b => b.Z == t.Z - 1 && b.Touches(t));
                if (support < minSupport) yield return $"({t.X},{t.Y},{t.Z}) rests on {support} tiles";
            }
        }
        if (!set.IsSubsetOf(raw)) yield return "the count fix added tiles";
        if (raw.Count - tiles.Count > 4) yield return $"the count fix took {raw.Count - tiles.Count} tiles";
    }
}
