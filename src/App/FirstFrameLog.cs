using System.Diagnostics;
using System.Globalization;
using Tilestack.Platform.Raylib;
using Tilestack.Platform.Services;

namespace Tilestack.App;

/// <summary>
/// Writes one log line when the first frame has been drawn, with the time since the process
/// started, so start-up can be measured on any machine; passes every frame on to the script.
/// </summary>
internal sealed class FirstFrameLog : IFrameDriver
{
    private readonly ILog _log;
    private readonly IFrameDriver? _next;
    private bool _logged;

    public FirstFrameLog(ILog log, IFrameDriver? next)
    {
        _log = log;
        _next = next;
    }

    public void BeforeTick(RaylibHost host, double frameEndTime) => _next?.BeforeTick(host, frameEndTime);

    public bool DrawsEveryFrame => _next?.DrawsEveryFrame == true;

    public void AfterDraw(RaylibHost host)
    {
        if (!_logged)
        {
            _logged = true;
            double ms = (DateTime.Now - Process.GetCurrentProcess().StartTime).TotalMilliseconds;
            _log.Info(string.Format(CultureInfo.InvariantCulture, "First frame drawn {0:0} ms after the process started.", ms));
        }
        _next?.AfterDraw(host);
    }
}
