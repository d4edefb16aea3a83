using Raylib_cs;
using Rl = Raylib_cs.Raylib;

namespace Tilestack.Platform.Raylib;

/// <summary>
/// Raylib's own log lines go to stdout, and only its warnings and errors are worth showing. Its level is one
/// setting for the whole library, while the window and the sound device open on different threads: a step
/// that silences raylib (the sound device, whose missing hardware the game reports in its own words) holds
/// the gate, so the window's setting can't land in the middle and let that chatter through.
/// </summary>
public static class RaylibChatter
{
    private static readonly Lock Gate = new();

    /// <summary>Warnings and errors only, from now on.</summary>
    public static void WarningsOnly()
    {
        lock (Gate) Rl.SetTraceLogLevel(TraceLogLevel.Warning);
    }

    /// <summary>Runs <paramref name="step"/> with raylib silent, then back to warnings and errors.</summary>
    public static void Silenced(Action step)
    {
        lock (Gate)
        {
            Rl.SetTraceLogLevel(TraceLogLevel.None);
            try
            {
                step();
            }
            finally
            {
                Rl.SetTraceLogLevel(TraceLogLevel.Warning);
            }
        }
    }
}
