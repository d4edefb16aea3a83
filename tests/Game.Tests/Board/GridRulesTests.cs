using System.Numerics;
using Tilestack.Game.Board;

namespace Tilestack.Game.Tests.Board;

public class GridRulesTests
{
    [Theory]
    [InlineData(1, 1, 0)]
    [InlineData(20, 20, 399)]
    [InlineData(1, 2, 20)]
    [InlineData(21, 1, 20)] // a column past the width spills into the next row
    [InlineData(3, 3, 42)]
    public void Column_and_row_fold_into_one_cell(int x, int y, int cell)
    {
        Assert.Equal(cell, GridFold.ToCell(x, y));
        Assert.Equal(cell / 20, GridFold.Row(cell));
        Assert.Equal(cell % 20, GridFold.Column(cell));
    }

    [Theory]
    [InlineData(42, 42, true)]   // same cell, layer above
    [InlineData(42, 63, true)]   // one row down, one column right
    [InlineData(42, 21, true)]   // one row up, one column left
    [InlineData(42, 44, false)]  // two columns right
    [InlineData(42, 82, false)]  // two rows down
    [InlineData(19, 20, true)]   // column 20 of row 1 touches column 1 of row 2: cells only
    [InlineData(20, 39, true)]   // and column 1 of row 2 touches column 20 of row 2 across the edge
    public void A_tile_is_covered_by_a_higher_tile_on_or_next_to_its_cell(int cell, int higher, bool covered)
    {
        Assert.Equal(covered, CoverRule.Overlaps(cell, new[] { 5, 300, higher }));
        Assert.False(CoverRule.Overlaps(cell, Array.Empty<int>()));
    }

    [Fact]
    public void Tiles_are_laid_out_from_the_first_cell_marker_rows_growing_downwards()
    {
        var layout = new BoardLayout(-432, 504, 72, 72, new Vector2(1, 1));
        Assert.Equal(new Vector3(-432, 504, 0), layout.LocalPosition(0));
        Assert.Equal(new Vector3(-432 + 72 * 2, 504 - 72 * 3, 0), layout.LocalPosition(GridFold.ToCell(3, 4)));
        var scaled = layout with { CardScaler = new Vector2(0.5f, 2f) };
        Assert.Equal(new Vector3(-216, 1008, 0), scaled.LocalPosition(0));
        Assert.Equal(new Vector3(0.5f, 2f, 0), scaled.LocalScale);
    }

    [Theory]
    [InlineData(1000, 265)]
    [InlineData(3, 265)]
    [InlineData(5, 265)]
    [InlineData(2, 225)]
    [InlineData(1, 185)]
    [InlineData(0, 185)]
    [InlineData(-1, 145)]
    [InlineData(-2, 225)]
    [InlineData(-9, 225)]
    public void The_board_shifts_by_the_topmost_row_it_uses(int topRow, float y)
    {
        Assert.Equal(new Vector3(0, y, 0), BoardOffset.For(topRow));
    }

    [Fact]
    public void The_topmost_row_is_the_smallest_zero_based_row_and_1000_for_no_tiles()
    {
        Assert.Equal(0, BoardOffset.TopRow(new[] { 4, 1, 7 }));
        Assert.Equal(1000, BoardOffset.TopRow(Array.Empty<int>()));
    }

    [Fact]
    public void Inside_a_layer_tiles_are_drawn_in_ascending_cell_order()
    {
        // Placement order 41, 21, 22 on layer 0: moved to the end as 21, 22, 41, so 41 ends on top.
        var tiles = new (int, int)[] { (41, 0), (21, 0), (22, 0) };
        Assert.Equal(new[] { 1, 2, 0 }, DrawOrder.MoveSequence(tiles));
    }

    [Fact]
    public void Equal_keys_of_two_layers_both_move_the_first_tile_having_the_key()
    {
        // Cell 10 on layer 0 and cell 1 on layer 1 both have key 11; cell 5 on layer 0 has key 6.
        var tiles = new (int, int)[] { (1, 1), (5, 0), (10, 0) };
        Assert.Equal(11, DrawOrder.Key(1, 1));
        Assert.Equal(11, DrawOrder.Key(10, 0));
        Assert.Equal(new[] { 1, 0, 0 }, DrawOrder.MoveSequence(tiles));
    }

    [Theory]
    [InlineData(0, 5)]
    [InlineData(1, 1)]
    [InlineData(4, 4)]
    [InlineData(5, 0)]
    [InlineData(6, 6)]
    [InlineData(17, 6)]
    public void Tile_theme_ids_pick_their_sprite_lists(int themeId, int list)
    {
        Assert.Equal(list, TileThemeTable.SpriteListFor(themeId));
    }
}
