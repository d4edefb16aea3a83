namespace Tilestack.Platform.Services;

/// <summary>The device's local clock and calendar.</summary>
public interface ILocalClock
{
    DateTime Now { get; }
    /// <summary>100-nanosecond units since the start of year 1, local time.</summary>
    long Ticks => Now.Ticks;
}
