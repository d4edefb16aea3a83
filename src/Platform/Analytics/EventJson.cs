/*
 * Turns one event or user property into a single line of JSON text. Both public methods hand a
 * callback to Write, which opens the object, runs the callback and closes it, so a callback must
 * close any array or object it starts. Head runs first in both, so time and service lead the line.
 */
using System.Globalization;
using System.Text.Encodings.Web;
using System.Text.Json;

namespace Tilestack.Platform.Analytics;

/// <summary>
/// The lines of the <see cref="EventFile"/>. Parameters are an array of name and value pairs, so their order is
/// kept as given: <c>{"time":"2025-06-15T12:00:00.000+02:00","service":"analytics","event":"LEVEL_LENGTH",
/// "params":[{"name":"LEVEL_LENGTH","value":"42"}, ...]}</c>; a user property is
/// <c>{"time":...,"service":"analytics","user_property":"installation_id","value":"..."}</c>.
/// </summary>
public static class EventJson
{
    /// <summary>
    /// Leaves characters such as the plus of a time offset as they are, yet still escapes quotes,
    /// backslashes and line breaks, so a value can't split its line in two.
    /// </summary>
    private static readonly JsonWriterOptions Options = new() { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    public static string Event(DateTimeOffset time, string service, string name, IReadOnlyList<AnalyticsParameter> parameters) =>
        Write(w =>
        {
            Head(w, time, service);
            w.WriteString("event", name);
            w.WriteStartArray("params");
            foreach (var p in parameters)
            {
                w.WriteStartObject();
                w.WriteString("name", p.Name);
                w.WriteString("value", p.Value);
                w.WriteEndObject();
            }
            w.WriteEndArray();
        });

    public static string UserProperty(DateTimeOffset time, string service, string name, string value) =>
        Write(w =>
        {
            Head(w, time, service);
            w.WriteString("user_property", name);
            w.WriteString("value", value);
        });

    private static void Head(Utf8JsonWriter w, DateTimeOffset time, string service)
    {
        w.WriteString("time", time.ToString("yyyy-MM-dd'T'HH:mm:ss.fffzzz", CultureInfo.InvariantCulture));
        w.WriteString("service", service);
    }

    private static string Write(Action<Utf8JsonWriter> body)
    {
        using var buffer = new MemoryStream();
        using (var w = new Utf8JsonWriter(buffer, Options))
        {
            w.WriteStartObject();
            body(w);
            w.WriteEndObject();
        }
        // Read only once the writer is disposed, since that flushes its pending bytes into the
        // buffer.
        return System.Text.Encoding.UTF8.GetString(buffer.ToArray());
    }
}
