namespace Tilestack.Platform.Services.Headless;

/// <summary>A local clock that stands still until a test moves it.</summary>
public sealed class FixedClock : ILocalClock
{
    public FixedClock(DateTime now)
    {
        Now = now;
    }

    public DateTime Now { get; set; }

    public long Ticks => Now.Ticks;

    /// <summary>Moves the clock forward (or back, for a negative span).</summary>
    public void Advance(TimeSpan span) => Now += span;
}
