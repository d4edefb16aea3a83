using Tilestack.Platform.Scene;

namespace Tilestack.Platform.Timing;

/// <summary>A delayed or repeated call owned by a component.</summary>
public sealed class Invocation : ITimedHandle
{
    internal Invocation(Component owner, Action action, double dueAt, float rate)
    {
        Owner = owner;
        Action = action;
        DueAt = dueAt;
        Rate = rate;
    }

    public Component Owner { get; }
    public Action Action { get; }
    /// <summary>Seconds between calls; negative for a single call.</summary>
    public float Rate { get; }
    internal double DueAt { get; set; }
    public TimedState State { get; internal set; } = TimedState.Pending;

    public void Cancel()
    {
        if (State is TimedState.Pending or TimedState.Running) State = TimedState.Cancelled;
    }
}
