using Tilestack.Game.Data;
using Tilestack.Game.Shop;
using Tilestack.Platform.Scene;

namespace Tilestack.Game.Shell;

/// <summary>The home screen's small menu of three switches: sound effects, music, vibration.</summary>
public sealed partial class HomeController
{
    private Switches? _switches;

    /// <summary>The sound button and the menu's marks follow the switches, whichever screen flips them.</summary>
    protected override void Awake()
    {
        _switches = PlayerState.Of(Scene).Switches;
        _switches.Changed += OnSwitchChanged;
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
            case Switch.Effects:
                RefreshSoundIcon();
                RefreshMark(SoundMenuIcon, switches.Effects);
                break;
            case Switch.Music:
                RefreshMark(MusicMenuIcon, switches.Music);
                break;
            case Switch.Vibrate:
                RefreshMark(VibrateMenuIcon, switches.Vibrate);
                break;
        }
    }

    public void Menu()
    {
        MenuSound.Play(SoundIngame.Click);
        RefreshMenuMarks();
        menu?.SetActive(true);
        logo?.SetActive(false);
    }

    public void CloseMenu()
    {
        MenuSound.Play(SoundIngame.Back);
        menu?.SetActive(false);
        logo?.SetActive(true);
    }

    public void OnSoundMenuClick()
    {
        FlipEffects();
        // Played after the switch, so it is heard only when the tap turned effects on.
        MenuSound.Play(SoundIngame.PlayGameBtn);
    }

    public void OnMusicMenuCLick()
    {
        var db = DBController.Instance;
        db.MUSIC = !db.MUSIC;
        SoundManager.instance?.SetMusic(db.MUSIC);
    }

    public void OnVibrateMenuClick()
    {
        var db = DBController.Instance;
        db.VIBRATE = !db.VIBRATE;
        if (db.VIBRATE) Services.Vibration.Vibrate();
    }

    /// <summary>Draws the marks from the stored switches, on opening the menu and on showing the home screen.</summary>
    private void RefreshMenuMarks()
    {
        RefreshMark(SoundMenuIcon, Hub?.CheckSoundEffect() ?? true);
        RefreshMark(MusicMenuIcon, DBController.Instance.MUSIC);
        RefreshMark(VibrateMenuIcon, DBController.Instance.VIBRATE);
    }

    /// <summary>The off mark, a switch's first child, shows exactly when the switch is off.</summary>
    private static void RefreshMark(SceneNode? icon, bool on)
    {
        if (icon != null && icon.ChildCount > 0) icon.GetChild(0).SetActive(!on);
    }
}
