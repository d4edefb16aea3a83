using System.Numerics;
using Tilestack.Game.Tests.Play;
using Tilestack.Game.Tests.Shell;

namespace Tilestack.Game.Tests.Data;

/// <summary>
/// Reduced motion takes the decoration out (the pause button's fold-out, the level pages' glide, the
/// login gift's flying tick) and leaves every motion that shows what happened to a tile as it was.
/// </summary>
public class ReducedMotionTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_fold_out_lands_at_once_under_reduced_motion_while_a_tile_flies_to_the_holder_as_always(bool reduced)
    {
        var f = new PlayFixture(PlayFixture.FlatLevel, beforeStart: p => p.Game.Store.SetInt("REDUCED_MOTION", reduced ? 1 : 0)).Start();
        var play = f.Play;
        var host = f.Game.Host;

        play.OnPauseClick();
        host.Step(2);
        Assert.Equal(reduced, Vector3.Distance(play.Replay!.Position, play.RepTar!.Position) < 0.01f);
        host.Advance(0.3f);
        Assert.Equal(play.RepTar.Position, play.Replay.Position);

        // The same tile, tapped the same way, is the same way along its flight three frames in.
        var tile = f.Tiles[0];
        var start = tile.Node.Position;
        host.Tap(tile.Node);
        host.Step(3);
        Assert.NotEqual(play.HolderAnimPos, tile.Node.Parent?.Parent);
        Assert.Equal(FlightAfterThreeFrames.Value, tile.Node.Position - start);
    }

    // The flight measured with the switch off, which both rows must match.
    private static readonly Lazy<Vector3> FlightAfterThreeFrames = new(() =>
    {
        var f = new PlayFixture(PlayFixture.FlatLevel).Start();
        f.Play.OnPauseClick();
        f.Game.Host.Step(2);
        f.Game.Host.Advance(0.3f);
        var tile = f.Tiles[0];
        var start = tile.Node.Position;
        f.Game.Host.Tap(tile.Node);
        f.Game.Host.Step(3);
        return tile.Node.Position - start;
    });

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_page_turn_skips_its_glide_under_reduced_motion(bool reduced)
    {
        var f = new ShellFixture(stored: s => s.Store.SetInt("REDUCED_MOTION", reduced ? 1 : 0)).AtHome();
        f.Hub.PreLastLevel = 0;
        f.Home.HideHome();
        f.Level.ShowLevel();

        Assert.True(f.Level.TurnPage(1));
        f.Host.Step(2);
        Assert.Equal(reduced ? 2 : 1, f.Level.currentPage);
        f.Host.Advance(0.3f);
        Assert.Equal(2, f.Level.currentPage);
        Assert.Equal(Vector3.Zero, f.Level.ScrollView!.LocalPosition);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_login_gifts_tick_is_in_place_at_once_under_reduced_motion(bool reduced)
    {
        var f = new ShellFixture(stored: s =>
        {
            s.Store.SetInt("REDUCED_MOTION", reduced ? 1 : 0);
            s.Store.SetInt("PLAYED", 1);
        }).AtHome();
        var gift = f.Hub.DailyGiftController!;
        Assert.True(gift.IsShowing);
        var tick = gift.CheckTick[0];
        Assert.Equal(reduced, tick.LocalPosition == Vector3.Zero);
        f.Host.Advance(1.2f);
        Assert.Equal(Vector3.Zero, tick.LocalPosition);
    }
}
