using Tilestack.Game.Play;
using Tilestack.Game.Scene.Ui;
using Tilestack.Platform.Scene;
using Tilestack.Platform.UI;

namespace Tilestack.Game.Replay;

/// <summary>
/// What a replay shows over the play screen: the bar (its label, the speed, Stop) with a layer under it that
/// keeps the player's taps off the board, the end panel, and the notice for a replay that can't be played.
/// </summary>
public sealed class ReplayBarController : Component
{
    public PlayGameController? Play;

    /// <summary>The bar and the layer under it that takes every tap the board would.</summary>
    public SceneNode? Bar;
    public Text? SpeedLabel;

    /// <summary>"Replay ended", with Watch again and Close.</summary>
    public SceneNode? Ended;

    /// <summary>The notice over any screen, and its sentence.</summary>
    public SceneNode? Notice;
    public Text? NoticeText;

    public void ShowBar()
    {
        Ended?.SetActive(false);
        Bar?.SetActive(true);
        Bar?.SetAsLastSibling();
        ShowSpeed(Play?.ReplayFast == true);
    }

    public void ShowSpeed(bool fast)
    {
        if (SpeedLabel != null) SpeedLabel.Content = ReplayTexts.Speed(fast);
    }

    public void ShowEnded()
    {
        Ended?.SetActive(true);
        Ended?.SetAsLastSibling();
    }

    public void HideAll()
    {
        Bar?.SetActive(false);
        Ended?.SetActive(false);
    }

    public void ShowProblem(ReplayProblem problem)
    {
        if (NoticeText != null) NoticeText.Content = ReplayTexts.Problem(problem);
        if (Notice == null) return;
        NoticeShows = true;
        ScreenPanel.Show(Notice);
        Notice.SetAsLastSibling();
    }

    public bool NoticeShows { get; private set; }

    public void OnSpeedClick() => Play?.ToggleReplaySpeed();

    public void OnStopClick() => Play?.StopReplay();

    public void OnWatchAgainClick() => Play?.WatchReplayAgain();

    public void OnCloseClick() => Play?.StopReplay();

    public void OnNoticeClose()
    {
        NoticeShows = false;
        if (Notice != null) ScreenPanel.Hide(Notice);
    }
}
