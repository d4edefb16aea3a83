using Tilestack.Game.Data;
using Tilestack.Game.Services;
using Tilestack.Platform.Ads;

namespace Tilestack.Game.Tests.Rewards;

/// <summary>What the rewards tests read and steer: the player's coins and boosters, and rewarded videos made ready by hand.</summary>
internal static class RewardKit
{
    public static (int Coins, int Hint, int Undo, int Shuffle) Wallet(GameFixture f) =>
        (DBController.Instance.COIN, f.Scene.Hub.GetHint(), f.Scene.Hub.GetUndo(), f.Scene.Hub.GetShuffle());

    public static int Boosters(GameFixture f) => f.Scene.Hub.GetHint() + f.Scene.Hub.GetUndo() + f.Scene.Hub.GetShuffle();

    /// <summary>Makes one rewarded video ready; the local service plays it out at once when shown.</summary>
    public static LocalAdMediation Video(LocalAdOutcome outcome = LocalAdOutcome.Completed)
    {
        var service = (LocalAdMediation)AdController.Instance.Mediation;
        if (!service.IsInitialized) service.CompleteInitialization();
        service.Provide(AdKind.Rewarded, outcome);
        return service;
    }
}
