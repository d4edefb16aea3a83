/*
 * Tests taking tiles back out of the holder. The tests give the tiles known types, tap some into
 * the holder, call OnUndoClick and advance the host until the tile has flown home. An undo costs
 * one from the stock at once, while the tile keeps its holder status until it lands, so checks
 * before and after the advance see different states. With nothing to take back or no stock, the
 * call pauses the game and opens the shop instead.
 */
using Tilestack.Game.Board;
using Tilestack.Game.Play;

namespace Tilestack.Game.Tests.Play;

public class UndoTests
{
    /// <summary>
    /// Starts the flat level, then adds the stock and gives the first tiles the listed types in
    /// order, so tapping tiles 0, 1, 2 yields a known row.
    /// </summary>
    private static PlayFixture Game(int undos, params int[] types)
    {
        var f = new PlayFixture(PlayFixture.FlatLevel).Start();
        f.Hub.AddUndo(undos);
        f.Retype(types);
        return f;
    }

    [Theory]
    // Tapped types in order; the row after one undo; the type that went back.
    [InlineData(new[] { 0, 1 }, new[] { 0 }, 1)]
    [InlineData(new[] { 0, 1, 0 }, new[] { 0, 1 }, 0)]
    public void Undo_returns_the_tile_that_arrived_last_to_its_place(int[] tapped, int[] rowAfter, int returnedType)
    {
        var f = Game(2, tapped);
        var tiles = f.Tiles;
        var last = tiles[tapped.Length - 1];
        // Read before the taps, because tapping moves the tile away from its place on the board.
        var home = last.Node.Position;
        f.TapTiles(Enumerable.Range(0, tapped.Length).ToArray());

        f.Play.OnUndoClick();
        f.Game.Host.Advance(0.3f);

        Assert.Equal(rowAfter, f.HolderRow());
        // After tapping 0, 1, 0 two tiles share a type, so the row alone can't tell which one
        // left. Following the tile object proves it was the later one.
        Assert.Equal(returnedType, last.CurrentCard.CardIndex);
        Assert.Equal(CardStatus.Normal, last.Status);
        Assert.Contains(last, f.Play.ListCardCanClick);
        Assert.Equal(home, last.Node.Position);
        Assert.Equal(1, f.Hub.GetUndo());
        Assert.Equal("1", f.Play.UndoNum!.Content);
        Assert.True(f.Play.canClick);
    }

    [Fact]
    public void Two_undos_return_the_last_two_tiles_the_second_only_after_the_first_has_landed()
    {
        var f = Game(2, 0, 1, 2);
        var tiles = f.Tiles;
        f.TapTiles(0, 1, 2);
        f.Play.OnUndoClick();
        // This call comes while the first tile is still in flight and is ignored: the stock goes
        // from 2 to 1, not to 0.
        f.Play.OnUndoClick();
        Assert.Equal(1, f.Hub.GetUndo());
        f.Game.Host.Advance(0.3f);
        // The first tile has landed by now, so this undo is accepted and takes the second one
        // back.
        f.Play.OnUndoClick();
        f.Game.Host.Advance(0.3f);

        Assert.Equal(new[] { 0 }, f.HolderRow());
        Assert.Equal(0, f.Hub.GetUndo());
        Assert.Equal("+", f.Play.UndoNum!.Content);
        Assert.Equal(CardStatus.Normal, tiles[1].Status);
        Assert.Equal(CardStatus.Normal, tiles[2].Status);
    }

    [Fact]
    public void A_returning_tile_covers_the_tiles_below_it_again_before_it_lands()
    {
        // Layer 1 at column 4 covers columns 3 and 5 of layer 0.
        var level = GameFixture.LevelFile([3, 5, 4, 9, 11, 13], [3, 3, 3, 3, 3, 3], [0, 0, 1, 0, 0, 0], types: 2);
        var f = new PlayFixture(level).Start();
        f.Hub.AddUndo(1);
        var top = f.Play.AllCardTemplateHandler.Single(c => c.CurrentCard.CardLayer == 1);
        // The position limit leaves out the tiles at columns 9, 11 and 13, which nothing covers
        // and which stay clickable throughout.
        var below = f.Play.AllCardTemplateHandler.Where(c => c.CurrentCard.CardLayer == 0 && c.CurrentCard.Position < 25).ToList();
        f.Tap(top);
        Assert.All(below, c => Assert.True(c.CurrentCard.CanClick));

        f.Play.OnUndoClick();
        // Checked before any time passes: the lower tiles are blocked at once, or they could be
        // tapped while the upper one is still on its way.
        Assert.All(below, c => Assert.False(c.CurrentCard.CanClick));
        Assert.Equal(CardStatus.IsInHolder, top.Status);
        f.Game.Host.Advance(0.3f);
        // The landed tile must also regain its old place among its siblings, not just its
        // position.
        Assert.Equal(top.CurrentCard.ChildIndex, top.Node.GetSiblingIndex());
    }

    [Theory]
    // Undos in stock; tiles tapped first. Either way there is nothing to undo with, so the shop opens.
    [InlineData(3, 0)]
    [InlineData(0, 2)]
    public void Undo_with_an_empty_holder_or_no_stock_pauses_for_the_shop_and_keeps_the_count(int undos, int taps)
    {
        var f = Game(undos, 0, 1);
        f.TapTiles(Enumerable.Range(0, taps).ToArray());
        f.Play.OnUndoClick();

        Assert.Equal(PlayGameController.GameStatus.Pause, f.Play.CurrentStatus);
        // The board is hidden through its alpha while the shop is open, and ContinueFromShop has
        // to restore both the alpha and the status.
        Assert.Equal(0f, f.Play.PlayGame!.Alpha);
        Assert.True(f.Hub.shopController!.IsShowing);
        Assert.Equal(undos, f.Hub.GetUndo());
        Assert.Equal(taps, f.Play.HolderCard.Count);

        f.Play.ContinueFromShop();
        Assert.Equal(PlayGameController.GameStatus.Normal, f.Play.CurrentStatus);
        Assert.Equal(1f, f.Play.PlayGame.Alpha);
    }
}
