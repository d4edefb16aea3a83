using Tilestack.Game.Shop;

namespace Tilestack.Game.Shell;

/// <summary>
/// Buttons that leave for a secondary screen. They serve the same buttons on the level and map
/// selections too, so they hide whichever menu shows; that menu becomes the one to return to.
/// </summary>
public sealed partial class HomeController
{
    public void OnSettingClick()
    {
        MenuSound.Play(SoundIngame.Click);
        Hub?.SettingController?.ShowSetting(false);
        HideShowingMenu();
    }

    /// <summary>The menu's statistics button; the menu stays open behind, as for the settings.</summary>
    public void OnStatisticsClick()
    {
        MenuSound.Play(SoundIngame.Click);
        HideShowingMenu();
        Statistics?.ShowStatistics();
    }

    public void OnThemeClick()
    {
        MenuSound.Play(SoundIngame.Click);
        HideShowingMenu();
        Hub?.ThemeController?.ShowTheme();
    }

    public void OnTrophyClick()
    {
        MenuSound.Play(SoundIngame.Click);
        HideShowingMenu();
        Hub?.AchievementController?.ShowAchi();
    }

    public void OnDailyClick()
    {
        MenuSound.Play(SoundIngame.Click);
        HideShowingMenu();
        Hub?.DailyController?.ShowDaily(false, false);
    }

    private void HideShowingMenu()
    {
        var hub = Hub;
        if (IsShowing) HideHome();
        else if (hub?.LevelController?.IsShowing == true) hub.LevelController.HideLevel();
        else hub?.MapStageController?.HideMap();
    }
}
