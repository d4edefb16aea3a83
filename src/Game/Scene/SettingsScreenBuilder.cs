using Tilestack.Game.Scene.Art;
using Tilestack.Game.Scene.Ui;
using Tilestack.Game.Shell;
using Tilestack.Game.Shop;
using Tilestack.Platform.Graphics;
using Tilestack.Platform.Scene;
using Tilestack.Platform.UI;

namespace Tilestack.Game.Scene;

/// <summary>The settings screen: a title, a card of five labelled switches and a back button.</summary>
public static class SettingsScreenBuilder
{
    private const float RowGap = 210f;
    private const float CardY = 40f;

    /// <summary>Label, icon colour and icon of each switch, in switch order.</summary>
    private static readonly (string Label, Rgba Colour, Func<UiKit, MenuArt, Sprite> Icon)[] Rows =
    [
        ("Music", Palette.Special, (_, menu) => menu.Music),
        ("Sound", Palette.Info, (_, menu) => menu.Speaker),
        ("Light", Palette.Gold, (kit, _) => kit.Ui.Hint),
        ("Shuffle", Palette.Booster, (kit, _) => kit.Ui.Shuffle),
        // Pauses a running game when the window loses focus; the longer wording does not fit the row.
        ("Auto-pause", Palette.Leave, (_, menu) => menu.Bars),
    ];

    public static void Build(UiKit kit, SceneManager hub)
    {
        var art = SettingArt.Shared;
        var menu = MenuArt.Shared;
        var screen = kit.Screen("Setting", kit.Scene.Root);
        // The menus' backdrop, icons and frame (title on top, red way out at the bottom), so the
        // settings look like the screens they are opened from.
        kit.Image("Backdrop", screen, 0, 0, 1080, 1920, menu.Backdrop, Rgba.White, catchesTaps: true);
        var title = kit.Text("Title", screen, 0, 760, 960, 120, "Settings", TypeScale.Title, Palette.Light);
        title.Shadow = Palette.Shadow;

        // The controller's creation step sets the volumes from the stored switches; it comes before
        // the rows because their halves call it when tapped.
        var halves = new List<Image>();
        var card = kit.Card("Card", screen, 0, CardY, 920, RowGap * Rows.Length + 80);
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

    private static void BuildRow(UiKit kit, SceneNode card, SettingController controller, int index, float y, SettingArt art, MenuArt menu, List<Image> halves)
    {
        var (label, colour, icon) = Rows[index];
        var badge = kit.Image(label + "Badge", card, -340, y, 120, 120, kit.Ui.Circle, colour);
        kit.Image("Icon", badge.Node, 0, 0, 76, 76, icon(kit, menu), Palette.Light).PreserveAspect = true;
        kit.Text(label + "Label", card, -100, y, 300, 100, label, TypeScale.Heading, Palette.Ink, TextAlign.Left);
        halves.Add(Half(kit, card, label + "On", 175, y, art.OnDisable, () => controller.OnChangeSetting(index)));
        halves.Add(Half(kit, card, label + "Off", 175 + SettingArt.HalfWidth, y, art.OffDisable, () => controller.OnChangeSetting(index)));
    }

    private static Image Half(UiKit kit, SceneNode parent, string name, float x, float y, Sprite sprite, Action onClick)
    {
        var image = kit.Image(name, parent, x, y, SettingArt.HalfWidth, SettingArt.HalfHeight, sprite, Rgba.White, catchesTaps: true);
        var button = image.Node.AddComponent<Button>();
        button.TargetGraphic = image;
        button.AddListener(onClick);
        return image;
    }
}
