/*
 * Holds running iterators and moves each one on when its wait is over. Start runs a body at once
 * up to its first wait; after that, Step asks IsDue before each Resume. Cancelling only marks a
 * routine, and the sweep at the end of Step drops it.
 */
using System.Collections;
using Tilestack.Platform.Scene;

namespace Tilestack.Platform.Timing;

/// <summary>Runs the routines of one scene in the routine step of each frame, in the order they started.</summary>
public sealed class RoutineScheduler
{
    private readonly FrameClock _clock;
    private readonly List<Routine> _routines = new();

    internal RoutineScheduler(FrameClock clock) => _clock = clock;

    /// <summary>
    /// Includes routines that ended or were cancelled since the last sweep.
    /// </summary>
    public int Count => _routines.Count;

    internal Routine Start(Component owner, IEnumerator body)
    {
        var routine = new Routine(owner, body);
        if (!owner.IsActiveAndEnabled)
        {
            // An inactive component cannot run routines.
            routine.Cancel();
            return routine;
        }
        // Listed before its first run, so a routine started by the body itself comes later in the
        // order.
        _routines.Add(routine);
        routine.Resume(_clock);
        return routine;
    }

    internal void StopAll(Component owner)
    {
        foreach (var r in _routines) if (r.Owner == owner) r.Cancel();
    }

    internal void Step()
    {
        // Indexed because a resumed body may start routines, which lengthens the list during the
        // loop.
        for (int i = 0; i < _routines.Count; i++)
        {
            var r = _routines[i];
            if (r.State != Timing.TimedState.Running) continue;
            // An owner found inactive here ends the routine for good; enabling the owner again
            // doesn't resume it.
            if (!r.Owner.IsActiveAndEnabled) { r.Cancel(); continue; }
            if (r.IsDue(_clock)) r.Resume(_clock);
        }
        _routines.RemoveAll(static r => r.State != Timing.TimedState.Running);
    }
}
