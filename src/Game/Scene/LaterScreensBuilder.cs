using Tilestack.Game.Daily;
using Tilestack.Game.Rewards;
using Tilestack.Game.Scene.Ui;
using Tilestack.Game.Shell;
using Tilestack.Game.Shop;
using Tilestack.Platform.Graphics;

namespace Tilestack.Game.Scene;

/// <summary>The daily screen, shop, themes, achievements, daily login gift and the timed gift button.</summary>
public static class LaterScreensBuilder
{
    public static void Build(UiKit kit, SceneManager hub)
    {
        hub.DailyController = BuildDaily(kit);
        hub.shopController = BuildShop(kit);
        hub.ThemeController = BuildTheme(kit);
        hub.AchievementController = BuildAchievements(kit);
        hub.DailyGiftController = DailyGiftPanelBuilder.Build(kit);
        hub.giftController = GiftButtonBuilder.Build(kit);
        hub.bgListObject = ThemeCatalogue.Backgrounds();
    }

    private static DailyController BuildDaily(UiKit kit)
    {
        var screen = LaterPanels.Screen(kit, "Daily", "Daily Challenge");
        var daily = screen.AddComponent<DailyController>();
        LaterPanels.LeaveButton(kit, screen, daily.onButtonCloseClick, close: true);
        // One node holds the popup with its dim and its card's shadow, so switching it hides them all.
        var won = kit.Node("WinDaily", screen, 0, 0, 1080, 1920);
        kit.Image("Dim", won, 0, 0, 1080, 1920, null, Palette.Dim, catchesTaps: true);
        var card = kit.Card("Card", won, 0, 0, 820, 520);
        kit.Text("Text", card, 0, 90, 720, 120, "Day solved!", TypeScale.Heading, Palette.Ink);
        kit.Button("Ok", card, 0, -130, 360, 130, "OK", Palette.Go, daily.OnHideWinDaily);
        won.SetActive(false);
        daily.WinDaily = won;
        return daily;
    }

    private static ShopController BuildShop(UiKit kit)
    {
        var screen = LaterPanels.Screen(kit, "Shop", "Shop");
        var shop = screen.AddComponent<ShopController>();
        LaterPanels.LeaveButton(kit, screen, shop.OnBtnBack);
        shop.shopPanel = kit.Node("ShopPanel", screen, 0, 0, 1000, 1300);
        return shop;
    }

    private static ThemeController BuildTheme(UiKit kit)
    {
        var screen = LaterPanels.Screen(kit, "Theme", "Themes");
        var theme = screen.AddComponent<ThemeController>();
        LaterPanels.LeaveButton(kit, screen, theme.OnBackClick);
        return theme;
    }

    private static AchievementController BuildAchievements(UiKit kit)
    {
        var screen = LaterPanels.Screen(kit, "Achievement", "Achievements");
        var achievements = screen.AddComponent<AchievementController>();
        LaterPanels.LeaveButton(kit, screen, achievements.OnBackClick);
        achievements.TotalDone = kit.Text("TotalDone", screen, 0, LaterPanels.TitleY - 110, 600, 70, "", TypeScale.Body, Palette.Gold);
        achievements.GetAll = kit.Button("GetAll", screen, 0, -780, 460, 140, "Collect all", Palette.Go).Node;
        achievements.GetAll.SetActive(false);
        return achievements;
    }
}
