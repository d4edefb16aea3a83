using Tilestack.Platform.Services;

namespace Tilestack.Game.Data;

/// <summary>
/// Every on/off switch. Effects, music and vibration are cached by the settings store and stored as 1 for on;
/// the settings screen's switches are read from the store each time and stored as 0 for on.
/// </summary>
public sealed class Switches
{
    private readonly IKeyValueStore _store;
    private bool _effects = true;
    private bool _music = true;
    private bool _vibrate = true;

    internal Switches(IKeyValueStore store) => _store = store;

    /// <summary>Raised after a switch is stored with a new state.</summary>
    public event Action<Switch>? Changed;

    public bool Effects
    {
        get => _effects;
        set { _effects = value; Store(StoredKeys.EffectSound, value, Switch.Effects); }
    }

    public bool Music
    {
        get => _music;
        set { _music = value; Store(StoredKeys.Music, value, Switch.Music); }
    }

    public bool Vibrate
    {
        get => _vibrate;
        set { _vibrate = value; Store(StoredKeys.Vibrate, value, Switch.Vibrate); }
    }

    /// <summary>The settings screen's music switch, on when stored 0.</summary>
    public bool BgMusic => _store.GetInt(StoredKeys.BgSound.Name) == 0;

    public bool Light => _store.GetInt(StoredKeys.Light.Name) == 0;

    /// <summary>The settings screen's shuffle switch; it never touches the shuffle booster count.</summary>
    public bool Shuffle => _store.GetInt(StoredKeys.ShuffleSwitch.Name) == 0;

    /// <summary>
    /// A running game pauses when the window loses focus. On unless stored 0: a player who never saw the
    /// switch keeps the safe choice of not losing time while away.
    /// </summary>
    public bool FocusPause => _store.GetInt(StoredKeys.FocusPause.Name, 1) != 0;

    /// <returns>Whether the switch is now on.</returns>
    public bool FlipFocusPause()
    {
        bool on = !FocusPause;
        _store.SetInt(StoredKeys.FocusPause.Name, on ? 1 : 0);
        Changed?.Invoke(Switch.FocusPause);
        return on;
    }

    /// <summary>Decorative animations (bobbing, pulsing, glints) are shortened or left out; a tile's own moves never are.</summary>
    public bool ReducedMotion => _store.GetInt(StoredKeys.ReducedMotion.Name) == 1;

    /// <returns>Whether the switch is now on.</returns>
    public bool FlipReducedMotion() => FlipOneOn(StoredKeys.ReducedMotion, Switch.ReducedMotion);

    /// <summary>A classic board is dealt again until the bot finds a win for it. Off unless stored 1, so the usual deal stays the default.</summary>
    public bool FairDeals => _store.GetInt(StoredKeys.FairDeals.Name) == 1;

    /// <returns>Whether the switch is now on.</returns>
    public bool FlipFairDeals() => FlipOneOn(StoredKeys.FairDeals, Switch.FairDeals);

    /// <summary>Whether any state of <paramref name="which"/> is on.</summary>
    public bool IsOn(Switch which) => which switch
    {
        Switch.Effects => Effects,
        Switch.Music => Music,
        Switch.Vibrate => Vibrate,
        Switch.BgMusic => BgMusic,
        Switch.Light => Light,
        Switch.Shuffle => Shuffle,
        Switch.FocusPause => FocusPause,
        Switch.ReducedMotion => ReducedMotion,
        Switch.FairDeals => FairDeals,
        _ => !TipsOff(),
    };

    /// <returns>Whether the switch is now on.</returns>
    public bool FlipBgMusic() => FlipZeroOn(StoredKeys.BgSound, Switch.BgMusic);

    /// <returns>Whether the switch is now on.</returns>
    public bool FlipLight() => FlipZeroOn(StoredKeys.Light, Switch.Light);

    /// <returns>Whether the switch is now on.</returns>
    public bool FlipShuffle() => FlipZeroOn(StoredKeys.ShuffleSwitch, Switch.Shuffle);

    /// <summary>Whether the pause dialog's tips are switched off; a first look stores "FALSE".</summary>
    public bool TipsOff()
    {
        string key = StoredKeys.TipData.Name;
        if (_store.HasKey(key)) return _store.GetString(key) == "TRUE";
        _store.SetString(key, "FALSE");
        return false;
    }

    public void FlipTip()
    {
        _store.SetString(StoredKeys.TipData.Name, TipsOff() ? "FALSE" : "TRUE");
        Changed?.Invoke(Switch.Tip);
    }

    /// <summary>Reads the cached switches; the settings store does it once when it is created.</summary>
    internal void Load()
    {
        _effects = _store.GetInt(StoredKeys.EffectSound.Name) == 1;
        _music = _store.GetInt(StoredKeys.Music.Name) == 1;
        _vibrate = _store.GetInt(StoredKeys.Vibrate.Name) == 1;
        Changed?.Invoke(Switch.Effects);
        Changed?.Invoke(Switch.Music);
        Changed?.Invoke(Switch.Vibrate);
    }

    private void Store(StoredKey key, bool on, Switch which)
    {
        _store.SetInt(key.Name, on ? 1 : 0);
        Changed?.Invoke(which);
    }

    private bool FlipOneOn(StoredKey key, Switch which)
    {
        bool on = _store.GetInt(key.Name) != 1;
        _store.SetInt(key.Name, on ? 1 : 0);
        Changed?.Invoke(which);
        return on;
    }

    private bool FlipZeroOn(StoredKey key, Switch which)
    {
        int value = _store.GetInt(key.Name);
        _store.SetInt(key.Name, value == 0 ? 1 : 0);
        Changed?.Invoke(which);
        return value != 0;
    }
}
