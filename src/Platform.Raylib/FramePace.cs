using System.Diagnostics;
using Rl = Raylib_cs.Raylib;

namespace Tilestack.Platform.Raylib;

/// <summary>
/// The desktop loop's pace: each frame starts one period after the last, whether it was drawn or not, and
/// a frame that ran long moves the schedule on rather than making the next ones hurry. It also tells how
/// long the last frame really took, which the game's clock advances by.
/// </summary>
internal sealed class FramePace
{
    private readonly long _period;
    private long _next;
    private long _started;

    public FramePace(int framesPerSecond) =>
        _period = Stopwatch.Frequency / Math.Max(1, framesPerSecond);

    /// <summary>Starts a frame; returns the seconds since the last one started (none for the first).</summary>
    public double BeginFrame()
    {
        long now = Stopwatch.GetTimestamp();
        double elapsed = _started == 0 ? 0 : (double)(now - _started) / Stopwatch.Frequency;
        _started = now;
        if (_next == 0) _next = now;
        _next += _period;
        return elapsed;
    }

    /// <summary>Waits until the next frame is due.</summary>
    public void EndFrame()
    {
        long now = Stopwatch.GetTimestamp();
        long wait = _next - now;
        if (wait <= 0)
        {
            // Behind by a frame or more: start afresh from now instead of running frames back to back.
            if (-wait > _period) _next = now;
            return;
        }
        // Raylib's wait spins for the last twentieth of it, most of a millisecond a frame at 60 Hz; a
        // sleep takes all but the last millisecond, and raylib's wait the rest, exact to the microsecond.
        double ms = wait * 1000.0 / Stopwatch.Frequency;
        if (ms > 2) Thread.Sleep((int)ms - 1);
        long left = _next - Stopwatch.GetTimestamp();
        if (left > 0) Rl.WaitTime((double)left / Stopwatch.Frequency);
    }
}
