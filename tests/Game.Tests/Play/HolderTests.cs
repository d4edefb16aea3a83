using Tilestack.Game.Board;
using Tilestack.Game.Play;

namespace Tilestack.Game.Tests.Play;

public class HolderTests
{
    private static PlayFixture Game(params int[] types)
    {
        var f = new PlayFixture(PlayFixture.FlatLevel).Start();
        f.Retype(types);
        return f;
    }

    public static TheoryData<int[], int[], int[], bool> Moves => new()
    {
        // Types of the tiles tapped in order; the row afterwards; the groups left; whether the game is lost.
        { [0, 1, 1, 0], [0, 0, 1, 1], [0, 1], false },
        { [0, 0, 0], [], [], false },
        { [0, 1, 2, 3, 4, 5, 6], [0, 1, 2, 3, 4, 5, 6], [0, 1, 2, 3, 4, 5, 6], true },
        { [0, 1, 2, 3, 6, 6, 6], [0, 1, 2, 3], [0, 1, 2, 3], false },
        { [0, 1, 2, 6, 3, 6, 6], [0, 1, 2, 3], [0, 1, 2, 3], false },
    };

    [Theory]
    [MemberData(nameof(Moves))]
    public void A_tile_joins_its_kind_and_three_of_a_kind_vanish(int[] tapped, int[] row, int[] groups, bool lost)
    {
        var f = Game(tapped);
        f.TapTiles(Enumerable.Range(0, tapped.Length).ToArray());

        Assert.Equal(row, f.HolderRow());
        Assert.Equal(groups, f.Play.CardInHolder.InOrder().Select(g => g.Type).OrderBy(t => t));
        Assert.Equal(lost ? PlayGameController.GameStatus.Lose : PlayGameController.GameStatus.Normal, f.Play.CurrentStatus);
        // Even a lost game reopens the gate: the dialog is what stops play.
        Assert.True(f.Play.canClick);
        Assert.All(f.Play.HolderCard, c => Assert.Equal(CardStatus.IsInHolder, c.Status));
    }

    [Fact]
    public void Seven_types_lose_when_the_seventh_lands_not_when_it_is_tapped()
    {
        var f = Game(0, 1, 2, 3, 4, 5, 6);
        f.TapTiles(0, 1, 2, 3, 4, 5);
        f.Tap(f.Tiles[6], settle: 0);
        Assert.Equal(PlayGameController.GameStatus.Normal, f.Play.CurrentStatus);
        Assert.False(f.Play.Win!.ActiveSelf || f.Play.Lose!.ActiveSelf);

        f.Game.Host.Advance(0.25f);
        Assert.Equal(PlayGameController.GameStatus.Lose, f.Play.CurrentStatus);
        Assert.True(f.Play.Lose!.ActiveSelf);
        Assert.Equal("1 - 1", f.Play.LoseDialog!.LevelName!.Content);
    }

    [Fact]
    public void Taps_while_a_tile_is_on_its_way_are_ignored_not_queued()
    {
        var f = Game(0, 1, 2);
        var tiles = f.Tiles;
        f.Tap(tiles[0], settle: 0);
        Assert.False(f.Play.canClick);
        f.Tap(tiles[1], settle: 0.05f);
        f.Play.OnUndoClick();
        f.Play.OnHightLightClick();
        f.Play.OnShuffleClick();
        f.Game.Host.Advance(0.5f);

        Assert.Equal(new[] { 0 }, f.HolderRow());
        Assert.Equal(CardStatus.Normal, tiles[1].Status);
        Assert.True(f.Play.canClick);
    }

    [Fact]
    public void A_tapped_tile_leaves_the_board_and_starts_flying_in_the_taps_frame_for_a_fifth_of_a_second()
    {
        var f = new PlayFixture(PlayFixture.Flat(3, types: 1)).Start();
        var tile = f.Tiles[0];
        var slot0 = f.Play.HolderAnimPos!.GetChild(0).Position;
        var start = tile.Node.Position;
        f.Tap(tile, settle: 0);

        Assert.DoesNotContain(tile, f.Play.ListCardCanClick);
        Assert.Same(f.Play.FlyLayer, tile.Node.Parent);
        // The tap's own frame already shows the tile on its way.
        Assert.NotEqual(start, tile.Node.Position);
        // Still on its way in its eleventh frame; it lands in its twelfth, a fifth of a second after the tap,
        // and is already at its own slot then.
        f.Game.Host.Step(10);
        Assert.NotEqual(slot0, tile.Node.Position);
        f.Game.Host.Step();
        Assert.Same(f.Play.HolderAnimPos!.GetChild(0), tile.Node.Parent);
        Assert.Equal(slot0, tile.Node.Position);
        f.Game.Host.Step();
        Assert.Same(f.Play.HolderAnimPos!.GetChild(0), tile.Node.Parent);
    }

    [Fact]
    public void A_covered_tile_takes_no_tap_and_no_hover_and_only_its_overlay_answers()
    {
        // The tile of layer 1 one column to the right covers the left tile's right half.
        var level = GameFixture.LevelFile([3, 4, 8], [3, 3, 3], [0, 1, 0], types: 1);
        var f = new PlayFixture(level).Start();
        var covered = f.Play.AllCardTemplateHandler.Single(c => c.CurrentCard.CardLayer == 0 && c.CurrentCard.Position == GridFold.ToCell(3, 3));
        var leftHalf = new System.Numerics.Vector2(covered.Node.Position.X - 40, covered.Node.Position.Y);
        Assert.Same(covered.Block, Tilestack.Platform.Input.HitTester.Pick(f.Game.Host.Scene.Root, leftHalf));
        // The pointer resting on it shows no hover; on a free tile it does.
        f.Game.Host.Pointer.Hover(leftHalf);
        Assert.Null(f.Game.Host.Pointer.Hovered);
        var free = f.Play.ListCardCanClick[0];
        f.Game.Host.Pointer.Hover(new System.Numerics.Vector2(free.Node.Position.X, free.Node.Position.Y));
        Assert.Same(free.CardIndex!.Node.GetComponent<Tilestack.Platform.UI.Button>(), f.Game.Host.Pointer.Hovered);

        f.Game.Services.Audio.ClearPlayed();
        f.Game.Host.TapAt(leftHalf);
        f.Game.Host.Advance(0.5f);
        Assert.Empty(f.Play.HolderCard);
        Assert.True(f.Play.canClick);
        Assert.Equal(["NoMatch"], f.Game.Services.Audio.PlayedClips());

        f.Tap(free);
        Assert.Equal(["NoMatch", "FlipCard"], f.Game.Services.Audio.PlayedClips());
    }
}
