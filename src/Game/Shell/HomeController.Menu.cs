using Tilestack.Game.Data;
using Tilestack.Game.Shop;
using Tilestack.Platform.Scene;

namespace Tilestack.Game.Shell;

/// <summary>The home screen's small menu of three switches: sound effects, music, vibration.</summary>
public sealed partial class HomeController
{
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
        bool on = FlipEffects();
        RefreshMark(SoundMenuIcon, on);
        RefreshSoundIcon();
        // Played after the switch, so it is heard only when the tap turned effects on.
        MenuSound.Play(SoundIngame.PlayGameBtn);
    }

    public void OnMusicMenuCLick()
    {
        var db = DBController.Instance;
        db.MUSIC = !db.MUSIC;
        SoundManager.instance?.SetMusic(db.MUSIC);
        RefreshMark(MusicMenuIcon, db.MUSIC);
    }

    public void OnVibrateMenuClick()
    {
        var db = DBController.Instance;
        db.VIBRATE = !db.VIBRATE;
        RefreshMark(VibrateMenuIcon, db.VIBRATE);
        if (db.VIBRATE) Services.Vibration.Vibrate();
    }

    /// <summary>
    /// Draws the marks from the store, so a switch flipped elsewhere shows here: on opening the menu,
    /// and on coming back to a menu left open for the settings, which switch the sound too.
    /// </summary>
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
