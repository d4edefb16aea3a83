using System.Collections;
using Tilestack.Platform.Services;
using Tilestack.Platform.Timing;

namespace Tilestack.Platform.Scene;

/// <summary>
/// Behaviour attached to a scene node. The scene calls, in this order over a component's life:
/// <see cref="Awake"/> when its node is first active, <see cref="OnEnable"/>, <see cref="Start"/> before its
/// first update, <see cref="Update"/> every frame, <see cref="OnDisable"/> and <see cref="OnDestroy"/>.
/// Routines and invocations a component starts belong to it and stop when it is disabled or destroyed.
/// </summary>
public abstract class Component
{
    private bool _enabled = true;
    private SceneNode? _node;

    public SceneNode Node => _node ?? throw new InvalidOperationException("Component is not attached.");
    public GameScene Scene => Node.Scene;
    public GameServices Services => Scene.Services;
    public Tweens Tweens => Scene.Tweens;
    public FrameClock Clock => Scene.Clock;

    internal bool Awoken { get; set; }
    internal bool Started { get; set; }
    internal bool EnableCalled { get; set; }
    internal bool StartQueued { get; set; }
    public bool IsDestroyed { get; internal set; }

    /// <summary>A disabled component gets no updates and its routines stop.</summary>
    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value) return;
            _enabled = value;
            if (_node != null) Scene.OnComponentEnabledChanged(this);
        }
    }

    public bool IsActiveAndEnabled => _enabled && !IsDestroyed && _node != null && _node.ActiveInHierarchy;

    internal void Attach(SceneNode node) => _node = node;

    internal void RunAwake() { Awoken = true; Awake(); }
    internal void RunEnable() { EnableCalled = true; OnEnable(); }
    internal void RunStart() { Started = true; Start(); }
    internal void RunUpdate(float dt) => Update(dt);
    internal void RunDisable() { EnableCalled = false; OnDisable(); }
    internal void RunDestroy() => OnDestroy();
    internal void RunFocus(bool focus) => OnApplicationFocus(focus);
    internal void RunQuit() => OnApplicationQuit();

    /// <summary>Creation step; runs once, as soon as the node is active.</summary>
    protected virtual void Awake() { }
    protected virtual void OnEnable() { }
    /// <summary>Runs once, in the first frame the component is active, before its first update.</summary>
    protected virtual void Start() { }
    protected virtual void Update(float deltaTime) { }
    protected virtual void OnDisable() { }
    protected virtual void OnDestroy() { }
    /// <summary>The window gained (true) or lost (false) the player's focus.</summary>
    protected virtual void OnApplicationFocus(bool hasFocus) { }
    /// <summary>The window is closing; the last chance to keep what is only in memory.</summary>
    protected virtual void OnApplicationQuit() { }

    /// <summary>Starts a routine; it runs to its first wait at once, then in the routine step of later frames.</summary>
    public Routine StartRoutine(IEnumerator routine) => Scene.Routines.Start(this, routine);

    public void StopRoutine(Routine? routine) => routine?.Cancel();

    public void StopAllRoutines() => Scene.Routines.StopAll(this);

    /// <summary>Calls <paramref name="action"/> once after <paramref name="delay"/> seconds.</summary>
    public Invocation Invoke(Action action, float delay) => Scene.Invocations.Add(this, action, delay, -1f);

    /// <summary>Calls <paramref name="action"/> after <paramref name="delay"/> seconds and then every <paramref name="rate"/> seconds.</summary>
    public Invocation InvokeRepeating(Action action, float delay, float rate) =>
        Scene.Invocations.Add(this, action, delay, MathF.Max(rate, 0.0001f));

    public bool IsInvoking(Action action) => Scene.Invocations.IsInvoking(this, action);

    /// <summary>Cancels every pending invocation of this component.</summary>
    public void CancelInvoke() => Scene.Invocations.Cancel(this, null);

    public void CancelInvoke(Action action) => Scene.Invocations.Cancel(this, action);
}
