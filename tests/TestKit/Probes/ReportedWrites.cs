using Tilestack.Platform.Services;

namespace Tilestack.TestKit.Probes;

/// <summary>
/// What the probe's completed writes say the store holds: the last "done" value of each key, and the one write that
/// was under way when the kill came, whose value may or may not have landed.
/// </summary>
public sealed class ReportedWrites
{
    private readonly Dictionary<string, (string Kind, string Value)> _done = new(StringComparer.Ordinal);
    private (string Kind, string Key, string Value, bool LastLine)? _pending;

    public int Count => _done.Count;

    public void Read(IReadOnlyList<string> lines)
    {
        _pending = null;
        for (int i = 0; i < lines.Count; i++)
        {
            var parts = lines[i].Split(' ', 4);
            if (parts.Length < 3 || (parts[0] != "try" && parts[0] != "done")) continue;
            string value = parts.Length == 4 ? parts[3] : "";
            bool last = i == lines.Count - 1;
            if (parts[0] == "try")
            {
                _pending = (parts[1], parts[2], value, last);
            }
            else if (_pending is { } p && p.Kind == parts[1] && p.Key == parts[2] && p.Value == value)
            {
                _done[p.Key] = (p.Kind, p.Value);
                _pending = null;
            }
            // A "done" line cut short by the kill does not match its "try": that write stays pending.
        }
    }

    /// <summary>Checks every reported value against the reopened store and takes the pending write when it landed.</summary>
    public void Check(IKeyValueStore store, string context)
    {
        if (_pending is { } p)
        {
            string stored = Stored(store, p.Kind, p.Key);
            // The kill may also cut the "try" line itself short, when it is the last one read.
            if (stored == p.Value || (p.LastLine && p.Kind == "string" && stored.StartsWith(p.Value, StringComparison.Ordinal)))
                _done[p.Key] = (p.Kind, stored);
        }
        foreach (var (key, (kind, value)) in _done)
            Assert.True(Stored(store, kind, key) == value, $"{context}: \"{key}\" holds \"{Stored(store, kind, key)}\", a completed write stored \"{value}\"");
    }

    private static string Stored(IKeyValueStore store, string kind, string key) => kind switch
    {
        "int" => store.GetInt(key).ToString(System.Globalization.CultureInfo.InvariantCulture),
        "float" => store.GetFloat(key).ToString("R", System.Globalization.CultureInfo.InvariantCulture),
        "delete" => store.HasKey(key) ? "present" : "",
        _ => store.GetString(key),
    };
}
