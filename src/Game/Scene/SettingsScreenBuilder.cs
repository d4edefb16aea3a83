using Tilestack.Game.Scene.Art;
using Tilestack.Game.Scene.Ui;
using Tilestack.Game.Shell;
using Tilestack.Game.Shop;
using Tilestack.Platform.Graphics;
using Tilestack.Platform.Scene;
using Tilestack.Platform.UI;

namespace Tilestack.Game.Scene;

/// <summary>The settings screen: a title, a card of labelled switches and a back button.</summary>
public static class SettingsScreenBuilder
{
    private const float RowGap = 150f;
    private const float CardY = 50f;
    private const float CardWidth = 1000f;
    private const float SwitchX = 370f;

    /// <summary>Label, what it does (empty: the label says it all), icon colour and icon of each switch, in switch order.</summary>
    private static readonly (string Label, string Line, Rgba Colour, Func<UiKit, MenuArt, Sprite> Icon)[] Rows =
    [
        ("Music", "Background music", Palette.Special, (_, menu) => menu.Music),
        ("Sound", "Sound effects", Palette.Info, (_, menu) => menu.Speaker),
        // Stored and shown, and nothing in the game follows it yet: a plain name promises nothing.
        ("Light", "", Palette.Gold, (kit, _) => kit.Ui.Hint),
        ("Shuffle booster", "Its button in games", Palette.Booster, (kit, _) => kit.Ui.Shuffle),
        ("Auto-pause", "When you leave the window", Palette.Leave, (_, menu) => menu.Bars),
        ("Reduced motion", "Fewer moving decorations", MenuParts.Teal, (kit, _) => kit.Ui.Clock),
        ("Fair deals", "Classic deals can be won", Palette.Go, (kit, _) => kit.Ui.Star),
    ];

    public static void Build(UiKit kit, SceneManager hub)
    {
        var art = SettingArt.Shared;
        var menu = MenuArt.Shared;
        var screen = kit.Screen("Setting", kit.Scene.Root);
        // The menus' backdrop, icons and frame (title on top, red way out at the bottom), so the
        // settings look like the screens they are opened from.
        kit.Image("Backdrop", screen, 0, 0, 1080, 1920, menu.Backdrop, Rgba.White, catchesTaps: true);
        var title = kit.Text("Title", screen, 0, 770, 960, 120, "Settings", TypeScale.Title, Palette.Light);
        title.Shadow = Palette.Shadow;

        // The controller's creation step sets the volumes from the stored switches; it comes before
        // the rows because they call it when tapped.
        var halves = new List<Image>();
        var card = kit.Card("Card", screen, 0, CardY, CardWidth, RowGap * Rows.Length + 50);
        var controller = screen.AddComponent<SettingController>();
        for (int i = 0; i < Rows.Length; i++)
        {
            float y = RowGap * (Rows.Length - 1) / 2f - i * RowGap;
            BuildRow(kit, card, controller, i, y, art, menu, halves);
        }
        // Clear of the banner strip at the bottom of the canvas.
        kit.Button("Back", screen, 0, -770, 420, 140, "Back", Palette.Leave, controller.OnBackClick);
        DeveloperAidsBuilder.Build(kit, screen);
        // The back key's table has no row for the settings; Escape is their back button.
        hub.Navigator.Register(new ScreenEntry(NavScreen.Setting, screen, () => controller.IsShowing, controller.HideSetting)
        {
            Escape = controller.OnBackClick,
        });

        controller.On = art.On;
        controller.Off = art.Off;
        controller.OnDisable = art.OnDisable;
        controller.OffDisable = art.OffDisable;
        controller.OnOffSetting = halves;
        controller.MainCanvas = screen.GetComponent<OpacityGroup>();
        hub.SettingController = controller;
    }

    // The whole row is one button, so a tap on the label flips the switch as well as one on the
    // track, and hovering shades the row rather than one half of the track.
    private static void BuildRow(UiKit kit, SceneNode card, SettingController controller, int index, float y, SettingArt art, MenuArt menu, List<Image> halves)
    {
        var (label, line, colour, icon) = Rows[index];
        var row = kit.Image(RowName(label), card, 0, y, CardWidth - 40, RowGap - 12, kit.Ui.Panel, Palette.Card, catchesTaps: true);
        var button = row.Node.AddComponent<Button>();
        button.TargetGraphic = row;
        button.AddListener(() => controller.OnChangeSetting(index));

        var badge = kit.Image(RowName(label) + "Badge", row.Node, -425, 0, 96, 96, kit.Ui.Circle, colour);
        kit.Image("Icon", badge.Node, 0, 0, 60, 60, icon(kit, menu), Palette.Light).PreserveAspect = true;
        float labelY = line.Length == 0 ? 0 : 26;
        kit.Text(RowName(label) + "Label", row.Node, -50, labelY, 640, 70, label, TypeScale.Heading, Palette.Ink, TextAlign.Left);
        if (line.Length > 0) kit.Text(RowName(label) + "Line", row.Node, -50, -36, 640, 50, line, TypeScale.Small, Palette.Muted, TextAlign.Left);
        halves.Add(kit.Image(RowName(label) + "On", row.Node, SwitchX - SettingArt.HalfWidth / 2f, 0, SettingArt.HalfWidth, SettingArt.HalfHeight, art.OnDisable, Rgba.White));
        halves.Add(kit.Image(RowName(label) + "Off", row.Node, SwitchX + SettingArt.HalfWidth / 2f, 0, SettingArt.HalfWidth, SettingArt.HalfHeight, art.OffDisable, Rgba.White));
    }

    private static string RowName(string label) => label.Replace(" ", "").Replace("-", "");
}
