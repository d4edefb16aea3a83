namespace Tilestack.Platform.Analytics;

/// <summary>The log line of a recorded event: "name {a=1, b=2}".</summary>
internal static class EventLogLine
{
    public static string Format(string service, RecordedEvent e) =>
        e.Parameters.Count == 0
            ? $"{service} event {e.Name}"
            : $"{service} event {e.Name} {{{string.Join(", ", e.Parameters.Select(p => p.Name + "=" + p.Value))}}}";
}
