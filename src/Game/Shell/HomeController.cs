using Tilestack.Game.Data;
using Tilestack.Game.Scene.Ui;
using Tilestack.Game.Shop;
using Tilestack.Platform.Scene;
using Tilestack.Platform.UI;

namespace Tilestack.Game.Shell;

/// <summary>
/// The home screen: play leads to the maps; the other buttons lead to settings, shop, themes,
/// trophies and the daily challenge, and a small menu switches sound, music and vibration.
/// </summary>
public sealed partial class HomeController : Component
{
    public SceneNode? NotiDaily;
    public SceneNode? NotiTrophy;
    public SceneNode? menu;
    public SceneNode? logo;
    /// <summary>The menu's switches; the first child of each is its off mark.</summary>
    public SceneNode? SoundMenuIcon;
    public SceneNode? MusicMenuIcon;
    public SceneNode? VibrateMenuIcon;
    public bool IsShowing;
    public Image? SoundIcon;
    /// <summary>The statistics screen its menu opens; set by that screen's builder.</summary>
    public Stats.StatisticsController? Statistics;

    private static SceneManager? Hub => SceneManager.instance;

    public void ShowHome()
    {
        var hub = Hub;
        RefreshSoundIcon();
        if (menu?.ActiveSelf == true) RefreshMenuMarks();
        hub?.AchievementController?.CheckUserData();
        IsShowing = true;
        Navigator.Of(SceneManager.instance).Show(NavScreen.Home, Node);
        RefreshNotices(NotiDaily, NotiTrophy);
        // A player who has won a level gets the daily login gift, over the home screen it leads back to.
        if (hub != null && hub.CheckDailyGift() && hub.CheckPlayed()) hub.DailyGiftController?.ShowDailyGift();
        hub?.ShowBanner(true);
    }

    public void HideHome()
    {
        IsShowing = false;
        Navigator.Of(SceneManager.instance).Hide(NavScreen.Home, Node);
    }

    public void OnPlayClick()
    {
        MenuSound.Play(SoundIngame.Click);
        MenuSound.Play(SoundIngame.Click);
        HideHome();
        Hub?.MapStageController?.ShowMap();
    }

    public void OnShopClick()
    {
        MenuSound.Play(SoundIngame.Click);
        HideHome();
        Hub?.shopController?.ShowShop();
    }

    public void OnRateClick()
    {
        MenuSound.Play(SoundIngame.Click);
        Services.Links.Open("market://details?id=" + Services.App.Identifier);
    }

    public void OnMoreGameClick()
    {
        MenuSound.Play(SoundIngame.Click);
        string url = Hub?.MoreGameURL ?? "";
        if (url.Length == 0)
        {
            Services.Log.Warning("The more-games link is not set; nothing is opened.");
            return;
        }
        Services.Links.Open(url);
    }

    public void OnAdsClick()
    {
        var hub = Hub;
        if (hub != null)
        {
            hub.StatusAds = SceneManager.AdsType.Combo;
            hub.ShowVideoAds();
        }
        MenuSound.Play(SoundIngame.Click);
    }

    public void OnSoundClick()
    {
        MenuSound.Play(SoundIngame.PlayGameBtn);
        FlipEffects();
    }

    /// <summary>Whether the daily and trophy marks should show: today's challenge open, a reward to collect.</summary>
    internal static void RefreshNotices(SceneNode? daily, SceneNode? trophy)
    {
        var hub = SceneManager.instance;
        daily?.SetActive(hub?.DailyController != null && !hub.DailyController.isDoneDailyToday());
        trophy?.SetActive(hub?.AchievementController?.CheckGetAllBtn() == true);
    }

    /// <summary>Flips the sound effects and sets their volume to match; answers whether they are now on.</summary>
    internal static bool FlipEffects()
    {
        var hub = SceneManager.instance;
        if (hub == null) return false;
        bool on = hub.OnOffEffect();
        SoundManager.instance?.SetSound(on ? 1f : 0f);
        return on;
    }

    internal static void PaintSoundIcon(Image? icon)
    {
        var hub = SceneManager.instance;
        if (icon != null && hub != null) icon.Color = SceneManager.SoundIconColour(hub.CheckSoundEffect());
    }

    private void RefreshSoundIcon() => PaintSoundIcon(SoundIcon);
}
