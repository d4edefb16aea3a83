/*
 * Runs the pause dialog, from its buttons to its four switches. Enabling it hides the gift chest,
 * starts the routine for the dialog's ad and subscribes to the player's switches; disabling it
 * undoes all three, so each button that closes the dialog only has to deactivate the node. The
 * switch handlers change the stored setting and leave the icons alone, because the Changed event
 * repaints them. Leaving, restarting and the themes each go on through the hub's controllers.
 */
using Tilestack.Game.Data;
using Tilestack.Game.Services;
using Tilestack.Game.Shop;
using Tilestack.Platform.Scene;
using Tilestack.Platform.Timing;

namespace Tilestack.Game.Shell;

/// <summary>The pause dialog: resume, restart or leave, the themes, and four switches.</summary>
public sealed class PauseGameController : Component
{
    /// <summary>Switch icons whose first child is the off mark.</summary>
    public SceneNode? SoundIcon, MusicIcon, VibrateIcon;

    /// <summary>The tip switch's off mark; this game keeps the tip switch beside the others.</summary>
    public SceneNode? TipIcon;

    /// <summary>
    /// Kept so that OnDisable can stop the routine if the dialog closes while it is still running.
    /// </summary>
    private Routine? _mrec;
    /// <summary>
    /// The very object subscribed to, kept so that OnDisable unsubscribes from that one; null while
    /// the dialog is disabled.
    /// </summary>
    private Switches? _switches;

    protected override void OnEnable()
    {
        SceneManager.instance?.giftController?.HideGift();
        _mrec = StartRoutine(DialogMrec.ShowSoon(Services.Log));
        // Flips made while the dialog was closed raised no event here, so the icons are read
        // afresh on each opening.
        RefreshIcons();
        // While it shows, its icons follow the switches wherever they are flipped.
        _switches = PlayerState.Of(Scene).Switches;
        _switches.Changed += OnSwitchChanged;
    }

    protected override void OnDisable()
    {
        if (_switches != null) _switches.Changed -= OnSwitchChanged;
        _switches = null;
        SceneManager.instance?.giftController?.ShowGift();
        // Stopped before the ad is hidden, so the routine can't bring it up again after the dialog
        // has gone.
        StopRoutine(_mrec);
        AdController.Instance.HideMREC();
    }

    public void OnResumeClick()
    {
        Node.SetActive(false);
        PlaySound(SoundIngame.Click);
        SceneManager.instance?.PlayGameController?.UnPause();
    }

    public void OnBackClick()
    {
        PlaySound(SoundIngame.Click);
        Node.SetActive(false);
        var hub = SceneManager.instance;
        hub?.PlayGameController?.HidePlayGame();
        hub?.HomeController?.ShowHome();
    }

    /// <summary>
    /// Opens the themes, not the shop. The game is paused and hidden here, where OnBackClick calls
    /// HidePlayGame to leave it.
    /// </summary>
    public void OnShopCLick()
    {
        PlaySound(SoundIngame.Click);
        Node.SetActive(false);
        var hub = SceneManager.instance;
        hub?.PlayGameController?.PauseAndHidePlayGame();
        hub?.ThemeController?.ShowTheme();
    }

    public void OnRetryClick()
    {
        PlaySound(SoundIngame.Click);
        Node.SetActive(false);
        SceneManager.instance?.PlayGameController?.PlayAgain();
    }

    public void OnSoundClick()
    {
        var hub = SceneManager.instance;
        // Without a hub nothing is switched, and no sound is asked for.
        if (hub == null) return;
        bool on = hub.OnOffEffect();
        SoundManager.instance?.SetSound(on ? 1f : 0f);
        // Heard only when effects were just switched on.
        PlaySound(SoundIngame.PlayGameBtn);
    }

    public void OnMusicCLick()
    {
        // The setting is stored first, and the player then gets the stored value, so the two
        // agree.
        var db = DBController.Instance;
        db.MUSIC = !db.MUSIC;
        SoundManager.instance?.SetMusic(db.MUSIC);
    }

    public void OnVibrateClick()
    {
        var db = DBController.Instance;
        db.VIBRATE = !db.VIBRATE;
        // Gives a sample of the vibration, only when it was just switched on.
        if (db.VIBRATE) Services.Vibration.Vibrate();
    }

    public void OnClickTipChecker()
    {
        PlaySound(SoundIngame.Click);
        SceneManager.instance?.SetTip();
    }

    /// <summary>
    /// Repaints all the icons whichever switch changed, so the argument isn't needed.
    /// </summary>
    private void OnSwitchChanged(Switch which) => RefreshIcons();

    private void RefreshIcons()
    {
        var hub = SceneManager.instance;
        var db = DBController.Instance;
        // Without a hub effects count as on, so the off mark is hidden.
        SetOffMark(SoundIcon, !(hub?.CheckSoundEffect() ?? true));
        SetOffMark(MusicIcon, !db.MUSIC);
        SetOffMark(VibrateIcon, !db.VIBRATE);
        // TipIcon is the off mark itself, not its parent as with the other three, so it is
        // switched directly; without a hub it keeps its state.
        if (TipIcon != null && hub != null) TipIcon.SetActive(hub.IsOffTip());
    }

    private static void SetOffMark(SceneNode? icon, bool off)
    {
        // An icon without children has no mark to switch and is skipped.
        if (icon != null && icon.ChildCount > 0) icon.GetChild(0).SetActive(off);
    }

    private static void PlaySound(SoundIngame sound) => SoundManager.instance?.SoundOn(sound);
}
