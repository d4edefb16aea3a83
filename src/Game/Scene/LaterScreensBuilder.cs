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
        var nav = hub.Navigator;
        var daily = hub.DailyController = DailyScreenBuilder.Build(kit);
        nav.Register(new ScreenEntry(NavScreen.Daily, daily.Node, () => daily.IsShowing, daily.HideDaily)
            {
                Back = new BackAction(5, daily.onButtonCloseClick),
                Escape = daily.onButtonCloseClick,
                GiftChest = GiftChestRule.Covers,
            })
            .With(new DialogEntry("WinDaily", daily.WinDaily!, daily.OnHideWinDaily))
            .With(new DialogEntry("PopUpCupInfo", daily.PopUpCupInfo!, daily.onButtonCloseCupPopUpInfo))
            .With(new DialogEntry("TextPopup", daily.TextPopup!, daily.OnCloseWarning))
            .With(new DialogEntry("Trophy", daily.TrophyController!.Node, daily.TrophyController.onButtonDoneClick));

        var shop = hub.shopController = BuildShop(kit);
        nav.Register(new ScreenEntry(NavScreen.Shop, shop.Node, () => shop.IsShowing, shop.HideShop)
        {
            Back = new BackAction(6, shop.OnBtnBack),
            Escape = shop.OnBtnBack,
            GiftChest = GiftChestRule.Shows,
        });

        var theme = hub.ThemeController = BuildTheme(kit);
        nav.Register(new ScreenEntry(NavScreen.Theme, theme.Node, () => theme.IsShowing, theme.HideTheme)
        {
            Back = new BackAction(4, theme.OnBackClick),
            Escape = theme.OnBackClick,
            GiftChest = GiftChestRule.Shows,
        });

        var achievements = hub.AchievementController = BuildAchievements(kit);
        nav.Register(new ScreenEntry(NavScreen.Achievement, achievements.Node, () => achievements.IsShowing, achievements.HideAchi)
        {
            Escape = achievements.OnBackClick,
        });

        // Its one button claims the day's gift and leads home, so Escape claims it too.
        var dailyGift = hub.DailyGiftController = DailyGiftPanelBuilder.Build(kit);
        nav.Register(new ScreenEntry(NavScreen.DailyGift, dailyGift.Node, () => dailyGift.IsShowing, dailyGift.HideDailyGift)
        {
            Escape = dailyGift.OnOkClick,
        });

        var gift = hub.giftController = GiftButtonBuilder.Build(kit);
        nav.Register(new ScreenEntry(NavScreen.Gift, gift.Node, () => gift.IsShowing, gift.HideGift) { PassesEscape = true });
        hub.bgListObject = ThemeCatalogue.Backgrounds();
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
