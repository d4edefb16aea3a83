using System.Collections;
using Tilestack.Platform.Scene;

namespace Tilestack.Platform.Timing;

/// <summary>
/// A running iterator. It yields null or <see cref="WaitFrame"/> to wait one frame,
/// <see cref="WaitSeconds"/>, <see cref="WaitUntil"/>, another iterator (run to its end first) or
/// another <see cref="Routine"/> (wait for it to end).
/// </summary>
public sealed class Routine : ITimedHandle
{
    private readonly Stack<IEnumerator> _stack = new();
    private long _waitFrame;
    private double _resumeAt = double.NaN;
    private Func<bool>? _until;
    private Routine? _waitFor;

    internal Routine(Component owner, IEnumerator body)
    {
        Owner = owner;
        _stack.Push(body);
    }

    public Component Owner { get; }
    public TimedState State { get; private set; } = TimedState.Running;

    public void Cancel()
    {
        if (State == TimedState.Running) State = TimedState.Cancelled;
    }

    /// <summary>Runs the body until it waits or ends.</summary>
    internal void Resume(FrameClock clock)
    {
        while (State == TimedState.Running)
        {
            var top = _stack.Peek();
            if (!top.MoveNext())
            {
                _stack.Pop();
                if (_stack.Count == 0) { State = TimedState.Completed; return; }
                continue;
            }
            if (State != TimedState.Running) return;
            switch (top.Current)
            {
                case null:
                case WaitFrame:
                    _waitFrame = clock.Frame;
                    return;
                case WaitSeconds w:
                    _resumeAt = clock.Time + w.Seconds;
                    return;
                case WaitUntil u:
                    _until = u.Condition;
                    _waitFrame = clock.Frame;
                    return;
                case Routine other:
                    _waitFor = other;
                    _waitFrame = clock.Frame;
                    return;
                case IEnumerator nested:
                    _stack.Push(nested);
                    continue;
                default:
                    // Any other value waits one frame, as null does.
                    _waitFrame = clock.Frame;
                    return;
            }
        }
    }

    /// <summary>Whether the wait it is in has ended by this frame.</summary>
    internal bool IsDue(FrameClock clock)
    {
        if (clock.Frame <= _waitFrame) return false;
        if (!double.IsNaN(_resumeAt))
        {
            if (clock.Time < _resumeAt - Tween.Epsilon) return false;
            _resumeAt = double.NaN;
            return true;
        }
        if (_until != null)
        {
            if (!_until()) return false;
            _until = null;
            return true;
        }
        if (_waitFor != null)
        {
            if (_waitFor.State == TimedState.Running) return false;
            _waitFor = null;
        }
        return true;
    }
}
