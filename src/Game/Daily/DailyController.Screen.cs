using Tilestack.Game.Scene.Ui;
using Tilestack.Game.Shell;
using Tilestack.Game.Shop;

namespace Tilestack.Game.Daily;

/// <summary>Showing and leaving the daily screen.</summary>
public sealed partial class DailyController
{
    /// <summary>
    /// Opens the screen. <paramref name="isDone"/> has no effect; <paramref name="isPlayGame"/> is set right
    /// after the first win of the selected day, which then stays selected and is celebrated.
    /// </summary>
    public void ShowDaily(bool isDone, bool isPlayGame)
    {
        AlreadySelect = false;
        PopUpCupInfo?.SetActive(false);
        Today = Services.Clock.Now.Day;
        Navigator.Of(SceneManager.instance).Show(NavScreen.Daily, Node);
        IsShowing = true;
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
    }

    public void HideDaily()
    {
        Navigator.Of(SceneManager.instance).Hide(NavScreen.Daily, Node);
        IsShowing = false;
    }

    /// <summary>The close button (and the device back key): back to the home screen.</summary>
    public void onButtonCloseClick()
    {
        SoundManager.instance?.SoundOn(SoundIngame.Click);
        HideDaily();
        SceneManager.instance?.HomeController?.ShowHome();
    }

    public void OnHideWinDaily()
    {
        SoundManager.instance?.SoundOn(SoundIngame.Click);
        WinDaily?.SetActive(false);
    }
}
