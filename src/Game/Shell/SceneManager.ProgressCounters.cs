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

    /// <summary>The scene's player state; every stored value below goes through it.</summary>
    public PlayerState State => PlayerState.Of(Scene);

    public int GetHint() => State.Boosters.Count(Booster.Hint);
    public int GetUndo() => State.Boosters.Count(Booster.Undo);
    public int GetShuffle() => State.Boosters.Count(Booster.Shuffle);

    /// <summary>Adds <paramref name="times"/> hints; a use passes -1.</summary>
    public void AddHint(int times) => State.Boosters.Add(Booster.Hint, times);
    public void AddUndo(int times) => State.Boosters.Add(Booster.Undo, times);
    public void AddShuffle(int times) => State.Boosters.Add(Booster.Shuffle, times);

    /// <summary>Whether the pause dialog's tips are switched off; a first call stores "FALSE".</summary>
    public bool IsOffTip() => State.Switches.TipsOff();

    public void SetTip() => State.Switches.FlipTip();

    /// <summary>Background music on (stored 0).</summary>
    public bool CheckSoundBg() => State.Switches.BgMusic;
    /// <returns>Whether the music is now on.</returns>
    public bool OnOffBg() => State.Switches.FlipBgMusic();

    public bool CheckLight() => State.Switches.Light;
    /// <returns>Whether the light is now on.</returns>
    public bool OnOffLight() => State.Switches.FlipLight();

    /// <summary>The settings screen's shuffle switch, on when stored 0; it never touches the booster count.</summary>
    public bool CheckShuffle() => State.Switches.Shuffle;
    /// <returns>Whether the shuffle switch is now on.</returns>
    public bool OnOffShuffle() => State.Switches.FlipShuffle();

    public bool CheckSoundEffect() => DBController.Instance.SOUND;

    /// <returns>Whether sound effects are now on.</returns>
    public bool OnOffEffect()
    {
        var db = DBController.Instance;
        db.SOUND = !db.SOUND;
        return db.SOUND;
    }

    public bool CheckPlayed() => State.Stamps.Played;
    public void SetPlayed() => State.Stamps.SetPlayed();

    /// <summary>Counter of first completions, 1 to 5 once started; a stored value outside 0 to 5 reads as 0.</summary>
    public int GetHintLevel() => State.Stamps.HintLevel;

    /// <summary>Advances the counter: 1, 2, 3, 4, 5, 1, …</summary>
    public void SetHintLevel() => State.Stamps.AdvanceHintLevel();
}
