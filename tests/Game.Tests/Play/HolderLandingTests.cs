using Tilestack.Platform.Graphics;

namespace Tilestack.Game.Tests.Play;

public class HolderLandingTests
{
    [Theory]
    // Types tapped in order; the last one is watched as it lands.
    [InlineData(new[] { 0 })]
    [InlineData(new[] { 0, 1 })]
    // Joins its kind ahead of a later type, so the row shifts as it lands.
    [InlineData(new[] { 0, 1, 0 })]
    public void A_landing_tile_is_drawn_at_its_own_slot_in_the_frame_it_lands(int[] types)
    {
        var f = new PlayFixture(PlayFixture.FlatLevel).Start();
        f.Retype(types);
        var tiles = f.Tiles;
        for (int i = 0; i < types.Length - 1; i++) f.Tap(tiles[i]);

        // A sprite of its own, so the watched tile is told apart in the draw list from others of its type.
        var tile = tiles[types.Length - 1];
        var marked = new Sprite("Watched", 1, 1, new byte[4]);
        tile.CardIndex!.Sprite = marked;
        var host = f.Game.Host;
        var row = f.Play.HolderAnimPos!;
        host.Tap(tile.Node);

        float? landedAt = null;
        for (int frame = 0; frame < 60 && landedAt == null; frame++)
        {
            host.Step();
            if (tile.Node.Parent?.Parent == row) landedAt = DrawnX(host.BuildDrawList(), marked);
        }
        Assert.NotNull(landedAt);

        host.Advance(0.5f);
        float settled = DrawnX(host.BuildDrawList(), marked);
        Assert.Equal(settled, landedAt.Value, 0.5f);
        Assert.Equal(types.Length, f.HolderRow().Count);
    }

    private static float DrawnX(DrawList list, Sprite sprite)
    {
        foreach (var c in list.Items)
            if (c.Sprite == sprite) return c.CenterX;
        Assert.Fail("The watched tile was not drawn.");
        return 0;
    }
}
