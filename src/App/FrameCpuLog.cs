using System.Diagnostics;
using System.Globalization;
using Tilestack.Platform.Raylib;
using Tilestack.Platform.Services;

namespace Tilestack.App;

/// <summary>
/// For <c>--measure-frames N</c>: lets the opening frames pass (a board sliding in, the first uploads),
/// then logs the CPU time and wall time a frame of the next N frames took, and the longest frame of
/// the opening, and quits. CPU time is the whole process's, so the software renderer's threads count. A frame
/// is a turn of the loop, drawn or not (a frame that would show the picture on screen is not drawn); the
/// log says how many were drawn.
/// </summary>
internal sealed class FrameCpuLog : IFrameDriver
{
    /// <summary>Frames left out before the count starts.</summary>
    public const int WarmUp = 120;

    private readonly ILog _log;
    private readonly int _frames;
    private readonly IFrameDriver? _next;
    private long _seen;
    private long _last;
    private double _longestOpening;
    private TimeSpan _cpuStart;
    private long _wallStart;
    private long _switches;
    private long _drawnStart;

    public FrameCpuLog(ILog log, int frames, IFrameDriver? next)
    {
        _log = log;
        _frames = frames;
        _next = next;
    }

    public void BeforeTick(RaylibHost host, double frameEndTime) => _next?.BeforeTick(host, frameEndTime);

    public bool DrawsEveryFrame => _next?.DrawsEveryFrame == true;

    public void AfterDraw(RaylibHost host)
    {
        _next?.AfterDraw(host);
        long now = Stopwatch.GetTimestamp();
        _seen++;
        // The first frame's time is start-up, which the first-frame line already tells.
        if (_seen > 1 && _seen <= WarmUp) _longestOpening = Math.Max(_longestOpening, Stopwatch.GetElapsedTime(_last, now).TotalMilliseconds);
        _last = now;
        if (_seen == WarmUp)
        {
            _cpuStart = Process.GetCurrentProcess().TotalProcessorTime;
            _wallStart = now;
            _drawnStart = host.FramesDrawn;
            return;
        }
        if (host.FrameDrawn) _switches += host.TextureSwitches;
        if (_seen != WarmUp + _frames) return;
        double cpu = (Process.GetCurrentProcess().TotalProcessorTime - _cpuStart).TotalMilliseconds / _frames;
        double wall = Stopwatch.GetElapsedTime(_wallStart, now).TotalMilliseconds / _frames;
        _log.Info(string.Format(CultureInfo.InvariantCulture, "Longest frame of the first {0}: {1:0.0} ms.", WarmUp, _longestOpening));
        _log.Info(string.Format(CultureInfo.InvariantCulture, "Measured {0} frames: {1:0.00} ms of CPU a frame, {2:0.00} ms of wall time a frame.", _frames, cpu, wall));
        long drawn = host.FramesDrawn - _drawnStart;
        // Per frame drawn: a frame not drawn switches nothing.
        _log.Info(string.Format(CultureInfo.InvariantCulture, "Texture switches a frame: {0:0.0}.", (double)_switches / Math.Max(1, drawn)));
        _log.Info(string.Format(CultureInfo.InvariantCulture, "Frames drawn of those: {0}.", drawn));
        host.Quit();
    }
}
