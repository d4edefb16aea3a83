/*
 * Keeps delayed and repeated calls in one list and fires those whose due time the frame clock has
 * reached. Add queues a call, Step runs the due ones in the order they were added, and Cancel only
 * marks them. Ended entries stay listed until the sweep that closes Step, so cancelling from a
 * callback doesn't disturb the loop.
 */
using Tilestack.Platform.Scene;

namespace Tilestack.Platform.Timing;

/// <summary>Runs delayed and repeated calls of components in the last step of each frame.</summary>
public sealed class InvocationScheduler
{
    // A repeated call that fell far behind (a long frame) catches up at most this many times a frame.
    private const int MaxCatchUp = 8;
    private readonly FrameClock _clock;
    private readonly List<Invocation> _items = new();

    internal InvocationScheduler(FrameClock clock) => _clock = clock;

    internal Invocation Add(Component owner, Action action, float delay, float rate)
    {
        var inv = new Invocation(owner, action, _clock.Time + MathF.Max(0f, delay), rate);
        // For an inactive owner the caller still gets a handle, but one already cancelled and not
        // queued.
        if (!owner.IsActiveAndEnabled) inv.Cancel();
        else _items.Add(inv);
        return inv;
    }

    internal bool IsInvoking(Component owner, Action action)
    {
        foreach (var i in _items) if (i.Owner == owner && i.Action == action && i.State is TimedState.Pending or TimedState.Running) return true;
        return false;
    }

    internal void Cancel(Component owner, Action? action)
    {
        foreach (var i in _items)
        {
            if (i.Owner == owner && (action == null || i.Action == action)) i.Cancel();
        }
    }

    internal void Step()
    {
        double now = _clock.Time;
        // Indexed because an action may add calls; those join the end and run in this same pass if
        // already due.
        for (int k = 0; k < _items.Count; k++)
        {
            var inv = _items[k];
            int fired = 0;
            // Calls beyond the cap stay due: at rate 0.1, first due at 0.1, a frame reaching 1.0
            // owes 10 calls, fires 8 and leaves 2 for the next frame.
            while (inv.State is TimedState.Pending or TimedState.Running && now >= inv.DueAt - Tween.Epsilon && fired < MaxCatchUp)
            {
                if (!inv.Owner.IsActiveAndEnabled) { inv.Cancel(); break; }
                fired++;
                if (inv.Rate < 0)
                {
                    // Set before the action runs, so IsInvoking no longer counts this entry if the
                    // action asks.
                    inv.State = TimedState.Completed;
                    inv.Action();
                    break;
                }
                inv.State = TimedState.Running;
                // Steps from the previous due time, not from now, so late frames don't make the
                // repeats drift.
                inv.DueAt += inv.Rate;
                inv.Action();
            }
        }
        _items.RemoveAll(static i => i.State is TimedState.Completed or TimedState.Cancelled);
    }
}
