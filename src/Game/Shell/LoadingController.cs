using Tilestack.Game.Scene.Ui;
using Tilestack.Platform.Scene;
using Tilestack.Platform.Timing;
using Tilestack.Platform.UI;

namespace Tilestack.Game.Shell;

/// <summary>
/// The loading overlay every change between menus and the play screen passes through: it blocks
/// input for one second while its bar fills, then shows the destination and steps aside.
/// </summary>
public sealed class LoadingController : Component
{
    public enum SwitchScene
    {
        Home = 0,
        Level = 1,
        PlayGame = 2,
    }

    /// <summary>Seconds the bar takes to fill.</summary>
    public const float Duration = 1f;

    public Image? SliderBar;
    public Text? Percent;
    public bool IsShowing;

    private Tween? _bar;

    public void ShowLoading(SwitchScene switchTo)
    {
        var hub = SceneManager.instance;
        hub?.LoadNewIntertitialBanner();
        hub?.ShowBanner(true);
        IsShowing = true;
        // Opaque and catching every tap: nothing below can be pressed while the bar runs.
        Navigator.Of(SceneManager.instance).Show(NavScreen.Loading, Node);
        // A second request restarts the bar towards the newer destination.
        _bar?.Cancel();
        SetProgress(0f);
        _bar = Tweens.Value(0f, 1f, Duration, SetProgress).OnComplete(() =>
        {
            HideLoading(switchTo);
            SceneManager.instance?.ShowBanner(switchTo != SwitchScene.PlayGame);
        });
    }

    public void HideLoading(SwitchScene switchTo)
    {
        var hub = SceneManager.instance;
        switch (switchTo)
        {
            case SwitchScene.Home:
                hub?.HomeController?.ShowHome();
                break;
            case SwitchScene.Level:
                hub?.LevelController?.ShowLevel();
                break;
            default:
                var play = hub?.PlayGameController;
                play?.ShowPlayGame();
                play?.delayHideDailyNotif();
                break;
        }
        IsShowing = false;
        Navigator.Of(SceneManager.instance).Hide(NavScreen.Loading, Node);
    }

    private void SetProgress(float v)
    {
        if (SliderBar != null) SliderBar.FillAmount = v;
        if (Percent != null) Percent.Content = MenuTexts.Percent(v);
    }
}
