using System.Numerics;
using Tilestack.Platform.Scene;

namespace Tilestack.Platform.Timing;

/// <summary>
/// The tweening facility of one scene. A tween made during a frame starts counting from the next
/// frame, so its length in frames does not depend on where in the frame it was made.
/// </summary>
public sealed class Tweens
{
    private readonly FrameClock _clock;
    private readonly List<Tween> _tweens = new();

    public Tweens(FrameClock clock) => _clock = clock;

    /// <summary>Tweens and delayed calls that have not ended yet.</summary>
    public int ActiveCount
    {
        get
        {
            int n = 0;
            foreach (var t in _tweens) if (t.State is TimedState.Pending or TimedState.Running) n++;
            return n;
        }
    }

    public Tween Move(SceneNode node, Vector3 to, float duration) => Add(new Tween(TweenKind.Position, duration, _clock.Frame, node: node), to);
    public Tween LocalMove(SceneNode node, Vector3 to, float duration) => Add(new Tween(TweenKind.LocalPosition, duration, _clock.Frame, node: node), to);
    public Tween Scale(SceneNode node, Vector3 to, float duration) => Add(new Tween(TweenKind.LocalScale, duration, _clock.Frame, node: node), to);
    public Tween Scale(SceneNode node, float to, float duration) => Scale(node, new Vector3(to, to, to), duration);
    public Tween Fade(IFadable target, float to, float duration) => Add(new Tween(TweenKind.Fade, duration, _clock.Frame, fadable: target), new Vector3(to, 0, 0));

    /// <summary>Drives <paramref name="setter"/> from <paramref name="from"/> to <paramref name="to"/>.</summary>
    public Tween Value(float from, float to, float duration, Action<float> setter) =>
        Add(new Tween(TweenKind.Value, duration, _clock.Frame, valueSetter: setter), new Vector3(to, 0, 0)).From(from);

    /// <summary>Calls <paramref name="call"/> once after <paramref name="delay"/> seconds.</summary>
    public Tween DelayedCall(float delay, Action call) =>
        Add(new Tween(TweenKind.Call, 0f, _clock.Frame, call: call), Vector3.Zero).SetDelay(delay);

    /// <summary>Cancels every live tween whose id or target is <paramref name="idOrTarget"/>; returns how many.</summary>
    public int Kill(object idOrTarget)
    {
        int n = 0;
        foreach (var t in _tweens)
        {
            if (t.State is TimedState.Pending or TimedState.Running && t.Matches(idOrTarget)) { t.Cancel(); n++; }
        }
        return n;
    }

    /// <summary>Cancels every tween and delayed call; none of their completions run.</summary>
    public void KillAll()
    {
        foreach (var t in _tweens) t.Cancel();
    }

    private Tween Add(Tween tween, Vector3 to)
    {
        tween.SetEnd(to);
        _tweens.Add(tween);
        return tween;
    }

    /// <summary>Advances every tween by the current frame; completions run in the order tweens were made.</summary>
    internal void Step()
    {
        double dt = _clock.DeltaTime;
        long frame = _clock.Frame;
        // Index loop: callbacks may add tweens, which then wait for the next frame.
        for (int i = 0; i < _tweens.Count; i++)
        {
            var t = _tweens[i];
            if (t.BornFrame >= frame) continue;
            t.Step(dt);
        }
        _tweens.RemoveAll(static t => t.State is TimedState.Completed or TimedState.Cancelled);
    }
}
