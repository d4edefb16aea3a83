/*
 * Checks the shuffle booster from click to finish, its settings switch, and its ending when a
 * pause or a new game cuts it short. These tests watch the scale of TableCard, the gate canClick
 * and the pending flag isCheckShuffle, which must all return to their resting values. The last two
 * tests cover the flat re-lay by RandomRemainCard and the cell filter of ShuffleCells.
 */
using System.Numerics;
using Tilestack.Game.Board;
using Tilestack.Game.Play;

namespace Tilestack.Game.Tests.Play;

public class ShuffleTests
{
    /// <summary>
    /// Sorted, so two boards compare equal when they hold the same number of each type, wherever
    /// the tiles lie.
    /// </summary>
    private static string Types(IEnumerable<CardTemplateController> tiles) =>
        string.Join(",", tiles.Select(t => t.CurrentCard.CardIndex).OrderBy(t => t));

    [Fact]
    public void A_shuffle_deals_the_boards_faces_anew_and_leaves_the_holder_alone()
    {
        var f = new PlayFixture(PlayFixture.FlatLevel, seed: 5).Start();
        f.Hub.AddShuffle(1);
        f.TapTiles(0, 1);
        var held = f.Play.HolderCard.Select(c => (c, c.CurrentCard.CardIndex)).ToList();
        var board = f.Play.CardPerLayer.SelectMany(l => l).ToList();
        string before = Types(board);
        var faces = board.Select(c => c.CurrentCard.CardIndex).ToList();

        f.Play.OnShuffleClick();
        Assert.False(f.Play.ShuffleBtn!.Interactable);
        f.Game.Host.Advance(0.3f);
        // The shuffle is still running at 0.3 s, so both calls must be refused and the holder must
        // keep its two cards.
        f.Play.OnSelectCardClick(board[0]);
        f.Play.OnUndoClick();
        Assert.Equal(2, f.Play.HolderCard.Count);
        Assert.True(f.Play.TableCard!.LocalScale.X < 1f);

        f.Game.Host.Advance(1.0f);
        Assert.Equal(before, Types(board));
        // The same faces must now lie in a different order. The fixed seed keeps this repeatable,
        // as a random deal could by chance repeat the old order.
        Assert.NotEqual(faces, board.Select(c => c.CurrentCard.CardIndex).ToList());
        Assert.All(held, h => Assert.Equal(h.CardIndex, h.c.CurrentCard.CardIndex));
        Assert.All(board, c => Assert.Same(f.Play.ChooseTileType[c.CurrentCard.CardIndex], c.CardIndex!.Sprite));
        Assert.Equal(Vector3.One, f.Play.TableCard.LocalScale);
        Assert.True(f.Play.canClick);
        Assert.True(f.Play.ShuffleBtn.Interactable);
        Assert.False(f.Play.isCheckShuffle);
        Assert.Equal(0, f.Hub.GetShuffle());
    }

    [Fact]
    public void The_settings_shuffle_switch_holds_from_game_to_game()
    {
        var f = new PlayFixture(PlayFixture.FlatLevel, seed: 5).Start();
        Assert.True(f.Play.ShuffleBtn!.Interactable);

        f.Hub.OnOffShuffle();
        f.Play.InitTable();
        Assert.False(f.Play.ShuffleBtn.Interactable);
        // A second new game shows that the first did not use up or reset the switch.
        f.Play.InitTable();
        Assert.False(f.Play.ShuffleBtn.Interactable);

        f.Hub.OnOffShuffle();
        f.Play.InitTable();
        Assert.True(f.Play.ShuffleBtn.Interactable);
    }

    [Theory]
    [InlineData(0.2f)]
    [InlineData(0.65f)]
    [InlineData(0.85f)]
    public void A_shuffle_cut_short_by_pause_and_resume_ends_with_the_board_shown_and_nothing_pending(float after)
    {
        var f = new PlayFixture(PlayFixture.FlatLevel).Start();
        // Two in stock: the interrupted shuffle costs one and the later one the other, which is
        // why the count ends at 0.
        f.Hub.AddShuffle(2);
        string before = Types(f.Play.AllCardTemplateHandler);
        f.Play.OnShuffleClick();
        f.Game.Host.Advance(after);
        f.Play.OnPauseGameClick();
        f.Play.UnPause();
        f.Game.Host.Advance(2f);

        Assert.Equal(Vector3.One, f.Play.TableCard!.LocalScale);
        Assert.True(f.Play.canClick);
        Assert.False(f.Play.isCheckShuffle);
        Assert.True(f.Play.ShuffleBtn!.Interactable);
        Assert.Equal(before, Types(f.Play.AllCardTemplateHandler));

        // A later shuffle runs whole.
        f.Play.OnShuffleClick();
        f.Game.Host.Advance(1.2f);
        Assert.True(f.Play.canClick);
        Assert.Equal(0, f.Hub.GetShuffle());
    }

    [Fact]
    public void A_new_game_during_a_shuffle_starts_at_full_scale_with_no_shuffle_pending()
    {
        var f = new PlayFixture(PlayFixture.FlatLevel).Start();
        f.Hub.AddShuffle(1);
        f.Play.OnShuffleClick();
        f.Game.Host.Advance(0.55f);
        f.Play.InitTable();
        // Runs well past the rest of the old shuffle, so any step of it left over would disturb
        // the new board before the checks.
        f.Game.Host.Advance(1.5f);
        Assert.Equal(Vector3.One, f.Play.TableCard!.LocalScale);
        Assert.True(f.Play.canClick);
        Assert.False(f.Play.isCheckShuffle);
    }

    [Fact]
    public void A_flat_re_lay_puts_every_tile_on_layer_0_in_cells_1_to_225_none_touching_and_all_free()
    {
        // Nine tiles crowd a 3 by 3 block over three layers, so the layout starts with touching
        // and covered tiles.
        var level = GameFixture.LevelFile([3, 4, 5, 3, 4, 5, 3, 4, 5, 9, 10, 11], [3, 3, 3, 4, 4, 4, 5, 5, 5, 9, 9, 9], [0, 1, 2, 0, 1, 2, 0, 1, 2, 0, 1, 0], types: 1);
        var f = new PlayFixture(level, seed: 9).Start();
        f.Play.RandomRemainCard();

        var cells = f.Play.AllCardTemplateHandler.Select(c => c.CurrentCard.Position).ToList();
        Assert.Equal(12, cells.Count);
        Assert.All(f.Play.AllCardTemplateHandler, c => Assert.Equal(0, c.CurrentCard.CardLayer));
        Assert.All(cells, c => Assert.InRange(c, 1, 225));
        // The column condition leaves out pairs with close cell numbers that lie at opposite ends
        // of neighbouring rows.
        foreach (int a in cells)
            foreach (int b in cells)
                if (a != b) Assert.False(CoverRule.Touches(a, b) && Math.Abs(GridFold.Column(a) - GridFold.Column(b)) <= 1, $"{a} and {b} touch");
        Assert.Equal(12, f.Play.ListCardCanClick.Count);
    }

    /// <summary>
    /// Rows are 20 cells apart. Cell 42 loses all eight neighbours, so 225 - 9 = 216 remain. Cell
    /// 59 ends its row (59 % 20 = 19), so 60 stays; cell 40 starts one, so 39 stays. Each of those
    /// takes six cells and leaves 219.
    /// </summary>
    [Theory]
    // A cell, and the cells the filter takes out with it.
    [InlineData(42, new[] { 42, 22, 62, 43, 63, 23, 61, 41, 21 })]
    [InlineData(59, new[] { 59, 39, 79, 78, 58, 38 })]
    [InlineData(40, new[] { 40, 20, 60, 41, 61, 21 })]
    public void The_filter_takes_a_cell_and_its_neighbours_without_wrapping_rows(int cell, int[] taken)
    {
        var cells = new List<int>();
        ShuffleCells.Reset(cells);
        ShuffleCells.Filter(cells, cell);
        Assert.Equal(225 - taken.Length, cells.Count);
        Assert.All(taken, t => Assert.DoesNotContain(t, cells));
    }
}
