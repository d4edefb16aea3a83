/*
 * Passes store calls on to an inner store and first notes the key, so a test can compare the keys
 * the game touched with a list. Lookups, HasKey included, go into one set, and writes go through
 * Wrote into a map from key to the kinds used.
 */
using Tilestack.Game.Data;
using Tilestack.Platform.Services;

namespace Tilestack.Game.Tests.Data;

/// <summary>A store that remembers every key looked at or written, and the kind each write used.</summary>
internal sealed class RecordingStore(IKeyValueStore inner) : IKeyValueStore
{
    public HashSet<string> Read { get; } = new(StringComparer.Ordinal);
    public Dictionary<string, HashSet<StoredKind>> Written { get; } = new(StringComparer.Ordinal);

    public bool HasKey(string key) { Read.Add(key); return inner.HasKey(key); }
    public int GetInt(string key, int defaultValue = 0) { Read.Add(key); return inner.GetInt(key, defaultValue); }
    public float GetFloat(string key, float defaultValue = 0f) { Read.Add(key); return inner.GetFloat(key, defaultValue); }
    public string GetString(string key, string defaultValue = "") { Read.Add(key); return inner.GetString(key, defaultValue); }
    public void SetInt(string key, int value) { Wrote(key, StoredKind.Int); inner.SetInt(key, value); }
    public void SetFloat(string key, float value) { Wrote(key, StoredKind.Float); inner.SetFloat(key, value); }
    public void SetString(string key, string value) { Wrote(key, StoredKind.Text); inner.SetString(key, value); }
    /// <summary>
    /// A delete counts as a Text write, so an Int key that is set and then deleted ends up with two
    /// kinds.
    /// </summary>
    public void DeleteKey(string key) { Wrote(key, StoredKind.Text); inner.DeleteKey(key); }

    private void Wrote(string key, StoredKind kind)
    {
        // Kinds add up over the store's life and are not replaced, so a key written as two kinds
        // shows both.
        if (!Written.TryGetValue(key, out var kinds)) Written[key] = kinds = new HashSet<StoredKind>();
        kinds.Add(kind);
    }
}
