using Tilestack.Platform.Services.Common;
using Tilestack.Platform.Scene;

namespace Tilestack.Game.Data;

/// <summary>
/// The settings store: each value cached, read once when created and written under its key every time
/// it is set. The coins and the three switches are cached by the scene's <see cref="PlayerState"/>, so
/// everything that shows them hears of a change. Absent keys are filled with defaults first, so stored
/// values are never overwritten at start.
/// </summary>
public sealed class DBController : Singleton<DBController>
{
    /// <summary>Levels in the record written on a first start.</summary>
    public const int DefaultLevelCount = 360;

    private int _gamePlayNum;
    private AllLevelData _levelMap = new();
    private ThemeBgDB _themeBg = ThemeBgDB.Default();
    private ThemeTileDB _themeTile = ThemeTileDB.Default();

    /// <summary>The scene's player state, whose wallet and switches hold the coins and the three switches.</summary>
    public PlayerState State => PlayerState.Of(Scene);

    /// <summary>Number of games won.</summary>
    public int GAME_PLAY_NUM
    {
        get => _gamePlayNum;
        set { _gamePlayNum = value; Save(DBKey.GAME_PLAY_NUM, value); }
    }

    /// <summary>Written at first start and read at every start; the level progress itself is kept elsewhere.</summary>
    public AllLevelData LEVEL_MAP
    {
        get => _levelMap;
        set { _levelMap = value; Save(DBKey.LEVEL_MAP, value); }
    }

    /// <summary>Coin balance.</summary>
    public int COIN
    {
        get => State.Wallet.Coin;
        set => State.Wallet.Coin = value;
    }

    /// <summary>Purchase and selection state of the backgrounds.</summary>
    public ThemeBgDB THEME_BG
    {
        get => _themeBg;
        set { _themeBg = value; Save(DBKey.THEME_BG, value); }
    }

    /// <summary>Purchase and selection state of the tile sets.</summary>
    public ThemeTileDB THEME_TILE
    {
        get => _themeTile;
        set { _themeTile = value; Save(DBKey.THEME_TILE, value); }
    }

    /// <summary>Sound effects on; stored under "EFFECT_SOUND".</summary>
    public bool SOUND
    {
        get => State.Switches.Effects;
        set => State.Switches.Effects = value;
    }

    public bool MUSIC
    {
        get => State.Switches.Music;
        set => State.Switches.Music = value;
    }

    public bool VIBRATE
    {
        get => State.Switches.Vibrate;
        set => State.Switches.Vibrate = value;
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
        Resync(key);
    }

    public void Delete(string key)
    {
        Services.Store.DeleteKey(key);
        Resync(key);
    }

    /// <summary>Nothing to do: every value was stored when it was set.</summary>
    public void SaveAll()
    {
    }

    private void Initializing()
    {
        CheckDependency(DBKey.GAME_PLAY_NUM, _ => GAME_PLAY_NUM = 0);
        CheckDependency(DBKey.LEVEL_MAP, _ => LEVEL_MAP = new AllLevelData(DefaultLevelCount));
        CheckDependency(DBKey.COIN, _ => COIN = 0);
        CheckDependency(DBKey.THEME_BG, _ => THEME_BG = ThemeBgDB.Default());
        CheckDependency(DBKey.THEME_TILE, _ => THEME_TILE = ThemeTileDB.Default());
        CheckDependency(DBKey.EFFECT_SOUND, _ => SOUND = true);
        CheckDependency(DBKey.MUSIC, _ => MUSIC = true);
        CheckDependency(DBKey.VIBRATE, _ => VIBRATE = true);
        Load();
    }

    private void CheckDependency(string key, Action<string>? onComplete)
    {
        if (onComplete != null && !Services.Store.HasKey(key)) onComplete(key);
    }

    private void Load()
    {
        var store = Services.Store;
        _gamePlayNum = store.GetInt(DBKey.GAME_PLAY_NUM);
        State.Wallet.Load();
        State.Switches.Load();
        _levelMap = LoadLevelMap();
        _themeBg = LoadThemes(DBKey.THEME_BG, "backgrounds", ThemeBgDB.Default, db => db.data,
            e => e.bgStatus, (e, s) => e.bgStatus = s, db => THEME_BG = db);
        _themeTile = LoadThemes(DBKey.THEME_TILE, "tile sets", ThemeTileDB.Default, db => db.data,
            e => e.bgStatus, (e, s) => e.bgStatus = s, db => THEME_TILE = db);
    }

    /// <summary>
    /// A plain value stored by key, past its property, is read back into the cache that shows it, so the
    /// labels and icons never keep showing the old one.
    /// </summary>
    private void Resync(string key)
    {
        if (key == StoredKeys.Coin.Name) State.Wallet.Load();
        else if (key == StoredKeys.EffectSound.Name || key == StoredKeys.Music.Name || key == StoredKeys.Vibrate.Name) State.Switches.Load();
        else if (key == StoredKeys.GamePlayNum.Name) _gamePlayNum = Services.Store.GetInt(key);
    }

    private AllLevelData LoadLevelMap()
    {
        string text = Services.Store.GetString(DBKey.LEVEL_MAP);
        var parsed = Services.Json.FromJson<AllLevelData>(text);
        if (parsed != null) return parsed;
        Services.Log.Warning($"Stored \"{DBKey.LEVEL_MAP}\" could not be read ({Quote(text)}); the first-start record is stored instead.");
        LEVEL_MAP = new AllLevelData(DefaultLevelCount);
        return _levelMap;
    }

    /// <summary>
    /// Parses a theme list and repairs it so that choosing a theme always finds one selected entry; a repaired
    /// list is stored again at once, with a log line that keeps the old text.
    /// </summary>
    private TDb LoadThemes<TDb, TEntry>(string key, string what, Func<TDb> defaults, Func<TDb, List<TEntry>?> list,
        Func<TEntry, BgStatus> status, Action<TEntry, BgStatus> setStatus, Action<TDb> store)
        where TDb : class
        where TEntry : class
    {
        string text = Services.Store.GetString(key);
        var parsed = Services.Json.FromJson<TDb>(text);
        var data = parsed == null ? null : list(parsed);
        if (parsed == null || data == null || data.TrueForAll(e => e is null))
        {
            Services.Log.Warning($"Stored \"{key}\" could not be read ({Quote(text)}); the first-start {what} are stored instead.");
            var fresh = defaults();
            store(fresh);
            return fresh;
        }
        var fixes = ThemeListRepair.Repair(data, status, setStatus);
        if (fixes.Count > 0)
        {
            Services.Log.Warning($"Stored \"{key}\" was repaired ({string.Join("; ", fixes)}); it read \"{text}\".");
            store(parsed);
        }
        return parsed;
    }

    private static string Quote(string text) => text.Length == 0 ? "empty" : LogText.Excerpt(text);
}
