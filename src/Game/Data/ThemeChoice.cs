using Tilestack.Platform.Services.Common;
using Tilestack.Platform.Services;

namespace Tilestack.Game.Data;

/// <summary>
/// The tile set and background in use ("TILES", "BACKGROUND") and the two unlock lists. The purchase records
/// under "THEME_BG" and "THEME_TILE" belong to the settings store.
/// </summary>
public sealed class ThemeChoice
{
    private readonly GameServices _services;

    internal ThemeChoice(GameServices services) => _services = services;

    /// <summary>Raised with the key after a choice or an unlock list is stored.</summary>
    public event Action<StoredKey>? Changed;

    private IKeyValueStore Store => _services.Store;

    public int CurrentTile
    {
        get => Store.GetInt(StoredKeys.Tiles.Name);
        set => SetInt(StoredKeys.Tiles, value);
    }

    public int CurrentBg
    {
        get => Store.GetInt(StoredKeys.Background.Name);
        set => SetInt(StoredKeys.Background, value);
    }

    /// <summary>
    /// An unlock list, created as "0;" when absent. Each list stands alone, so a lost background list does not
    /// take the free background with it; the first tile set and background are always open.
    /// </summary>
    public List<int> ReadUnlockList(StoredKey key)
    {
        if (!Store.HasKey(key.Name))
        {
            SetText(key, UnlockList.Fresh);
            return [0];
        }
        var ids = UnlockList.Parse(Store.GetString(key.Name),
            piece => _services.Log.Warning($"Stored \"{key.Name}\" holds {LogText.Excerpt(piece)}, which is not a theme number; it is skipped."));
        if (!ids.Contains(0))
        {
            _services.Log.Warning($"Stored \"{key.Name}\" did not hold the free theme 0; it is open all the same.");
            ids.Insert(0, 0);
        }
        return ids;
    }

    /// <summary>Appends <paramref name="id"/> to the stored list, keeping the old text as it was.</summary>
    public void Unlock(StoredKey key, int id) => SetText(key, UnlockList.Append(Store.GetString(key.Name), id));

    private void SetInt(StoredKey key, int value)
    {
        Store.SetInt(key.Name, value);
        Changed?.Invoke(key);
    }

    private void SetText(StoredKey key, string value)
    {
        Store.SetString(key.Name, value);
        Changed?.Invoke(key);
    }
}
