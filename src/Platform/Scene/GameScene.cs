using Tilestack.Platform.Services;
using Tilestack.Platform.Timing;

namespace Tilestack.Platform.Scene;

/// <summary>
/// The one scene of a host: its tree, the components' lifecycle, and the timed work that belongs
/// to it. Everything here is per host, so two hosts (two tests) never see each other's objects.
/// </summary>
public sealed class GameScene
{
    private static readonly AsyncLocal<GameScene?> CurrentScene = new();

    private readonly List<Component> _components = new();
    private readonly List<Component> _pendingStart = new();
    private readonly Dictionary<Type, object> _singletons = new();
    private readonly Dictionary<Type, object> _locals = new();
    private bool _needsCompaction;

    public GameScene(GameServices services, FrameClock? clock = null)
    {
        Services = services;
        Clock = clock ?? new FrameClock();
        Tweens = new Tweens(Clock);
        Routines = new RoutineScheduler(Clock);
        Invocations = new InvocationScheduler(Clock);
        Root = new SceneNode(this, "Canvas");
    }

    /// <summary>
    /// The scene of the host running on this thread of control. Static lookups (single-instance
    /// controllers) go through it; a host makes its scene current whenever it runs.
    /// </summary>
    public static GameScene? Current
    {
        get => CurrentScene.Value;
        set => CurrentScene.Value = value;
    }

    public GameServices Services { get; }
    public FrameClock Clock { get; }
    public Tweens Tweens { get; }
    public RoutineScheduler Routines { get; }
    public InvocationScheduler Invocations { get; }

    /// <summary>The host running this scene: keys pressed this frame, the pointer, the draw list.</summary>
    public Hosting.GameHost? Host { get; internal set; }

    /// <summary>The canvas every screen hangs from.</summary>
    public SceneNode Root { get; }

    /// <summary>Registry of single-instance components, one per type.</summary>
    public IDictionary<Type, object> Singletons => _singletons;

    /// <summary>Per-scene values behind <see cref="SceneLocal{T}"/>.</summary>
    internal IDictionary<Type, object> Locals => _locals;

    public SceneNode CreateNode(string name, SceneNode? parent = null)
    {
        var node = new SceneNode(this, name);
        node.SetParent(parent ?? Root);
        return node;
    }

    /// <summary>The first live component of type T in tree order, active or not.</summary>
    public T? FindObjectOfType<T>() where T : class
    {
        foreach (var c in _components) if (!c.IsDestroyed && c is T t) return t;
        return null;
    }

    public void Destroy(SceneNode node)
    {
        if (node.IsDestroyed) return;
        // Children first, so a parent's teardown sees its children already gone.
        for (int i = node.ChildCount - 1; i >= 0; i--) Destroy(node.GetChild(i));
        bool wasActive = node.ActiveInHierarchy;
        foreach (var c in node.Components)
        {
            if (wasActive && c.EnableCalled) StopOwned(c, disable: true);
            if (c.Awoken) c.RunDestroy();
            c.IsDestroyed = true;
            Routines.StopAll(c);
            Invocations.Cancel(c, null);
        }
        node.IsDestroyed = true;
        node.DetachFromParent();
        _needsCompaction = true;
    }

    /// <summary>Destroys one component, leaving its node.</summary>
    public void Destroy(Component c)
    {
        if (c.IsDestroyed) return;
        if (c.EnableCalled) StopOwned(c, disable: true);
        if (c.Awoken) c.RunDestroy();
        c.IsDestroyed = true;
        Routines.StopAll(c);
        Invocations.Cancel(c, null);
        c.Node.RemoveComponent(c);
        _needsCompaction = true;
    }

    internal void OnComponentAdded(Component c)
    {
        _components.Add(c);
        if (c.Node.ActiveInHierarchy) Activate(c);
    }

    internal void OnHierarchyActiveChanged(SceneNode node, bool active)
    {
        foreach (var c in node.Components.ToArray())
        {
            if (active) Activate(c);
            else if (c.EnableCalled) StopOwned(c, disable: true);
        }
        foreach (var child in node.Children.ToArray())
        {
            if (child.ActiveSelf) OnHierarchyActiveChanged(child, active);
        }
    }

    internal void OnComponentEnabledChanged(Component c)
    {
        if (!c.Node.ActiveInHierarchy || c.IsDestroyed) return;
        if (c.Enabled) Activate(c);
        else if (c.EnableCalled) StopOwned(c, disable: true);
    }

    private void Activate(Component c)
    {
        if (c.IsDestroyed) return;
        if (!c.Awoken)
        {
            c.RunAwake();
            // The creation step may have destroyed it (a duplicate single-instance controller).
            if (c.IsDestroyed || !c.Node.ActiveInHierarchy) return;
        }
        if (c.Enabled && !c.EnableCalled)
        {
            c.RunEnable();
            if (!c.Started && !c.StartQueued)
            {
                c.StartQueued = true;
                _pendingStart.Add(c);
            }
        }
    }

    private void StopOwned(Component c, bool disable)
    {
        Routines.StopAll(c);
        Invocations.Cancel(c, null);
        if (disable) c.RunDisable();
    }

    /// <summary>Runs the first-frame step of components that became active since the last frame.</summary>
    internal void RunStarts()
    {
        for (int i = 0; i < _pendingStart.Count; i++)
        {
            var c = _pendingStart[i];
            if (!c.Started && c.IsActiveAndEnabled) c.RunStart();
        }
        // One that was disabled again before its first frame waits for its next activation.
        foreach (var c in _pendingStart) c.StartQueued = false;
        _pendingStart.Clear();
    }

    internal void RunUpdates(float dt)
    {
        // Components added during this pass wait for their first-frame step next frame.
        int count = _components.Count;
        for (int i = 0; i < count && i < _components.Count; i++)
        {
            var c = _components[i];
            if (c.Started && c.IsActiveAndEnabled) c.RunUpdate(dt);
        }
    }

    internal void NotifyFocus(bool focus)
    {
        int count = _components.Count;
        for (int i = 0; i < count && i < _components.Count; i++)
        {
            var c = _components[i];
            if (c.IsActiveAndEnabled) c.RunFocus(focus);
        }
    }

    internal void NotifyQuit()
    {
        int count = _components.Count;
        for (int i = 0; i < count && i < _components.Count; i++)
        {
            var c = _components[i];
            if (!c.IsDestroyed) c.RunQuit();
        }
    }

    internal void EndFrame()
    {
        if (!_needsCompaction) return;
        _components.RemoveAll(static c => c.IsDestroyed);
        _needsCompaction = false;
    }
}
