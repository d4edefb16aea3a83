using System.Runtime.CompilerServices;
using Tilestack.Platform.Scene;

namespace Tilestack.Game.Play;

public sealed partial class PlayGameController
{
    // Subscribers per scene: tests that build scenes one after another never see each other's.
    private static readonly ConditionalWeakTable<GameScene, GiftSubscribers> GiftLists = new();

    /// <summary>Raised after the play screen granted a reward, to fill the reward popup; belongs to the current scene.</summary>
    public static event SetGift? setGift
    {
        add => SubscribeGift(GameScene.Current ?? throw new InvalidOperationException("No scene is current."), value!);
        remove
        {
            if (GameScene.Current != null && GiftLists.TryGetValue(GameScene.Current, out var list)) list.Handlers -= value;
        }
    }

    /// <summary>Subscribes to <see cref="setGift"/> of a given scene, for builders that run before the scene is current.</summary>
    public static void SubscribeGift(GameScene scene, SetGift handler) => GiftLists.GetOrCreateValue(scene).Handlers += handler;

    private void RaiseSetGift(int giftIndex, int coinAmount, string customMessage)
    {
        if (GiftLists.TryGetValue(Scene, out var list)) list.Handlers?.Invoke(giftIndex, coinAmount, customMessage);
    }

    private sealed class GiftSubscribers
    {
        public SetGift? Handlers;
    }
}
