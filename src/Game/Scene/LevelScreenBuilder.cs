using System.Numerics;
using Tilestack.Game.Scene.Art;
using Tilestack.Game.Scene.Ui;
using Tilestack.Game.Shell;
using Tilestack.Platform.Graphics;
using Tilestack.Platform.Scene;
using Tilestack.Platform.UI;

namespace Tilestack.Game.Scene;

/// <summary>
/// The level selection: the map's name, three reusable pages of twenty level buttons inside a
/// sideways scroll view, a dot per page, and the same top bar and foot as the map selection.
/// </summary>
public static class LevelScreenBuilder
{
    public const float PagesY = -50;
    /// <summary>The foot's row of round buttons, above the banner strip.</summary>
    public const float FootY = -790;
    public const float PagesHeight = 1320;
    public const float PageWidth = 1080;

    public static LevelController Build(MenuParts parts, SceneManager hub, HomeController home)
    {
        var kit = parts.Kit;
        var screen = kit.Screen("Level", kit.Scene.Root);
        var level = screen.AddComponent<LevelController>();
        parts.Backdrop(screen);

        var bar = MenuTopBar.Build(parts, screen, level.OnBackClick, level.OnSoundClick);
        level.StarText = bar.Stars;
        level.txtCoin = bar.Coins;
        level.SoundIcon = bar.SoundIcon;
        level.MapName = parts.Title(screen, 700, "");
        level.width = PageWidth;

        // The viewport catches drags even between the buttons.
        var viewport = kit.Image("Pages", screen, 0, PagesY, PageWidth, PagesHeight, null, Rgba.Clear, catchesTaps: true).Node;
        var content = kit.Node("Content", viewport, 0, 0, PageWidth * 3, PagesHeight);
        var scroll = viewport.AddComponent<ScrollView>();
        scroll.Content = content;
        level.ScrollRect = scroll;
        level.ScrollView = content;
        for (int p = 0; p < 3; p++)
        {
            var page = kit.Node("Page" + p, content, (p - 1) * PageWidth, 0, PageWidth, PagesHeight);
            level.CanvasPage.Add(page.AddComponent<OpacityGroup>());
            var grid = page.AddComponent<GridLayoutGroup>();
            grid.Columns = 4;
            grid.CellSize = new Vector2(MenuArt.LevelButtonWidth, MenuArt.LevelButtonHeight);
            // Rows sit close enough that the page dots and the foot stay clear of the banner strip.
            grid.Spacing = new Vector2(30, 12);
            level.Pages.Add(page);
        }
        level.TemplateLevel = parent => LevelButton(parts, parent);

        var dots = kit.Node("PosScroll", screen, 0, -700, 600, 40);
        dots.AddComponent<HorizontalLayoutGroup>().Spacing = 22;
        level.PosScroll = dots;
        level.CurrentPos = parts.Art.DotCurrent;
        level.NormalPos = parts.Art.Dot;
        // A dot is a button too: a click goes to its page.
        level.TemplatePos = parent => kit.Image("Dot", parent, 0, 0, 40, 40, parts.Art.Dot, Rgba.White, catchesTaps: true);

        var (daily, trophy) = MenuTopBar.BuildFoot(parts, screen, home, FootY);
        level.NotiDaily = daily;
        level.NotiTrophy = trophy;
        hub.Navigator.Register(new ScreenEntry(NavScreen.Level, screen, () => level.IsShowing, level.HideLevel)
        {
            RecordsPrevious = SceneManager.ScreenEnum.Level,
            Back = new BackAction(3, level.OnBackClick),
            Escape = level.OnBackClick,
        });
        return level;
    }

    /// <summary>
    /// One level button on a cream card: the number large, three star slots, the best time, and
    /// over them the lock cover and the gift mark, each shown or hidden by its opacity.
    /// </summary>
    private static TemplateLevelController LevelButton(MenuParts parts, SceneNode parent)
    {
        var kit = parts.Kit;
        float w = MenuArt.LevelButtonWidth, h = MenuArt.LevelButtonHeight;
        var face = kit.Image("LevelButton", parent, 0, 0, w, h, kit.Ui.Panel, Palette.Card, catchesTaps: true);
        var node = face.Node;
        var view = node.AddComponent<TemplateLevelController>();
        var button = node.AddComponent<Button>();
        button.TargetGraphic = face;
        button.AddListener(view.OnThisLevelClick);

        for (int i = 0; i < 3; i++)
        {
            float x = (i - 1) * 60;
            kit.Image("Slot" + i, node, x, -36, 54, 54, kit.Ui.Star, Rgba.Black.WithAlpha(0.14f));
            view.StarList.Add(kit.Image("Star" + i, node, x, -36, 58, 58, kit.Ui.Star, Rgba.White));
        }
        kit.Image("Clock", node, -72, -90, 34, 34, kit.Ui.Clock, Palette.Muted);
        view.BestTime = kit.Text("BestTime", node, 18, -88, 170, 50, "", TypeScale.Small, Palette.Muted);
        view.BestTime.LineSpacing = 1f;
        view.BgLevel = kit.Image("Lock", node, 0, 0, w, h, parts.Art.LevelLock, Rgba.White.WithAlpha(0f));
        // Over the cover, so a locked level's number still reads.
        view.LevelName = kit.Text("Number", node, 0, 40, w - 20, 110, "", 92, Palette.Ink);
        view.LevelName.CacheParsedContent = true;
        view.Gift = kit.Image("Gift", node, w / 2f - 28, h / 2f - 24, 80, 80, parts.Art.Gift, Rgba.White.WithAlpha(0f));
        return view;
    }
}
