using System.Diagnostics;
using System.Globalization;
using Raylib_cs;
using Rl = Raylib_cs.Raylib;

// The floor the game is measured against: the same window, opened the same way, drawing nothing
// but a cleared background. It writes the game's own marker lines, so one runner reads both.
//   BareWindow                      draw until closed (or 20 s)
//   BareWindow --measure-frames N   after the warm-up, time N frames, say so and quit
int measure = 0;
if (args.Length == 2 && args[0] == "--measure-frames") measure = int.Parse(args[1], CultureInfo.InvariantCulture);

Rl.SetTraceLogLevel(TraceLogLevel.Warning);
Rl.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.HighDpiWindow | ConfigFlags.VSyncHint);
Rl.InitWindow(540, 960, "BareWindow");
Rl.SetTargetFPS(60);

var meter = new FrameMeter(measure);
long frame = 0;
while (!Rl.WindowShouldClose())
{
    Rl.BeginDrawing();
    Rl.ClearBackground(new Color(18, 19, 23, 255));
    Rl.EndDrawing();
    frame++;
    if (frame == 1)
    {
        double ms = (DateTime.Now - Process.GetCurrentProcess().StartTime).TotalMilliseconds;
        Say(string.Format(CultureInfo.InvariantCulture, "First frame drawn {0:0} ms after the process started.", ms));
        Say("Home screen shown.");
    }
    if (meter.AfterFrame() is { } line)
    {
        Say(line);
        break;
    }
    if (Rl.GetTime() > 20) break;
}
Rl.CloseWindow();

static void Say(string line) => Console.Error.WriteLine($"{DateTime.Now:yyyy-MM-dd HH:mm:ss.fff} [Info] {line}");

/// <summary>The same count the game's frame meter keeps: warm-up frames skipped, then CPU and wall time of the next frames.</summary>
sealed class FrameMeter(int frames)
{
    public const int WarmUp = 120;
    private long _seen;
    private TimeSpan _cpuStart;
    private long _wallStart;

    public string? AfterFrame()
    {
        if (frames <= 0) return null;
        _seen++;
        if (_seen == WarmUp)
        {
            _cpuStart = Process.GetCurrentProcess().TotalProcessorTime;
            _wallStart = Stopwatch.GetTimestamp();
            return null;
        }
        if (_seen != WarmUp + frames) return null;
        double cpu = (Process.GetCurrentProcess().TotalProcessorTime - _cpuStart).TotalMilliseconds / frames;
        double wall = Stopwatch.GetElapsedTime(_wallStart).TotalMilliseconds / frames;
        return string.Format(CultureInfo.InvariantCulture, "Measured {0} frames: {1:0.00} ms of CPU a frame, {2:0.00} ms of wall time a frame.", frames, cpu, wall);
    }
}
