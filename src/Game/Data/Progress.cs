using Tilestack.Platform.Services;

namespace Tilestack.Game.Data;

/// <summary>
/// The level record string under "USER_DATA" and the copy of an unreadable one. The hub keeps the records in
/// memory and hands them here as text to store.
/// </summary>
public sealed class Progress
{
    private readonly IKeyValueStore _store;

    internal Progress(IKeyValueStore store) => _store = store;

    /// <summary>Raised after the record string is stored.</summary>
    public event Action? Changed;

    public bool HasRecords => _store.HasKey(StoredKeys.UserData.Name);

    /// <summary>The stored record string; empty when absent.</summary>
    public string RecordText => _store.GetString(StoredKeys.UserData.Name);

    public void StoreRecords(string text)
    {
        _store.SetString(StoredKeys.UserData.Name, text);
        Changed?.Invoke();
    }

    /// <summary>Keeps a record string that could not be read before fresh progress replaces it.</summary>
    public void KeepUnreadable(string text) => _store.SetString(StoredKeys.UserDataBackup.Name, text);
}
