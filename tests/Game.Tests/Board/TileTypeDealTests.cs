using Tilestack.Game.Board;
using Tilestack.Platform.Services.Headless;

namespace Tilestack.Game.Tests.Board;

public class TileTypeDealTests
{
    [Theory]
    [InlineData(8, 36, 1, 15, 8)]   // level 1 keeps its own figure
    [InlineData(8, 36, 2, 15, 6)]   // any other level gets at most one type per six tiles
    [InlineData(4, 36, 7, 15, 4)]
    [InlineData(20, 9, 1, 15, 15)]  // never more than the theme has
    [InlineData(20, 300, 9, 12, 12)]
    [InlineData(3, 3, 5, 15, 0)]    // too few tiles for any type under the cut
    public void Classic_type_count_follows_the_cut_and_the_clamp(int asked, int tiles, int level, int sprites, int expected)
    {
        Assert.Equal(expected, TileTypeDeal.ClassicTypeCount(asked, tiles, level, sprites));
    }

    [Fact]
    public void Triples_cycle_through_the_types_so_the_first_ones_get_one_more()
    {
        var types = TileTypeDeal.TripleTypes(21, 3);
        Assert.Equal(new[] { 0, 1, 2, 0, 1, 2, 0 }, types);
        Assert.Equal(3, types.Count(t => t == 0));
        Assert.Equal(2, types.Count(t => t == 2));
    }

    [Fact]
    public void Thirty_tiles_over_twelve_types_use_types_0_to_9_once_each()
    {
        Assert.Equal(Enumerable.Range(0, 10), TileTypeDeal.TripleTypes(30, 12));
    }

    [Fact]
    public void Drawn_types_are_distinct_sprites_in_random_order()
    {
        var random = new SeededRandom(7);
        var drawn = TileTypeDeal.DrawTypes(6, 15, random);
        Assert.Equal(6, drawn.Distinct().Count());
        Assert.All(drawn, i => Assert.InRange(i, 0, 14));
        Assert.Equal(Enumerable.Range(0, 15), TileTypeDeal.DrawTypes(15, 15, random).Order());
    }
}
