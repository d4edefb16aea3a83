using Tilestack.Game.Play;
using Tilestack.Game.Services;
using Tilestack.Game.Shop;
using Tilestack.Platform.Scene;
using Tilestack.Platform.Timing;
using Tilestack.Platform.UI;

namespace Tilestack.Game.Shell;

/// <summary>The lose dialog over the play screen: the lost level, a replay or the way home.</summary>
public sealed class LoseGameController : Component
{
    public Text? LevelName;

    /// <summary>Says why the game was lost.</summary>
    public Text? Cause;

    /// <summary>The clock picture, shown only when the time ran out.</summary>
    public SceneNode? ClockIcon;

    private Routine? _mrec;

    protected override void OnEnable() => _mrec = StartRoutine(DialogMrec.ShowSoon(Services.Log));

    protected override void OnDisable()
    {
        StopRoutine(_mrec);
        AdController.Instance.HideMREC();
    }

    public void SetLevel(int currentLevel)
    {
        if (LevelName != null) LevelName.Content = LoseTitle.For(currentLevel);
    }

    public void SetCause(LoseCause cause)
    {
        if (Cause != null) Cause.Content = LoseTitle.Cause(cause);
        ClockIcon?.SetActive(cause == LoseCause.TimeUp);
    }

    public void OnBackClick()
    {
        Node.SetActive(false);
        var hub = SceneManager.instance;
        hub?.PlayGameController?.HidePlayGame();
        hub?.HomeController?.ShowHome();
    }

    /// <summary>Watches the game just lost; closing the replay comes back to this dialog.</summary>
    public void OnWatchReplayClick()
    {
        var play = SceneManager.instance?.PlayGameController;
        if (play?.LastReplay is not { } replay) return;
        SoundManager.instance?.SoundOn(SoundIngame.Click);
        play.Watch(replay, Replay.ReplayOrigin.LoseDialog);
    }

    public void OnRetryClick()
    {
        SoundManager.instance?.SoundOn(SoundIngame.Click);
        Node.SetActive(false);
        var hub = SceneManager.instance;
        hub?.ShowVideoAds();
        hub?.PlayGameController?.PlayAgain();
    }
}
