using Tilestack.Platform.Services;

namespace Tilestack.Platform.Analytics;

/// <summary>
/// The analytics service of this machine. It sends nothing anywhere: each event and user property, with its time
/// and its parameters in order, goes as a JSON line to the <see cref="EventFile"/> (when there is one), to one log
/// line, and to the recent history tests read. While the services' dependencies are unavailable, or collection is
/// switched off, nothing is recorded.
/// </summary>
public sealed class LocalAnalytics : IAnalyticsService
{
    /// <summary>How many events the history in memory keeps; the file keeps the rest.</summary>
    public const int HistoryLimit = 1000;

    private readonly ILog? _log;
    private readonly EventFile? _file;
    private readonly LocalServiceDependencies? _dependencies;
    private readonly TimeProvider _time;
    private readonly Lock _gate = new();
    private readonly List<RecordedEvent> _events = new();
    private readonly Dictionary<string, string> _userProperties = new();
    private volatile bool _collecting = true;

    public LocalAnalytics(ILog? log = null, EventFile? file = null, LocalServiceDependencies? dependencies = null, TimeProvider? time = null)
    {
        _log = log;
        _file = file;
        _dependencies = dependencies;
        _time = time ?? TimeProvider.System;
    }

    /// <summary>The most recent events logged, oldest first.</summary>
    public IReadOnlyList<RecordedEvent> Events
    {
        get { lock (_gate) return _events.ToArray(); }
    }

    public IReadOnlyDictionary<string, string> UserProperties
    {
        get { lock (_gate) return new Dictionary<string, string>(_userProperties); }
    }

    public bool IsCollecting => _collecting && (_dependencies?.IsAvailable ?? true);

    public void SetAnalyticsCollectionEnabled(bool enabled) => _collecting = enabled;

    public void LogEvent(string name, IReadOnlyList<AnalyticsParameter> parameters)
    {
        if (!IsCollecting) return;
        var e = new RecordedEvent(name, parameters.ToArray());
        lock (_gate)
        {
            if (_events.Count == HistoryLimit) _events.RemoveAt(0);
            _events.Add(e);
        }
        _file?.Append(EventJson.Event(_time.GetLocalNow(), "analytics", name, e.Parameters));
        _log?.Info(EventLogLine.Format("Analytics", e));
    }

    public void SetUserProperty(string name, string value)
    {
        if (!IsCollecting) return;
        lock (_gate) _userProperties[name] = value;
        _file?.Append(EventJson.UserProperty(_time.GetLocalNow(), "analytics", name, value));
    }
}
