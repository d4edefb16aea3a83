/*
 * Turns a booster index or a coin amount into calls on the hub or the wallet. It keeps no state of
 * its own, and amounts of zero or less pay nothing.
 */
using Tilestack.Game.Data;
using Tilestack.Game.Shell;

namespace Tilestack.Game.Rewards;

/// <summary>Pays a reward into the player's state: boosters by their index (0 hint, 1 undo, 2 shuffle) and coins.</summary>
internal static class RewardGrant
{
    public const int Hint = 0, Undo = 1, Shuffle = 2;

    public static void Booster(int index, int times = 1)
    {
        // Without a hub the booster is dropped silently, since the warning below needs the hub's
        // log.
        var hub = SceneManager.instance;
        if (hub == null || times <= 0) return;
        switch (index)
        {
            case Hint: hub.AddHint(times); break;
            case Undo: hub.AddUndo(times); break;
            case Shuffle: hub.AddShuffle(times); break;
            default: hub.Services.Log.Warning($"A reward named booster {index}, which does not exist; it paid none."); break;
        }
    }

    public static void Coins(int amount)
    {
        if (amount > 0) DBController.Instance.State.Wallet.Add(amount);
    }
}
