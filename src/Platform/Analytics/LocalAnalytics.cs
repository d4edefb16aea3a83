using Tilestack.Platform.Services;

namespace Tilestack.Platform.Analytics;

/// <summary>
/// The analytics service of this machine: sends nothing anywhere; keeps every event and user
/// property so tests can read them, and writes one log line per event.
/// </summary>
public sealed class LocalAnalytics : IAnalyticsService
{
    private readonly ILog? _log;
    private readonly List<RecordedEvent> _events = new();
    private readonly Dictionary<string, string> _userProperties = new();

    public LocalAnalytics(ILog? log = null) => _log = log;

    /// <summary>Every event logged, oldest first.</summary>
    public IReadOnlyList<RecordedEvent> Events => _events;

    public IReadOnlyDictionary<string, string> UserProperties => _userProperties;

    public void LogEvent(string name, IReadOnlyList<AnalyticsParameter> parameters)
    {
        var e = new RecordedEvent(name, parameters.ToArray());
        _events.Add(e);
        _log?.Info(EventLogLine.Format("Analytics", e));
    }

    public void SetUserProperty(string name, string value) => _userProperties[name] = value;
}
