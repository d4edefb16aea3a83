namespace Tilestack.Platform.Scene;

/// <summary>
/// Base of single-instance controllers. <see cref="Instance"/> finds the registered one, else the
/// first object of type T in the scene, else creates a node named "Controller" with a T on it.
/// A second T that wakes up while one is registered destroys its own node, after running
/// <see cref="CustomAwake"/> once. The registry belongs to the scene, so hosts never share one.
/// </summary>
public abstract class Singleton<T> : Component where T : Singleton<T>, new()
{
    /// <summary>Kept across scene loads; the game has one scene, so this is only recorded.</summary>
    public bool dontDestroyOnLoad;

    /// <summary>The registered instance of the current scene, or null.</summary>
    public static T? instance
    {
        get
        {
            var scene = GameScene.Current;
            if (scene == null || !scene.Singletons.TryGetValue(typeof(T), out var o)) return null;
            var t = (T)o;
            return t.IsDestroyed ? null : t;
        }
        set
        {
            var scene = GameScene.Current ?? throw new InvalidOperationException("No scene is current.");
            if (value == null) scene.Singletons.Remove(typeof(T));
            else scene.Singletons[typeof(T)] = value;
        }
    }

    public static T Instance
    {
        get
        {
            var scene = GameScene.Current ?? throw new InvalidOperationException("No scene is current.");
            var registered = instance;
            if (registered != null) return registered;
            var found = scene.FindObjectOfType<T>();
            if (found != null)
            {
                scene.Singletons[typeof(T)] = found;
                return found;
            }
            var node = scene.CreateNode("Controller");
            var created = node.AddComponent<T>();
            // Its creation step registered it; fall back to the new component if it could not run yet.
            return instance ?? created;
        }
    }

    protected sealed override void Awake()
    {
        var registry = Scene.Singletons;
        if (!registry.TryGetValue(typeof(T), out var existing) || ((T)existing).IsDestroyed)
        {
            registry[typeof(T)] = this;
        }
        else if (!ReferenceEquals(existing, this))
        {
            Scene.Destroy(Node);
        }
        CustomAwake();
    }

    /// <summary>The derived controller's creation step.</summary>
    public virtual void CustomAwake() { }
}
