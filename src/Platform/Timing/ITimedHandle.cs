namespace Tilestack.Platform.Timing;

/// <summary>Handle of anything that runs over time: a tween, a delayed call, a routine, a repeated call.</summary>
public interface ITimedHandle
{
    TimedState State { get; }

    /// <summary>True while it is still going to do something.</summary>
    bool IsActive => State is TimedState.Pending or TimedState.Running;

    /// <summary>Stops it without running its completion. Safe to call from its own callbacks, and more than once.</summary>
    void Cancel();
}
