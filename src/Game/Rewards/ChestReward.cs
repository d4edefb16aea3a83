using System.Globalization;
using Tilestack.Platform.Scene;
using Tilestack.Platform.UI;

namespace Tilestack.Game.Rewards;

/// <summary>What both gift chests pay for a watched video: coins and one booster, paid first, then shown on their panel.</summary>
internal static class ChestReward
{
    public static void PayAndShow(int coins, int booster, Text? txtCoin, SceneNode? hint, SceneNode? undo, SceneNode? shuffle, SceneNode? panel)
    {
        RewardGrant.Coins(coins);
        RewardGrant.Booster(booster);
        if (txtCoin != null) txtCoin.Content = coins.ToString(CultureInfo.InvariantCulture);
        // Only the booster granted shows.
        hint?.SetActive(booster == RewardGrant.Hint);
        undo?.SetActive(booster == RewardGrant.Undo);
        shuffle?.SetActive(booster == RewardGrant.Shuffle);
        panel?.SetActive(true);
    }
}
