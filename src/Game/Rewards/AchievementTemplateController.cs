using Tilestack.Platform.Scene;

namespace Tilestack.Game.Rewards;

/// <summary>One row of the achievements screen; its static list announces a single collected reward.</summary>
public sealed class AchievementTemplateController : Component
{
    /// <summary>One reward: booster index (0 hint, 1 undo, 2 shuffle), coins, and a message (always empty).</summary>
    public delegate void SetGift(int indexGift, int coin, string customMessage);

    /// <summary>Subscribers of the current scene; raised after the reward has been granted.</summary>
    public static SetGift? setGift
    {
        get => SceneDelegate<SetGift>.Get();
        set => SceneDelegate<SetGift>.Set(value);
    }
}
