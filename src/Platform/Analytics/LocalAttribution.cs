using Tilestack.Platform.Services;

namespace Tilestack.Platform.Analytics;

/// <summary>
/// The attribution service of this machine: each event by name goes, with its time, to the shared
/// <see cref="EventFile"/>, to one log line and to the history tests read. Nothing leaves the machine, and nothing
/// is recorded while the services' dependencies are unavailable.
/// </summary>
public sealed class LocalAttribution : IAttributionService
{
    private readonly ILog? _log;
    private readonly EventFile? _file;
    private readonly LocalServiceDependencies? _dependencies;
    private readonly TimeProvider _time;
    private readonly Lock _gate = new();
    private readonly List<RecordedEvent> _events = new();

    public LocalAttribution(ILog? log = null, EventFile? file = null, LocalServiceDependencies? dependencies = null, TimeProvider? time = null)
    {
        _log = log;
        _file = file;
        _dependencies = dependencies;
        _time = time ?? TimeProvider.System;
    }

    /// <summary>Every event tracked, oldest first; none carries parameters.</summary>
    public IReadOnlyList<RecordedEvent> Events
    {
        get { lock (_gate) return _events.ToArray(); }
    }

    public void TrackEvent(string name)
    {
        if (_dependencies is { IsAvailable: false }) return;
        var e = new RecordedEvent(name, Array.Empty<AnalyticsParameter>());
        lock (_gate)
        {
            if (_events.Count == LocalAnalytics.HistoryLimit) _events.RemoveAt(0);
            _events.Add(e);
        }
        _file?.Append(EventJson.Event(_time.GetLocalNow(), "attribution", name, e.Parameters));
        _log?.Info(EventLogLine.Format("Attribution", e));
    }
}
