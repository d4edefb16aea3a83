using Tilestack.Game.Scene.Art;
using Tilestack.Game.Scene.Ui;
using Tilestack.Game.Shell;
using Tilestack.Platform.Graphics;
using Tilestack.Platform.Scene;
using Tilestack.Platform.UI;

namespace Tilestack.Game.Scene;

/// <summary>The map selection: a card per map in the map's colour, with its stars or the stars it still needs.</summary>
public static class MapScreenBuilder
{
    public const float CardWidth = 920;
    public const float CardHeight = 170;
    public const float CardSpacing = 20;

    public static MapStageController Build(MenuParts parts, SceneManager hub, HomeController home)
    {
        var kit = parts.Kit;
        var screen = kit.Screen("Map", kit.Scene.Root);
        var map = screen.AddComponent<MapStageController>();
        map.Main = screen.GetComponent<OpacityGroup>();
        parts.Backdrop(screen);

        var bar = MenuTopBar.Build(parts, screen, map.OnBackClick, map.OnSoundClick);
        map.Lobster = bar.Stars;
        hub.txtCoinOnMap = bar.Coins;
        map.SoundIcon = bar.SoundIcon;
        parts.Title(screen, 700, "Choose a map");
        // The timed gift chest stands at the left of this line, so the cards start below both.
        var hint = kit.Text("Hint", screen, 40, 570, 640, 60, "Stars you earn open the next maps", TypeScale.Small, Palette.Light.WithAlpha(0.85f));
        hint.Shadow = Rgba.Black.WithAlpha(0.3f);

        var box = kit.Node("MapBox", screen, 0, -140, CardWidth, 1120);
        var grid = box.AddComponent<GridLayoutGroup>();
        grid.Columns = 1;
        grid.CellSize = new(CardWidth, CardHeight);
        grid.Spacing = new(0, CardSpacing);
        map.MapBox = box;
        int made = 0;
        map.Template = parent => MapEntry(parts, parent, made++);

        var (daily, trophy) = MenuTopBar.BuildFoot(parts, screen, home, LevelScreenBuilder.FootY);
        map.NotiDaily = daily;
        map.NotiTrophy = trophy;

        map.PopupBlock = parts.NoticeCard("PopupBlock", screen, kit.Ui.Lock, "Map locked",
            "Earn more stars on the open maps\nto unlock this one.", "OK", map.OnHideBlock);
        hub.Navigator.Register(new ScreenEntry(NavScreen.Map, screen, () => map.IsShowing, map.HideMap)
            {
                RecordsPrevious = SceneManager.ScreenEnum.Map,
                Back = new BackAction(1, map.OnBackClick),
                Escape = map.OnBackClick,
                GiftChest = GiftChestRule.Shows,
            })
            // The notice dims the maps; the chest, drawn over every screen, would stand on the dimming.
            .With(new DialogEntry("PopupBlock", map.PopupBlock, map.OnHideBlock) { CoversGiftChest = true });
        return map;
    }

    /// <summary>One map card; entries are made in map order, so the count so far is the map's number.</summary>
    private static MapTemplateController MapEntry(MenuParts parts, SceneNode parent, int index)
    {
        var kit = parts.Kit;
        var art = parts.Art;
        var bg = kit.Image("Map" + index, parent, 0, 0, CardWidth, CardHeight, null, Rgba.White, catchesTaps: true);
        var node = bg.Node;
        var entry = node.AddComponent<MapTemplateController>();
        var button = node.AddComponent<Button>();
        button.TargetGraphic = bg;
        button.AddListener(entry.OnThisMapClick);
        entry.Bg = bg;
        entry.UnlockBg = art.MapCards.ToArray();
        entry.LockBg = Enumerable.Repeat(art.LockedMapCard, art.MapCards.Count).ToArray();
        entry.MainBg = kit.Image("Veil", node, 0, 0, CardWidth, CardHeight, art.Veil, Rgba.White);

        // The map's number in a round badge, and one pip per step of difficulty under it.
        var badge = kit.Image("Badge", node, -360, 8, 120, 120, kit.Ui.Circle, Rgba.White.WithAlpha(0.25f)).Node;
        var number = kit.Text("Number", badge, 0, 2, 110, 100, (index + 1).ToString(System.Globalization.CultureInfo.InvariantCulture), TypeScale.Title, Palette.Light);
        number.Shadow = Rgba.Black.WithAlpha(0.3f);
        for (int p = 0; p <= index; p++)
            kit.Image("Pip" + p, node, -360 - index * 11 + p * 22, -64, 14, 14, kit.Ui.Circle, Rgba.White.WithAlpha(0.8f));

        entry.Name = kit.Text("Name", node, 30, 30, 560, 80, "", TypeScale.Heading, Palette.Light, TextAlign.Left);
        entry.Name.Shadow = Rgba.Black.WithAlpha(0.3f);

        var so = kit.Node("So", node, 30, -36, 560, 64);
        kit.Image("Star", so, -255, 0, 58, 58, kit.Ui.Star, Rgba.White);
        entry.SoNumber = kit.Text("Count", so, 40, 0, 480, 60, MenuTexts.MapStars(0, Config.DefaultLevelPerMap), TypeScale.Body, Palette.Light, TextAlign.Left);
        entry.SoNumber.Shadow = Rgba.Black.WithAlpha(0.3f);
        // The arrow belongs to the open state; a locked card shows its lock in the same place.
        kit.Image("Go", so, 340, 36, 110, 110, kit.Ui.Circle, Rgba.White.WithAlpha(0.25f));
        kit.Image("Arrow", so, 342, 36, 64, 64, art.Play, Rgba.White);
        entry.So = so;

        var lockText = kit.Node("LockText", node, 30, -36, 560, 64);
        kit.Image("Star", lockText, -255, 0, 58, 58, kit.Ui.Star, Rgba.White);
        entry.Lock = kit.Text("Lock", lockText, 40, 0, 480, 60, "", TypeScale.Body, Palette.Light, TextAlign.Left);
        entry.Lock.Shadow = Rgba.Black.WithAlpha(0.3f);
        entry.LockText = lockText;
        entry.LockIcon = kit.Image("LockIcon", node, 370, 0, 100, 100, kit.Ui.Lock, Rgba.White);
        return entry;
    }
}
