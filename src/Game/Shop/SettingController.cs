using Tilestack.Game.Data;
using Tilestack.Game.Play;
using Tilestack.Game.Scene.Ui;
using Tilestack.Game.Shell;
using Tilestack.Platform.Graphics;
using Tilestack.Platform.Scene;
using Tilestack.Platform.UI;

namespace Tilestack.Game.Shop;

/// <summary>
/// The settings screen: seven on/off switches (music, sound, light, shuffle, pause when the window
/// loses focus, reduced motion, fair deals), each drawn as the two halves of one track. Every
/// switch is read from storage when the screen opens and written when flipped.
/// </summary>
public sealed class SettingController : Component
{
    public const int SwitchCount = 7;

    public Sprite? On;
    public Sprite? Off;
    // The design's name for this sprite is also the name of a lifecycle hook; the hook is not needed here.
    public new Sprite? OnDisable;
    public Sprite? OffDisable;

    /// <summary>Two images per switch: image 2k is the on half of switch k, image 2k + 1 its off half.</summary>
    public List<Image> OnOffSetting = new();

    public OpacityGroup? MainCanvas;

    /// <summary>Opened from the play screen, which it returns to.</summary>
    public bool isPlayGame;

    private Switches? _switches;

    private static SceneManager Hub => SceneManager.instance ?? throw new InvalidOperationException("The scene has no hub.");

    /// <summary>The screen is on show.</summary>
    public bool IsShowing;

    public void ShowSetting(bool playing)
    {
        isPlayGame = playing;
        IsShowing = true;
        Navigator.Of(SceneManager.instance).Show(NavScreen.Setting, Node);
        CheckDefault();
    }

    public void HideSetting()
    {
        IsShowing = false;
        Navigator.Of(SceneManager.instance).Hide(NavScreen.Setting, Node);
    }

    /// <summary>Draws every switch from its stored state.</summary>
    public void CheckDefault()
    {
        var hub = Hub;
        DrawSwitch(0, hub.CheckSoundBg());
        DrawSwitch(1, DBController.Instance.SOUND);
        DrawSwitch(2, hub.CheckLight());
        DrawSwitch(3, hub.CheckShuffle());
        var switches = PlayerState.Of(Scene).Switches;
        DrawSwitch(4, switches.FocusPause);
        DrawSwitch(5, switches.ReducedMotion);
        DrawSwitch(6, switches.FairDeals);
    }

    /// <summary>Flips switch <paramref name="index"/>; the music switch takes the sound effects with it.</summary>
    public void OnChangeSetting(int index)
    {
        var hub = Hub;
        switch (index)
        {
            case 0:
                bool music = hub.OnOffBg();
                SoundManager.instance?.SetMusic(music ? 1f : 0f);
                ChangeSoundEffect(hub);
                break;
            case 1:
                ChangeSoundEffect(hub);
                break;
            case 2:
                hub.OnOffLight();
                break;
            case 4:
                PlayerState.Of(Scene).Switches.FlipFocusPause();
                break;
            case 5:
                PlayerState.Of(Scene).Switches.FlipReducedMotion();
                break;
            case 6:
                PlayerState.Of(Scene).Switches.FlipFairDeals();
                break;
            default:
                hub.OnOffShuffle();
                break;
        }
        SoundManager.instance?.SoundOn(SoundIngame.Click);
    }

    public void OnBackClick()
    {
        SoundManager.instance?.SoundOn(SoundIngame.Click);
        HideSetting();
        var hub = Hub;
        if (isPlayGame) ReturnToGame(hub);
        else hub.ShowPreviousScreen();
    }

    /// <summary>Creation step: the switches are drawn as they change, and the volumes follow the stored switches from the first frame on.</summary>
    protected override void Awake()
    {
        _switches = PlayerState.Of(Scene).Switches;
        _switches.Changed += OnSwitchChanged;
        var sound = SoundManager.instance;
        if (sound == null) return;
        sound.SetMusic(Hub.CheckSoundBg() ? 1f : 0f);
        sound.SetSound(DBController.Instance.SOUND ? 1f : 0f);
    }

    protected override void OnDestroy()
    {
        if (_switches != null) _switches.Changed -= OnSwitchChanged;
    }

    private void OnSwitchChanged(Switch which)
    {
        var switches = _switches!;
        switch (which)
        {
            case Switch.BgMusic: DrawSwitch(0, switches.BgMusic); break;
            case Switch.Effects: DrawSwitch(1, switches.Effects); break;
            case Switch.Light: DrawSwitch(2, switches.Light); break;
            case Switch.Shuffle: DrawSwitch(3, switches.Shuffle); break;
            case Switch.FocusPause: DrawSwitch(4, switches.FocusPause); break;
            case Switch.ReducedMotion: DrawSwitch(5, switches.ReducedMotion); break;
            case Switch.FairDeals: DrawSwitch(6, switches.FairDeals); break;
        }
    }

    private void ChangeSoundEffect(SceneManager hub)
    {
        bool on = hub.OnOffEffect();
        SoundManager.instance?.SetSound(on ? 1f : 0f);
    }

    private static void ReturnToGame(SceneManager hub)
    {
        var play = hub.PlayGameController;
        // The back key can leave the game while the settings cover it; the menu it went to already
        // shows, and a resumed game there would run on unseen and be lost.
        if (play == null || !play.IsShowing) return;
        play.Node.LocalPosition = System.Numerics.Vector3.Zero;
        play.CheckShuffleBtn();
        // Opening the settings paused the game; coming back resumes it as the shop's return does,
        // unless the pause dialog is up, whose own resume button then decides.
        bool pauseDialogUp = play.Pause?.ActiveSelf ?? false;
        if (play.CurrentStatus == PlayGameController.GameStatus.Pause && !pauseDialogUp) play.UnPause();
    }

    private void DrawSwitch(int index, bool on)
    {
        if (OnOffSetting.Count < 2 * index + 2) return;
        OnOffSetting[2 * index].Sprite = on ? On : OnDisable;
        OnOffSetting[2 * index + 1].Sprite = on ? OffDisable : Off;
    }
}
