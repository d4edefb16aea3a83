namespace Tilestack.Platform.Analytics;

/// <summary>An event as a local sink kept it.</summary>
/// <param name="Name">The event's name.</param>
/// <param name="Parameters">Its parameters in the order they were given; empty for an event by name.</param>
public sealed record RecordedEvent(string Name, IReadOnlyList<AnalyticsParameter> Parameters);
