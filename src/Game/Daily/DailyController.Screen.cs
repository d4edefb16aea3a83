using Tilestack.Game.Play;
using Tilestack.Game.Shell;
using Tilestack.Game.Shop;
using Tilestack.Platform.Graphics;
using Tilestack.Platform.Scene;
using Tilestack.Platform.UI;

namespace Tilestack.Game.Daily;

/// <summary>Showing and leaving the daily screen, the selected day and its play button.</summary>
public sealed partial class DailyController
{
    // Screen objects and sprites, set by the scene.
    public SceneNode? AllDayHolder;
    public readonly List<DayController> AllDay = new();
    public Text? TextMonth;
    public Text? ThisMonth;
    public Text? AllTime;
    public Text? MaxDateInMonth;
    public Slider? CupSlider;
    public Button? ButtonPlay;
    public Image? ButtonPlayText;
    public Image? resolveText;
    public Image? Left;
    public Image? Right;
    public SceneNode? TextPopup;
    public SceneNode? WinDaily;
    public SceneNode? PopUpCupInfo;
    public Image? CupPopUp;
    public Text? Month;
    public Text? Info;
    public TrophyController? TrophyController;
    public Sprite? Play;
    public Sprite? Replay;
    public Sprite? resolve;
    public Sprite? unresolve;

    /// <summary>The shown month is the one before today's.</summary>
    public bool isSameMonth;

    /// <summary>One past the grid position of the last unplayed day from the first of the shown month on; -1 when none.</summary>
    public int LastIndexNotClear = -1;

    private static readonly Rgba ArrowGrey = new(133 / 255f, 133 / 255f, 133 / 255f);

    /// <summary>
    /// Opens the screen. <paramref name="isDone"/> has no effect; <paramref name="isPlayGame"/> is set right
    /// after the first win of the selected day, which then stays selected and is celebrated.
    /// </summary>
    public void ShowDaily(bool isDone, bool isPlayGame)
    {
        AlreadySelect = false;
        PopUpCupInfo?.SetActive(false);
        TrophyController?.HideTrophy();
        Today = Services.Clock.Now.Day;
        Navigator.Of(SceneManager.instance).Show(NavScreen.Daily, Node);
        IsShowing = true;
        SceneManager.instance?.PaintBoardArtAhead();
        if (isPlayGame)
        {
            SoundManager.instance?.SoundOn(SoundIngame.Bonus);
            WinDaily?.SetActive(true);
        }
        else
        {
            CurrentDaily = CalendarDays.DayOfYear(Services.Clock.Now);
            setNextDaily();
        }
        GetMonthDate(CurrentMonth, false);
        checkNewMonth();
        ColourArrows();
    }

    public void HideDaily()
    {
        Navigator.Of(SceneManager.instance).Hide(NavScreen.Daily, Node);
        IsShowing = false;
        StopLeftBlink();
    }

    /// <summary>Selects <paramref name="day"/> (day of the year); the play button replays a won day and refuses a later one.</summary>
    public void ShowDailyDay(int day, bool isComplete, bool isBlock)
    {
        CurrentDaily = day;
        if (resolveText != null) resolveText.Sprite = isComplete ? resolve : unresolve;
        if (ButtonPlayText != null) ButtonPlayText.Sprite = isComplete ? Replay : Play;
        if (ButtonPlay != null) ButtonPlay.Interactable = isComplete || !isBlock;
    }

    public void onButtonPlayClick()
    {
        var now = Services.Clock.Now;
        if (CurrentDaily > CalendarDays.DayOfYear(now)) return;
        var hub = SceneManager.instance;
        if (hub == null) return;
        SoundManager.instance?.SoundOn(SoundIngame.PlayGameBtn);
        hub.m_GameMode = SceneManager.GameMode.Daily;
        var play = PlayGameController.Instance;
        play.showDaily(CalendarDays.DateOf(now.Year, CurrentDaily));
        hub.HomeController?.HideHome();
        HideDaily();
        play.InitTable();
        hub.LoadingController?.ShowLoading(LoadingController.SwitchScene.PlayGame);
    }

    /// <summary>Back to the menu the player came from.</summary>
    public void onButtonBackClick()
    {
        SoundManager.instance?.SoundOn(SoundIngame.Back);
        HideDaily();
        SceneManager.instance?.ShowPreviousScreen();
    }

    /// <summary>The close button (and the device back key): back to the home screen.</summary>
    public void onButtonCloseClick()
    {
        SoundManager.instance?.SoundOn(SoundIngame.Click);
        HideDaily();
        SceneManager.instance?.HomeController?.ShowHome();
    }

    public void onButtonTrophyClick() => TrophyController?.ShowTrophy();

    public void OnHideWinDaily()
    {
        SoundManager.instance?.SoundOn(SoundIngame.Click);
        WinDaily?.SetActive(false);
    }

    public void onButtonCloseCupPopUpInfo() => PopUpCupInfo?.SetActive(false);

    public void OnCloseWarning() => TextPopup?.SetActive(false);

    /// <summary>The counters of the shown month: won days, the year's total and the cup slider.</summary>
    public void showCup()
    {
        int done = getNumberGameInMonth(CurrentMonth);
        int days = CalendarDays.DaysInMonth(Now.Year, CurrentMonth);
        if (ThisMonth != null) ThisMonth.Content = done.ToString(System.Globalization.CultureInfo.InvariantCulture);
        if (AllTime != null) AllTime.Content = totalGameComplete.ToString(System.Globalization.CultureInfo.InvariantCulture);
        CupSlider?.SetValueWithoutNotify(days == 0 ? 0f : done / (float)days);
    }

    private void ColourArrows()
    {
        if (Left != null) Left.Color = LeftRefused() ? ArrowGrey : Rgba.White;
        if (Right != null) Right.Color = CurrentMonth == MaxMonth ? ArrowGrey : Rgba.White;
    }

    // Browsing reaches back one month before the first-install month, and never before January.
    private bool LeftRefused() => CurrentMonth < monthFirstInstall || monthFirstInstall == 1;
}
