namespace Tilestack.Platform.Scene;

/// <summary>
/// A "static" slot that belongs to the current scene, for controllers that keep a static
/// instance of their own. Two hosts (two tests) never see each other's value.
/// </summary>
public static class SceneLocal<T> where T : class
{
    /// <summary>The value of the current scene, or null.</summary>
    public static T? Value =>
        GameScene.Current != null && GameScene.Current.Locals.TryGetValue(typeof(T), out var o) ? (T)o : null;

    /// <summary>Sets the value of a given scene, as a component registering itself in its own scene does.</summary>
    public static void Set(GameScene scene, T? value)
    {
        if (value == null) scene.Locals.Remove(typeof(T));
        else scene.Locals[typeof(T)] = value;
    }
}
