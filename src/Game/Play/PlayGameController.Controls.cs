using System.Numerics;
using Tilestack.Game.Data;
using Tilestack.Game.Shell;
using Tilestack.Game.Shop;
using Tilestack.Platform.Graphics;
using Tilestack.Platform.Input;
using Tilestack.Platform.Scene;
using Tilestack.Platform.UI;

namespace Tilestack.Game.Play;

/// <summary>The pause button's fan-out, the sound toggle, the hint button's idle timer, the daily notice and the keys.</summary>
public sealed partial class PlayGameController
{
    private const float HintIdleSeconds = 16f;

    /// <summary>The hint button's attention animation.</summary>
    public Animator? HintBtn;

    /// <summary>The hint button's resting colour; its image returns to it whenever its animation stops.</summary>
    public Rgba HintBtnColor = Rgba.White;
    public float timeCheckHint;

    public Image? SoundIcon;

    /// <summary>The pause button, its three quick buttons and where they stand when open.</summary>
    public SceneNode? PauseBtn, Replay, Quit, SoundBtn, RepTar, QuitTar, SoundTar;
    public bool isClickPause, clickingPause;

    // The way the quick buttons are moving (true opening, false closing), or null at rest.
    private bool? _fanOutMoving;

    public SceneNode? DailyNotif;
    public Text? DailyText;
    public float TimeDelayHideDaily = 5f;

    public void OnPauseClick()
    {
        if (IgnoresPlayer) return;
        PlaySound(SoundIngame.PlayGameBtn);
        if (clickingPause) return;
        clickingPause = true;
        if (isClickPause) CloseFanOut();
        else OpenFanOut();
    }

    /// <summary>Closes the fan-out if it is open; every tile tap does this.</summary>
    public void OnHidePause()
    {
        if (isClickPause) CloseFanOut();
    }

    /// <summary>How long the pause button's fold-out takes to open or close.</summary>
    public const float FanOutSeconds = 0.2f;

    private void OpenFanOut()
    {
        if (Replay == null || Quit == null || SoundBtn == null || RepTar == null || QuitTar == null || SoundTar == null) return;
        var open = new Vector3(1, 1, 0);
        Replay.LocalScale = Quit.LocalScale = SoundBtn.LocalScale = open;
        _fanOutMoving = true;
        // The pause dialog and the settings screen switch effects too; the icon shows what holds now.
        CheckSoundIcon();
        float seconds = Motion.Of(Scene).Decorative(FanOutSeconds);
        Tweens.Move(Quit, QuitTar.Position, seconds);
        Tweens.Move(SoundBtn, SoundTar.Position, seconds);
        Tweens.Move(Replay, RepTar.Position, seconds).OnComplete(() =>
        {
            _fanOutMoving = null;
            clickingPause = false;
            isClickPause = true;
        });
    }

    // Every tile tap may start a close, even one already under way; each ends closed, where a
    // flip per close would leave two quick taps reading "open" over hidden buttons.
    private void CloseFanOut()
    {
        if (Replay == null || Quit == null || SoundBtn == null || PauseBtn == null) return;
        var home = PauseBtn.Position;
        _fanOutMoving = false;
        float seconds = Motion.Of(Scene).Decorative(FanOutSeconds);
        Tweens.Move(Quit, home, seconds);
        Tweens.Move(SoundBtn, home, seconds);
        Tweens.Move(Replay, home, seconds).OnComplete(() =>
        {
            Replay.LocalScale = Quit.LocalScale = SoundBtn.LocalScale = Vector3.Zero;
            _fanOutMoving = null;
            clickingPause = false;
            isClickPause = false;
        });
    }

    /// <summary>Puts the quick buttons where their cancelled movement was taking them; the gear would stay deaf otherwise.</summary>
    private void FinishFanOut()
    {
        if (_fanOutMoving is not bool opening) return;
        if (!opening || Replay == null || Quit == null || SoundBtn == null || RepTar == null || QuitTar == null || SoundTar == null)
        {
            CloseFanOutAtOnce();
            return;
        }
        Replay.Position = RepTar.Position;
        Quit.Position = QuitTar.Position;
        SoundBtn.Position = SoundTar.Position;
        _fanOutMoving = null;
        clickingPause = false;
        isClickPause = true;
    }

    private void CloseFanOutAtOnce()
    {
        isClickPause = false;
        clickingPause = false;
        _fanOutMoving = null;
        foreach (var button in new[] { Quit, Replay, SoundBtn })
        {
            if (button == null) continue;
            button.LocalScale = Vector3.Zero;
            if (PauseBtn != null) button.Position = PauseBtn.Position;
        }
    }

    public void OnSoundClick()
    {
        PlaySound(SoundIngame.PlayGameBtn);
        var hub = Hub;
        if (hub == null) return;
        bool on = hub.OnOffEffect();
        SoundManager.instance?.SetSound(on ? 1f : 0f);
        CheckSoundIcon();
    }

    public void CheckSoundIcon()
    {
        if (SoundIcon == null || Hub == null) return;
        SoundIcon.Color = SceneManager.SoundIconColour(Hub.CheckSoundEffect());
    }

    /// <summary>Stops the hint button's attention animation and starts its idle count again.</summary>
    public void ResetHintAnim()
    {
        timeCheckHint = 0;
        if (HintBtn == null) return;
        HintBtn.Enabled = false;
        var node = HintBtn.Node;
        node.LocalScale = Vector3.One;
        node.LocalPosition = node.LocalPosition with { Z = 0 };
        var image = node.GetComponent<Image>();
        if (image != null) image.Color = HintBtnColor;
    }

    public void OffHint() => ResetHintAnim();

    public void showDaily(DateTime date)
    {
        if (DailyText != null) DailyText.Content = PlayTitles.DailyNotice(date);
        DailyNotif?.SetActive(true);
        currentDay = date;
    }

    public void delayHideDailyNotif() => Invoke(HideDailyNotif, TimeDelayHideDaily);

    private void HideDailyNotif() => DailyNotif?.SetActive(false);

    /// <summary>Counts games toward the rate prompt, or shows it when asked and due.</summary>
    public void OnShowRate(bool isShowRate)
    {
        var stamps = Tilestack.Game.Data.PlayerState.Of(Scene).Stamps;
        if (stamps.RateData != 0) return;
        int v = stamps.LevelRating;
        if (isShowRate)
        {
            if (v <= 2) return;
            Rate?.SetActive(true);
            Rate?.SetAsLastSibling();
            stamps.LevelRating = 0;
        }
        else
        {
            stamps.LevelRating = Math.Min(v, 3) + 1;
        }
    }

    protected override void Update(float deltaTime)
    {
        if (_replayStartPending && _playback!.Replay.StartsInFrame) StartPendingReplay();
        FeedReplay(late: false);
        if (CurrentStatus == GameStatus.Normal)
        {
            timeCheckHint += deltaTime;
            if (timeCheckHint > HintIdleSeconds) ResetHintAnim();
        }
        ReadKeys();
        AdvanceClock(deltaTime);
        CountGameFrame(deltaTime);
        FeedReplay(late: true);
        if (_replayStartPending) StartPendingReplay();
        CheckReplayEnd();
    }

    /// <summary>Escape over a running game: the pause dialog, whose home button is the way out.</summary>
    public void OnEscapeKey()
    {
        if (_playback != null)
        {
            StopReplay();
            return;
        }
        if (CurrentStatus == GameStatus.Normal) OnPauseGameClick();
    }

    /// <summary>Keyboard play: U undo, H hint, S shuffle, P pause or resume. Escape is the navigator's.</summary>
    private void ReadKeys()
    {
        var keys = Scene.Host?.Keyboard;
        if (keys == null || !IsShowing || PlayGame is { BlocksRaycasts: false }) return;
        if (Hub?.LoadingController is { IsShowing: true }) return;
        if (_playback != null)
        {
            // A replay takes none of the game's keys; Space switches its speed.
            if (keys.GetKeyDown(Key.Space)) ToggleReplaySpeed();
            return;
        }
        if (keys.GetKeyDown(Key.U)) OnUndoClick();
        if (keys.GetKeyDown(Key.H)) OnHightLightClick();
        if (keys.GetKeyDown(Key.S) && ShuffleBtn is not { Interactable: false }) OnShuffleClick();
        if (keys.GetKeyDown(Key.P))
        {
            if (Pause is { ActiveSelf: true }) Pause.GetComponent<PauseGameController>()?.OnResumeClick();
            else if (CurrentStatus == GameStatus.Normal) OnPauseGameClick();
        }
    }
}
