namespace Tilestack.Platform.Timing;

/// <summary>Yielded from a routine: resume once this many seconds of frame time have passed.
/// Holds no state of its own, so one instance can be kept and yielded again.</summary>
public sealed class WaitSeconds
{
    public WaitSeconds(float seconds) => Seconds = seconds;
    public float Seconds { get; }
}
