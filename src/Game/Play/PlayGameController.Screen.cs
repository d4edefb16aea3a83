using Tilestack.Platform.UI;

namespace Tilestack.Game.Play;

/// <summary>The play screen's entry points for the other screens.</summary>
public sealed partial class PlayGameController
{
    /// <summary>The screen shows; read by the back button.</summary>
    public bool IsShowing;

    /// <summary>The screen's background picture, set by the theme code.</summary>
    public Image? BG;

    public void InitTable()
    {
    }

    public void ShowPlayGame()
    {
    }

    public void HidePlayGame()
    {
    }

    public void delayHideDailyNotif()
    {
    }

    public void showDaily(DateTime date)
    {
    }

    public void SetLevel()
    {
    }

    public void PauseAndHidePlayGame()
    {
    }

    public void ContinueFromShop()
    {
    }

    public void UnPause()
    {
    }

    public void UpdateBooster()
    {
    }

    public void UpdateBtn()
    {
    }

    public void CheckShuffleBtn()
    {
    }

    public void OnBackClick()
    {
    }
}
