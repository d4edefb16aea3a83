namespace Tilestack.Platform.Analytics;

/// <summary>An analytics service: named events with string parameters, and user properties.</summary>
public interface IAnalyticsService
{
    /// <summary>Logs one event; fire and forget.</summary>
    void LogEvent(string name, IReadOnlyList<AnalyticsParameter> parameters);

    void SetUserProperty(string name, string value);

    /// <summary>Switches the collection of events on or off for this run.</summary>
    void SetAnalyticsCollectionEnabled(bool enabled);
}
