using Tilestack.Platform.Services;

namespace Tilestack.Platform.Analytics;

/// <summary>The attribution service of this machine: keeps every event by name and logs it.</summary>
public sealed class LocalAttribution : IAttributionService
{
    private readonly ILog? _log;
    private readonly List<RecordedEvent> _events = new();

    public LocalAttribution(ILog? log = null) => _log = log;

    /// <summary>Every event tracked, oldest first; none carries parameters.</summary>
    public IReadOnlyList<RecordedEvent> Events => _events;

    public void TrackEvent(string name)
    {
        var e = new RecordedEvent(name, Array.Empty<AnalyticsParameter>());
        _events.Add(e);
        _log?.Info(EventLogLine.Format("Attribution", e));
    }
}
