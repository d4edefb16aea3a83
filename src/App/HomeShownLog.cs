using System.Diagnostics;
using System.Globalization;
using Tilestack.Game.Shell;
using Tilestack.Platform.Raylib;
using Tilestack.Platform.Services;

namespace Tilestack.App;

/// <summary>
/// Writes one log line the first time the home screen is up and the loading bar gone, so memory and
/// time to a usable screen can be measured from outside.
/// </summary>
internal sealed class HomeShownLog : IFrameDriver
{
    private readonly ILog _log;
    private readonly SceneManager? _hub;
    private readonly IFrameDriver? _next;
    private readonly Action? _whenShown;
    private bool _logged;

    /// <param name="hub">The scene's hub; null for a scene without a home screen, which never logs.</param>
    /// <param name="whenShown">Run once, right after the line is written.</param>
    public HomeShownLog(ILog log, SceneManager? hub, IFrameDriver? next, Action? whenShown = null)
    {
        _whenShown = whenShown;
        _log = log;
        _hub = hub;
        _next = next;
    }

    public void BeforeTick(RaylibHost host, double frameEndTime) => _next?.BeforeTick(host, frameEndTime);

    public bool DrawsEveryFrame => _next?.DrawsEveryFrame == true;

    public void AfterDraw(RaylibHost host)
    {
        _next?.AfterDraw(host);
        if (_logged || _hub is not { } hub) return;
        if (hub.HomeController is not { IsShowing: true } || hub.LoadingController is { IsShowing: true }) return;
        _logged = true;
        double ms = (DateTime.Now - Process.GetCurrentProcess().StartTime).TotalMilliseconds;
        _log.Info(string.Format(CultureInfo.InvariantCulture, "Home screen shown {0:0} ms after the process started.", ms));
        _whenShown?.Invoke();
    }
}
