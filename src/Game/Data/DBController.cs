using Tilestack.Platform.Scene;

namespace Tilestack.Game.Data;

/// <summary>
/// The settings store: each value cached in a field, read once when created and written under its
/// key every time it is set. Absent keys are filled with defaults first, so stored values are never
/// overwritten at start.
/// </summary>
public sealed class DBController : Singleton<DBController>
{
    private ThemeTileDB _themeTile = ThemeTileDB.Default();

    /// <summary>Purchase and selection state of the tile sets.</summary>
    public ThemeTileDB THEME_TILE
    {
        get => _themeTile;
        set
        {
            _themeTile = value;
            Save(DBKey.THEME_TILE, value);
        }
    }

    public override void CustomAwake() => Initializing();

    /// <summary>Stores a value under <paramref name="key"/> by its type: integers, texts, bools as 1/0, floats, anything else as JSON.</summary>
    public void Save<T>(string key, T values)
    {
        var store = Services.Store;
        switch (values)
        {
            case int i: store.SetInt(key, i); break;
            case string s: store.SetString(key, s); break;
            case bool b: store.SetInt(key, b ? 1 : 0); break;
            case float f: store.SetFloat(key, f); break;
            default: store.SetString(key, Services.Json.ToJson(values)); break;
        }
    }

    public void Delete(string key) => Services.Store.DeleteKey(key);

    private void Initializing()
    {
        CheckDependency(DBKey.THEME_TILE, _ => THEME_TILE = ThemeTileDB.Default());
        Load();
    }

    private void CheckDependency(string key, Action<string>? onComplete)
    {
        if (onComplete != null && !Services.Store.HasKey(key)) onComplete(key);
    }

    private void Load()
    {
        string text = Services.Store.GetString(DBKey.THEME_TILE);
        var parsed = Services.Json.FromJson<ThemeTileDB>(text);
        if (parsed?.data == null || parsed.data.Count == 0)
        {
            // Keep the player's text in the store untouched; play on the defaults this session.
            Services.Log.Warning($"Stored \"{DBKey.THEME_TILE}\" could not be read; using the default tile sets for now.");
            parsed = ThemeTileDB.Default();
        }
        _themeTile = parsed;
    }
}
