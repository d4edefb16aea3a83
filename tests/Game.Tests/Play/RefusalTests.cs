/*
 * Checks that a tap the game refuses, on a covered tile or on a booster while another tile flies,
 * shakes the tapped node and leaves the holder as it was. Two tests tap through the host and pass
 * the node to AssertShakesAndSettles; the third starts a shake with OnBlockClick and cuts it off
 * with PlayAgain.
 */
using Tilestack.Game.Board;
using Tilestack.Game.Play;
using Tilestack.Platform.Scene;

namespace Tilestack.Game.Tests.Play;

public class RefusalTests
{
    /// <summary>
    /// Needs the rest position read before the tap, because the shake moves the node away from it.
    /// The node must be displaced at 0.05 s and exactly back RefusalSeconds later.
    /// </summary>
    private static void AssertShakesAndSettles(PlayFixture f, SceneNode node, System.Numerics.Vector3 rest)
    {
        Assert.True(f.Play.IsShaking(node));
        f.Game.Host.Advance(0.05f);
        Assert.NotEqual(rest, node.LocalPosition);
        f.Game.Host.Advance(PlayGameController.RefusalSeconds);
        Assert.False(f.Play.IsShaking(node));
        Assert.Equal(rest, node.LocalPosition);
    }

    [Fact]
    public void A_tap_on_a_covered_tile_shakes_it_and_leaves_it_where_it_was()
    {
        var level = GameFixture.LevelFile([3, 4, 8], [3, 3, 3], [0, 1, 0], types: 1);
        var f = new PlayFixture(level).Start();
        var covered = f.Play.AllCardTemplateHandler.Single(c => c.CurrentCard.CardLayer == 0 && c.CurrentCard.Position == GridFold.ToCell(3, 3));
        var rest = covered.Node.LocalPosition;
        // 40 units left of centre is on the half that the layer 1 tile leaves open, so the tap
        // reaches this tile.
        var leftHalf = new System.Numerics.Vector2(covered.Node.Position.X - 40, covered.Node.Position.Y);

        f.Game.Host.TapAt(leftHalf);
        AssertShakesAndSettles(f, covered.Node, rest);
        Assert.Empty(f.Play.HolderCard);
    }

    public static TheoryData<string> Boosters => new() { "Undo", "Hint", "Shuffle" };

    [Theory]
    [MemberData(nameof(Boosters))]
    public void A_booster_tapped_while_a_tile_flies_shakes_and_does_nothing_else(string booster)
    {
        var f = new PlayFixture(PlayFixture.FlatLevel).Start();
        f.Game.Host.Advance(1f);
        var button = booster switch
        {
            "Undo" => f.Play.UndoBtn!.Node,
            "Shuffle" => f.Play.ShuffleBtn!.Node,
            _ => f.Play.HintBtn!.Node,
        };
        var rest = button.LocalPosition;
        // No settling time: the tile stays in flight and holds the gate shut for the booster tap.
        f.Tap(f.Tiles[0], settle: 0);
        Assert.False(f.Play.canClick);

        f.Game.Host.Tap(button);
        AssertShakesAndSettles(f, button, rest);
        Assert.Single(f.Play.HolderCard);
    }

    [Fact]
    public void A_shake_cut_short_by_a_new_game_still_ends_at_rest()
    {
        var level = GameFixture.LevelFile([3, 4, 8], [3, 3, 3], [0, 1, 0], types: 1);
        var f = new PlayFixture(level).Start();
        var covered = f.Play.AllCardTemplateHandler.Single(c => c.CurrentCard.CardLayer == 0 && c.CurrentCard.Position == GridFold.ToCell(3, 3));
        var rest = covered.Node.LocalPosition;
        f.Play.OnBlockClick(covered);
        f.Game.Host.Advance(0.05f);
        f.Play.PlayAgain();
        // The host is not advanced after PlayAgain, so that call itself must end the shake and
        // restore the position.
        Assert.False(f.Play.IsShaking(covered.Node));
        Assert.Equal(rest, covered.Node.LocalPosition);
    }
}
