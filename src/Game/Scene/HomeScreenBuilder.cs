using Tilestack.Game.Scene.Ui;
using Tilestack.Game.Shell;
using Tilestack.Platform.Graphics;
using Tilestack.Platform.Scene;
using Tilestack.Platform.UI;

namespace Tilestack.Game.Scene;

/// <summary>
/// The home screen: coins and two switches at the top, the stacked-tiles logo, one big play
/// button, and a row of round buttons to the daily challenge, trophies, themes and the shop.
/// </summary>
public static class HomeScreenBuilder
{
    public static HomeController Build(MenuParts parts, SceneManager hub, IReadOnlyList<Sprite> tiles)
    {
        var kit = parts.Kit;
        var art = parts.Art;
        var screen = kit.Screen("Home", kit.Scene.Root);
        var home = screen.AddComponent<HomeController>();
        parts.Backdrop(screen);

        hub.txtCoinOnMain = parts.Pill("Coins", screen, -330, MenuParts.TopBarY, 300, kit.Ui.Coin);
        var sound = parts.RoundButton("Sound", screen, 300, MenuParts.TopBarY, 120, art.Speaker, Palette.Info, home.OnSoundClick);
        home.SoundIcon = MenuParts.IconOf(sound);
        parts.RoundButton("MenuButton", screen, 440, MenuParts.TopBarY, 120, art.Bars, Palette.Special, home.Menu);

        var logo = HomeLogo.Build(kit, screen, 0, 330, tiles);
        home.logo = logo;
        hub.logo = logo;

        kit.Button("Play", screen, 0, -150, 620, 190, "Play", Palette.Go, home.OnPlayClick, labelSize: 80);

        const float rowY = -470, d = 150;
        var daily = parts.RoundButton("Daily", screen, -375, rowY, d, art.Calendar, Palette.Info, home.OnDailyClick, "Daily");
        var trophy = parts.RoundButton("Trophy", screen, -125, rowY, d, art.Trophy, Palette.Special, home.OnTrophyClick, "Trophies");
        parts.RoundButton("Themes", screen, 125, rowY, d, art.Palette, MenuParts.Teal, home.OnThemeClick, "Themes");
        parts.RoundButton("Shop", screen, 375, rowY, d, art.Bag, Palette.Booster, home.OnShopClick, "Shop");
        home.NotiDaily = parts.Notice(daily);
        home.NotiTrophy = parts.Notice(trophy);

        BuildMenu(parts, screen, home);
        var quit = QuitDialogBuilder.Build(parts, screen);
        hub.Navigator.Register(new ScreenEntry(NavScreen.Home, screen, () => home.IsShowing, home.HideHome)
            {
                RecordsPrevious = SceneManager.ScreenEnum.Home,
                Back = new BackAction(0, () => hub.Services.App.Quit()),
                Escape = quit.Open,
                GiftChest = GiftChestRule.Shows,
            })
            // The menu is the home screen's own fold-out; it shows again as the player left it. It
            // dims the screen, and the chest, drawn over every screen, would stand on the dimming.
            .With(new DialogEntry("Menu", home.menu!, home.CloseMenu) { StaysOnLeave = true, CoversGiftChest = true })
            .With(new DialogEntry("Quit", quit.Node, quit.OnStayClick) { CoversGiftChest = true })
            .With(SavingOffNoticeBuilder.Build(parts, screen));
        return home;
    }

    /// <summary>The small menu over the logo: three switches with their off marks, the settings and the statistics, and a close button.</summary>
    private static void BuildMenu(MenuParts parts, SceneNode screen, HomeController home)
    {
        var kit = parts.Kit;
        var art = parts.Art;
        var menu = kit.Image("Menu", screen, 0, 0, 1080, 1920, null, Palette.Dim, catchesTaps: true).Node;
        var card = kit.Card("Card", menu, 0, 260, 820, 760);
        kit.Text("Heading", card, 0, 290, 600, 90, "Menu", TypeScale.Heading, Palette.Ink);
        parts.RoundButton("Close", card, 330, 300, 110, art.Close, Palette.Leave, home.CloseMenu);

        home.SoundMenuIcon = Switch(parts, card, -240, art.Speaker, Palette.Info, home.OnSoundMenuClick, "Sound");
        home.MusicMenuIcon = Switch(parts, card, 0, art.Music, Palette.Go, home.OnMusicMenuCLick, "Music");
        home.VibrateMenuIcon = Switch(parts, card, 240, art.Vibrate, Palette.Booster, home.OnVibrateMenuClick, "Vibration");
        foreach (var caption in card.Children)
        {
            // Captions on the cream card read in ink, not in the white used on the backdrop.
            var text = caption.Find("Caption")?.GetComponent<Text>();
            if (text != null) { text.Color = Palette.Ink; text.Shadow = Rgba.Clear; }
        }

        kit.Button("Settings", card, -195, -250, 350, 140, "Settings", Palette.Info, home.OnSettingClick);
        kit.Button("Statistics", card, 195, -250, 350, 140, "Statistics", Palette.Special, home.OnStatisticsClick);
        home.menu = menu;
        menu.SetActive(false);
    }

    // The switch's icon carries the off mark as its first child, so the mark draws over the icon.
    private static SceneNode Switch(MenuParts parts, SceneNode card, float x, Sprite icon, Rgba colour, Action onClick, string caption)
    {
        var button = parts.RoundButton(caption, card, x, 40, 160, icon, colour, onClick, caption);
        var iconNode = MenuParts.IconOf(button).Node;
        parts.Kit.OffLook(iconNode, 160, parts.Art.OffSlash);
        return iconNode;
    }
}
