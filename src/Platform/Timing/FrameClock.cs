namespace Tilestack.Platform.Timing;

/// <summary>
/// The one clock everything timed reads. The host advances it once per frame; nothing in the
/// game reads the wall clock for timing, so a clock stepped by hand replays a game exactly.
/// </summary>
public sealed class FrameClock
{
    /// <summary>Seconds since the host started, summed from frame times.</summary>
    public double Time { get; private set; }

    /// <summary>Length of the current frame in seconds.</summary>
    public float DeltaTime { get; private set; }

    /// <summary>Number of the current frame; 0 before the first tick.</summary>
    public long Frame { get; private set; }

    /// <summary>Starts the next frame of <paramref name="deltaTime"/> seconds.</summary>
    public void Advance(float deltaTime)
    {
        if (deltaTime < 0 || float.IsNaN(deltaTime)) deltaTime = 0;
        DeltaTime = deltaTime;
        Time += deltaTime;
        Frame++;
    }
}
