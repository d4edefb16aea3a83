namespace Tilestack.Platform.Timing;

public enum TimedState
{
    /// <summary>Waiting for its delay or its first step.</summary>
    Pending,
    Running,
    Completed,
    Cancelled,
}
