namespace Tilestack.Platform.Scene;

/// <summary>
/// A "static" slot that belongs to the current scene, for controllers that keep a static
/// instance of their own. Two hosts (two tests) never see each other's value.
/// </summary>
public static class SceneLocal<T> where T : class
{
    public static T? Value
    {
        get => GameScene.Current != null && GameScene.Current.Locals.TryGetValue(typeof(T), out var o) ? (T)o : null;
        set
        {
            var scene = GameScene.Current ?? throw new InvalidOperationException("No scene is current.");
            if (value == null) scene.Locals.Remove(typeof(T));
            else scene.Locals[typeof(T)] = value;
        }
    }
}
