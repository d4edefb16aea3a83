using Tilestack.Game.Data;
using Tilestack.Game.Tests.Play;

namespace Tilestack.Game.Tests.Stats;

public class BoosterCountTests
{
    [Fact]
    public void Each_booster_counts_once_per_use_and_never_on_a_refused_tap_or_an_empty_stock()
    {
        var f = new PlayFixture(PlayFixture.FlatLevel).Start();
        var stats = PlayerState.Of(f.Game.Host.Scene).Statistics;
        var play = f.Play;
        f.Hub.AddUndo(1);
        f.Hub.AddHint(1);
        f.Hub.AddShuffle(1);

        // An undo while the tile is still on its way is refused.
        f.Tap(f.Tiles[0], settle: 0);
        play.OnUndoClick();
        Assert.Equal(0, stats.BoostersUsed(Booster.Undo));
        f.Game.Host.Advance(0.5f);
        play.OnUndoClick();
        f.Game.Host.Advance(0.5f);
        Assert.Equal((1, 0), (stats.BoostersUsed(Booster.Undo), f.Hub.GetUndo()));

        play.OnHightLightClick();
        // A second hint before the first has landed is refused.
        play.OnHightLightClick();
        f.Game.Host.Advance(1f);
        Assert.Equal(1, stats.BoostersUsed(Booster.Hint));

        play.OnShuffleClick();
        play.OnShuffleClick();
        f.Game.Host.Advance(2f);
        Assert.Equal(1, stats.BoostersUsed(Booster.Shuffle));

        // Nothing left: the tap opens the shop and spends nothing.
        play.OnHightLightClick();
        Assert.Equal((1, 1, 1), (stats.BoostersUsed(Booster.Undo), stats.BoostersUsed(Booster.Hint), stats.BoostersUsed(Booster.Shuffle)));
        Assert.True(f.Hub.shopController!.IsShowing);
    }
}
