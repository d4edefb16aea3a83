using Tilestack.Game.Scene.Art;
using Tilestack.Game.Scene.Ui;
using Tilestack.Platform.Scene;

namespace Tilestack.Game.Scene;

/// <summary>
/// The frame every later screen shares with the menus: their backdrop, a round way out at the top
/// left where the menus keep their back button, and the screen's title under it.
/// </summary>
internal static class LaterPanels
{
    public const float TitleY = 700f;

    public static MenuParts Parts(UiKit kit) => new(kit, MenuArt.Shared);

    /// <summary>A hidden full screen with its backdrop and title.</summary>
    public static SceneNode Screen(UiKit kit, string name, string title)
    {
        var parts = Parts(kit);
        var screen = kit.Screen(name, kit.Scene.Root);
        parts.Backdrop(screen);
        parts.Title(screen, TitleY, title);
        return screen;
    }

    /// <summary>The way out; <paramref name="close"/> draws the cross (to the home screen) in place of the back arrow.</summary>
    public static void LeaveButton(UiKit kit, SceneNode screen, Action onLeave, bool close = false)
    {
        var parts = Parts(kit);
        parts.RoundButton(close ? "Close" : "Back", screen, -440, MenuParts.TopBarY, 120, close ? parts.Art.Close : parts.Art.Back, Palette.Leave, onLeave);
    }
}
