using Tilestack.Game.Data;

namespace Tilestack.Game.Shell;

public sealed partial class SceneManager
{
    public const string TIP_DATA = "TIP_DATA";
    public const string BG_SOUND = "BG_SOUND";
    public const string EFFECT_SOUND = "EFFECT_SOUND";
    public const string LIGHT = "LIGHT";
    public const string SHUFFLE = "SHUFFLE";
    /// <summary>The settings screen's shuffle switch, apart from the shuffle booster count under <see cref="SHUFFLE"/>.</summary>
    public const string SHUFFLE_SWITCH = "SHUFFLE_SWITCH";

    public int GetHint() => Services.Store.GetInt("HINT");
    public int GetUndo() => Services.Store.GetInt("UNDO");
    public int GetShuffle() => Services.Store.GetInt(SHUFFLE);

    /// <summary>Adds <paramref name="times"/> hints; a use passes -1.</summary>
    public void AddHint(int times) => AddCount("HINT", times);
    public void AddUndo(int times) => AddCount("UNDO", times);
    public void AddShuffle(int times) => AddCount(SHUFFLE, times);

    /// <summary>Whether the pause dialog's tips are switched off; a first call stores "FALSE".</summary>
    public bool IsOffTip()
    {
        var store = Services.Store;
        if (store.HasKey(TIP_DATA)) return store.GetString(TIP_DATA) == "TRUE";
        store.SetString(TIP_DATA, "FALSE");
        return false;
    }

    public void SetTip() => Services.Store.SetString(TIP_DATA, IsOffTip() ? "FALSE" : "TRUE");

    /// <summary>Background music on (stored 0).</summary>
    public bool CheckSoundBg() => Services.Store.GetInt(BG_SOUND) == 0;
    /// <returns>Whether the music is now on.</returns>
    public bool OnOffBg() => FlipSwitch(BG_SOUND);

    public bool CheckLight() => Services.Store.GetInt(LIGHT) == 0;
    /// <returns>Whether the light is now on.</returns>
    public bool OnOffLight() => FlipSwitch(LIGHT);

    /// <summary>The settings screen's shuffle switch, on when stored 0; it never touches the booster count.</summary>
    public bool CheckShuffle() => Services.Store.GetInt(SHUFFLE_SWITCH) == 0;
    /// <returns>Whether the shuffle switch is now on.</returns>
    public bool OnOffShuffle() => FlipSwitch(SHUFFLE_SWITCH);

    public bool CheckSoundEffect() => DBController.Instance.SOUND;

    /// <returns>Whether sound effects are now on.</returns>
    public bool OnOffEffect()
    {
        var db = DBController.Instance;
        db.SOUND = !db.SOUND;
        return db.SOUND;
    }

    public bool CheckPlayed() => Services.Store.GetInt("PLAYED") == 1;
    public void SetPlayed() => Services.Store.SetInt("PLAYED", 1);

    /// <summary>Counter of first completions, 1 to 5 once started; a stored value outside 0 to 5 reads as 0.</summary>
    public int GetHintLevel()
    {
        int value = Services.Store.GetInt("HINT_LEVEL");
        return value is >= 0 and <= 5 ? value : 0;
    }

    /// <summary>Advances the counter: 1, 2, 3, 4, 5, 1, …</summary>
    public void SetHintLevel()
    {
        int value = GetHintLevel();
        Services.Store.SetInt("HINT_LEVEL", value + 1 < 6 ? value + 1 : 1);
    }

    private void AddCount(string key, int times)
    {
        // Kept within the integer range, so a huge gift can never turn a count negative.
        long sum = (long)Services.Store.GetInt(key) + times;
        Services.Store.SetInt(key, (int)Math.Clamp(sum, int.MinValue, int.MaxValue));
    }

    /// <summary>0 means on; flips between 0 and 1 and answers whether the switch is now on.</summary>
    private bool FlipSwitch(string key)
    {
        int value = Services.Store.GetInt(key);
        Services.Store.SetInt(key, value == 0 ? 1 : 0);
        return value != 0;
    }
}
