namespace Tilestack.Platform.Services.Common;

/// <summary>
/// A log with the build's output switch in front of it. While output is off, information lines are dropped;
/// warnings and errors always pass, so bad data and failures are still on record in a release build.
/// </summary>
public sealed class SwitchedLog : ILog, ILogSwitch
{
    private readonly ILog _inner;
    private volatile bool _on;

    public SwitchedLog(ILog inner, bool outputOn)
    {
        _inner = inner;
        _on = outputOn;
    }

    public bool OutputOn
    {
        get => _on;
        set => _on = value;
    }

    public void Write(LogLevel level, string message)
    {
        if (level == LogLevel.Info && !_on) return;
        _inner.Write(level, message);
    }
}
