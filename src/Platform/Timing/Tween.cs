using System.Numerics;
using Tilestack.Platform.Scene;

namespace Tilestack.Platform.Timing;

/// <summary>
/// One tween or delayed call. Its value is a pure function of the frame clock's time since it was
/// made, so a clock stepped by hand replays it exactly; it ends on the first frame whose time
/// reaches its delay plus duration, and then holds its exact end value.
/// </summary>
public sealed class Tween : ITimedHandle
{
    // Frame times are summed in floating point; a tween whose end lies within this of the clock
    // counts as ended so that 12 frames of 1/60 s finish a 0.2 s tween, never 13.
    internal const double Epsilon = 1e-6;

    private readonly TweenKind _kind;
    private readonly SceneNode? _node;
    private readonly IFadable? _fadable;
    private readonly Action<float>? _valueSetter;
    private Vector3 _from;
    private Vector3 _to;
    private bool _fromCaptured;
    private double _elapsed;
    private int _loopsDone;
    private Action? _onUpdate;
    private Action? _onComplete;

    internal Tween(TweenKind kind, float duration, long bornFrame, SceneNode? node = null, IFadable? fadable = null,
        Action<float>? valueSetter = null, Action? call = null)
    {
        _kind = kind;
        _node = node;
        _fadable = fadable;
        _valueSetter = valueSetter;
        Duration = MathF.Max(0f, duration);
        BornFrame = bornFrame;
        Target = (object?)node ?? fadable;
        if (call != null) _onComplete = call;
    }

    public TimedState State { get; private set; } = TimedState.Pending;
    public float Duration { get; }
    public float Delay { get; private set; }
    public Ease Ease { get; private set; } = Easing.Default;
    public object? Id { get; private set; }

    /// <summary>The node or element the tween drives; killing by target finds it too.</summary>
    public object? Target { get; }

    /// <summary>Loops still to run after the current one; -1 runs forever.</summary>
    public int Loops { get; private set; } = 1;
    public LoopType LoopType { get; private set; }
    internal long BornFrame { get; private set; }

    public Tween SetEase(Ease ease) { Ease = ease; return this; }

    /// <summary>
    /// Counts the frame it was made in too: made before the frame's tween step (from input or an
    /// update), it moves in that very frame, the way an answer to a tap should show at once.
    /// </summary>
    public Tween StartThisFrame() { BornFrame -= 1; return this; }
    public Tween SetDelay(float seconds) { Delay = MathF.Max(0f, seconds); return this; }
    public Tween SetId(object id) { Id = id; return this; }
    public Tween OnUpdate(Action callback) { _onUpdate = callback; return this; }

    /// <summary>Runs once when the tween ends by itself; never when it is killed.</summary>
    public Tween OnComplete(Action callback) { _onComplete = callback; return this; }

    /// <param name="loops">Number of runs in all; -1 repeats forever.</param>
    public Tween SetLoops(int loops, LoopType type = LoopType.Restart) { Loops = loops == 0 ? 1 : loops; LoopType = type; return this; }

    /// <summary>Starts from this value instead of the value found when the delay ends.</summary>
    public Tween From(Vector3 start) { _from = start; _fromCaptured = true; return this; }

    /// <summary>Starts a fade or value tween from this value.</summary>
    public Tween From(float start) => From(new Vector3(start, 0, 0));

    internal void SetEnd(Vector3 to) => _to = to;

    public void Cancel()
    {
        if (State is TimedState.Pending or TimedState.Running) State = TimedState.Cancelled;
    }

    internal bool Matches(object id) => Equals(Id, id) || ReferenceEquals(Target, id);

    internal void Step(double dt)
    {
        if (State is TimedState.Completed or TimedState.Cancelled) return;
        _elapsed += dt;
        if (_elapsed < Delay - Epsilon) return;
        if (State == TimedState.Pending)
        {
            State = TimedState.Running;
            if (!_fromCaptured) { _from = Read(); _fromCaptured = true; }
        }

        double active = _elapsed - Delay;
        while (Duration > 0 && active >= Duration - Epsilon && (Loops < 0 || _loopsDone + 1 < Loops))
        {
            // Another loop follows: carry the overshoot into it so loops keep exact time.
            _loopsDone++;
            _elapsed -= Duration;
            active -= Duration;
            if (State != TimedState.Running) return;
        }

        if (Duration <= 0 || active >= Duration - Epsilon)
        {
            Apply(1f);
            _onUpdate?.Invoke();
            if (State != TimedState.Running) return;
            State = TimedState.Completed;
            _onComplete?.Invoke();
            return;
        }

        Apply(Easing.Evaluate(Ease, (float)(active / Duration)));
        _onUpdate?.Invoke();
    }

    private void Apply(float eased)
    {
        bool backwards = LoopType == LoopType.Yoyo && (_loopsDone & 1) == 1;
        float p = backwards ? 1f - eased : eased;
        Vector3 value = p >= 1f ? _to : p <= 0f ? _from : Vector3.Lerp(_from, _to, p);
        switch (_kind)
        {
            case TweenKind.Position: _node!.Position = value; break;
            case TweenKind.LocalPosition: _node!.LocalPosition = value; break;
            case TweenKind.LocalScale: _node!.LocalScale = value; break;
            case TweenKind.Fade: _fadable!.Alpha = value.X; break;
            case TweenKind.Value: _valueSetter!(value.X); break;
        }
    }

    private Vector3 Read() => _kind switch
    {
        TweenKind.Position => _node!.Position,
        TweenKind.LocalPosition => _node!.LocalPosition,
        TweenKind.LocalScale => _node!.LocalScale,
        TweenKind.Fade => new Vector3(_fadable!.Alpha, 0, 0),
        _ => _from,
    };
}
