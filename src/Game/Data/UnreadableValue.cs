using Tilestack.Platform.Services;

namespace Tilestack.Game.Data;

/// <summary>
/// A stored value that can't be read in the kind its key is kept in (a number under a text key, text under a
/// number key). Such a value reads as absent or empty, so the next write would replace it; it is copied aside
/// first, in the kind it has, under "&lt;KEY&gt;_BACKUP".
/// </summary>
public static class UnreadableValue
{
    public const string BackupSuffix = "_BACKUP";

    // Two different defaults: a value of the asked kind returns the same value for both.
    private const string TextA = "\u0001a", TextB = "\u0001b";

    /// <summary>The key holds a value, and not one of <paramref name="kind"/>.</summary>
    public static bool IsUnreadable(IKeyValueStore store, string key, StoredKind kind) =>
        store.HasKey(key) && !ReadsAs(store, key, kind);

    /// <summary>
    /// Copies every key of the player-state table that holds a value of another kind than its own aside, with a
    /// warning each; a copy already made is not made or reported again.
    /// </summary>
    public static void KeepAsideAll(IKeyValueStore store, ILog log)
    {
        foreach (var key in StoredKeys.All)
        {
            if (key == StoredKeys.CupNotice || key.Name.EndsWith(BackupSuffix, StringComparison.Ordinal)) continue;
            if (IsUnreadable(store, key.Name, key.Kind)) KeepAside(store, key.Name, log);
        }
    }

    /// <summary>Copies the value under <paramref name="key"/> as it is to "&lt;KEY&gt;_BACKUP", with a warning.</summary>
    public static void KeepAside(IKeyValueStore store, string key, ILog log)
    {
        string backup = key + BackupSuffix;
        if (ReadsAs(store, key, StoredKind.Int))
        {
            int value = store.GetInt(key);
            if (ReadsAs(store, backup, StoredKind.Int) && store.GetInt(backup) == value) return;
            store.SetInt(backup, value);
        }
        else if (ReadsAs(store, key, StoredKind.Float))
        {
            float value = store.GetFloat(key);
            if (ReadsAs(store, backup, StoredKind.Float) && store.GetFloat(backup).Equals(value)) return;
            store.SetFloat(backup, value);
        }
        else if (ReadsAs(store, key, StoredKind.Text))
        {
            string value = store.GetString(key);
            if (ReadsAs(store, backup, StoredKind.Text) && store.GetString(backup) == value) return;
            store.SetString(backup, value);
        }
        else return;
        log.Warning($"Stored \"{key}\" holds a value of another kind than it is kept in; it is copied as it is to \"{backup}\".");
    }

    private static bool ReadsAs(IKeyValueStore store, string key, StoredKind kind) => kind switch
    {
        StoredKind.Int => store.GetInt(key, 1) != 1 || store.GetInt(key, 2) != 2,
        StoredKind.Float => !float.IsNaN(store.GetFloat(key, float.NaN)) || !store.GetFloat(key, 1f).Equals(1f) || !store.GetFloat(key, 2f).Equals(2f),
        _ => store.GetString(key, TextA) != TextA || store.GetString(key, TextB) != TextB,
    };
}
