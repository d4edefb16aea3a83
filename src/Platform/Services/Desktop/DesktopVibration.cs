namespace Tilestack.Platform.Services.Desktop;

/// <summary>A desktop cannot vibrate: requests are ignored, and the first one is logged.</summary>
public sealed class DesktopVibration : IVibration
{
    private readonly ILog _log;
    private int _requests;

    public DesktopVibration(ILog log)
    {
        _log = log;
    }

    public void Vibrate()
    {
        if (Interlocked.Increment(ref _requests) == 1)
            _log.Info("Vibration asked for; a desktop has none, so vibration requests are ignored.");
    }
}
