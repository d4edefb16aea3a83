using System.Globalization;
using Tilestack.Platform.Services;

namespace Tilestack.TestKit.Probes;

/// <summary>
/// Passes every call to the real store and reports each write on a probe's output: "try" before it starts and "done"
/// once it returned, as "try|done kind key value". The value is the rest of the line; the game's values hold no line
/// breaks. <see cref="ReportedWrites"/> reads the report back.
/// </summary>
public sealed class ReportingStore(IKeyValueStore inner, TextWriter output) : IKeyValueStore
{
    public bool HasKey(string key) => inner.HasKey(key);
    public int GetInt(string key, int defaultValue = 0) => inner.GetInt(key, defaultValue);
    public float GetFloat(string key, float defaultValue = 0f) => inner.GetFloat(key, defaultValue);
    public string GetString(string key, string defaultValue = "") => inner.GetString(key, defaultValue);

    public void SetInt(string key, int value) =>
        Report("int", key, value.ToString(CultureInfo.InvariantCulture), () => inner.SetInt(key, value));

    public void SetFloat(string key, float value) =>
        Report("float", key, value.ToString("R", CultureInfo.InvariantCulture), () => inner.SetFloat(key, value));

    public void SetString(string key, string value) => Report("string", key, value, () => inner.SetString(key, value));

    public void DeleteKey(string key) => Report("delete", key, "", () => inner.DeleteKey(key));

    private void Report(string kind, string key, string value, Action write)
    {
        output.WriteLine($"try {kind} {key} {value}");
        write();
        output.WriteLine($"done {kind} {key} {value}");
    }
}
