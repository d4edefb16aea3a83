using Tilestack.Platform.Scene;

namespace Tilestack.Game.Rewards;

/// <summary>
/// Backing of a "static" subscriber list that belongs to the current scene, so two scenes (two
/// tests) never raise each other's subscribers.
/// </summary>
internal static class SceneDelegate<T> where T : Delegate
{
    public static T? Get() => SceneLocal<T>.Value;

    public static void Set(T? value)
    {
        var scene = GameScene.Current ?? throw new InvalidOperationException($"No scene is current to hold {typeof(T).Name} subscribers.");
        SceneLocal<T>.Set(scene, value);
    }
}
