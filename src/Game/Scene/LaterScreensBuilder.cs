/*
 * Builds the screens beyond the basic menus, stores their controllers on the hub and registers
 * each with the navigator, which from then on hides them, routes back and Escape to them and
 * closes their dialogs. Build runs once through all of them in order, as the theme shop needs the
 * theme screen. Parts that depend on the play or home controller are skipped when the hub has
 * none, so those must be set on the hub beforehand.
 */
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
        // The dialogs must already be set by the builder: a missing TrophyController throws right
        // here, since its node is read at once.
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

        var shop = hub.shopController = ShopScreenBuilder.Build(kit);
        nav.Register(new ScreenEntry(NavScreen.Shop, shop.Node, () => shop.IsShowing, shop.HideShop)
        {
            Back = new BackAction(6, shop.OnBtnBack),
            Escape = shop.OnBtnBack,
            GiftChest = GiftChestRule.Shows,
        });

        // Filled before the theme screen and theme shop are built, as both builders receive the
        // hub.
        hub.bgListObject = ThemeCatalogue.Backgrounds();
        var theme = hub.ThemeController = ThemeScreenBuilder.Build(kit, hub);
        var themeShop = ThemeShopBuilder.Build(kit, theme, hub, hub.PlayGameController);
        nav.Register(new ScreenEntry(NavScreen.Theme, theme.Node, () => theme.IsShowing, theme.HideTheme)
            {
                Back = new BackAction(4, theme.OnBackClick),
                Escape = theme.OnBackClick,
                GiftChest = GiftChestRule.Shows,
            })
            .With(new DialogEntry("ThemeShop", themeShop.Panel!, themeShop.HideThemeShop) { CoversGiftChest = true });
        // The offers belong to the play screen, so without a play controller there is nothing to
        // attach them to.
        if (hub.PlayGameController != null) ShopOffersBuilder.Build(kit, hub.PlayGameController, nav);

        var achievements = hub.AchievementController = AchievementScreenBuilder.Build(kit);
        // Sets no back action and no gift chest rule, so the entry's defaults apply to both;
        // Escape alone is wired to OnBackClick.
        nav.Register(new ScreenEntry(NavScreen.Achievement, achievements.Node, () => achievements.IsShowing, achievements.HideAchi)
            {
                Escape = achievements.OnBackClick,
            })
            .With(new DialogEntry("PopUp", achievements.PopUp!, achievements.onButtonOkClick));

        // Its one button claims the day's gift and leads home, so Escape claims it too. It stands
        // over the home screen, whose back key would quit under it: its own row goes first and
        // claims, and the chest makes way for its dimming.
        var dailyGift = hub.DailyGiftController = DailyGiftPanelBuilder.Build(kit);
        // The -1 puts this row ahead of the home screen's 0, so the back key claims the gift
        // before home's quit action is reached.
        nav.Register(new ScreenEntry(NavScreen.DailyGift, dailyGift.Node, () => dailyGift.IsShowing, dailyGift.HideDailyGift)
        {
            Back = new BackAction(-1, dailyGift.OnOkClick),
            Escape = dailyGift.OnOkClick,
            GiftChest = GiftChestRule.Covers,
        });

        var gift = hub.giftController = GiftButtonBuilder.Build(kit);
        // The gift button shares the display with other screens, so its entry has no Escape action
        // of its own and lets the key pass on; its two pop-ups still bring their own close
        // actions.
        nav.Register(new ScreenEntry(NavScreen.Gift, gift.Node, () => gift.IsShowing, gift.HideGift) { PassesEscape = true })
            .With(new DialogEntry("PopUpConfirm", gift.PopUpConfirm!, gift.onNoThanksClick))
            .With(new DialogEntry("PopUpGift", gift.PopUpGift!, gift.onButtonPopUpGiftClick));

        // The video gift lives on the home screen; its reward panel closes with it.
        if (hub.HomeController != null)
        {
            var videoGift = ButtonManagerBuilder.Build(kit, hub.HomeController.Node);
            // Adds to the entry the home screen registered earlier. If that entry is not there
            // yet, the panel is built but the navigator never learns of it, so the home screen has
            // to be built first.
            nav.Find(NavScreen.Home)?.With(new DialogEntry("VideoGift", videoGift.PopUpGift!, videoGift.onButtonPopUpGiftClick) { CoversGiftChest = true });
        }
    }
}
