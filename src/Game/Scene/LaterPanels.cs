using Tilestack.Game.Scene.Ui;
using Tilestack.Platform.Graphics;
using Tilestack.Platform.Scene;

namespace Tilestack.Game.Scene;

/// <summary>The frame every later screen shares: the menus' backdrop, a title, and one way out at the bottom.</summary>
internal static class LaterPanels
{
    public const float TitleY = 760f;
    public const float LeaveY = -790f;

    /// <summary>A hidden full screen with its backdrop and title; the caller adds its content and its way out.</summary>
    public static SceneNode Screen(UiKit kit, string name, string title)
    {
        var screen = kit.Screen(name, kit.Scene.Root);
        // The backdrop catches taps so nothing under a shown screen can be pressed through it.
        kit.Image("Backdrop", screen, 0, 0, 1080, 1920, LaterArt.Shared.Backdrop, Rgba.White, catchesTaps: true);
        var text = kit.Text("Title", screen, 0, TitleY, 960, 120, title, TypeScale.Title, Palette.Light);
        text.Shadow = Palette.Shadow;
        return screen;
    }

    /// <summary>The screen's way out, a red button at the bottom centre.</summary>
    public static void LeaveButton(UiKit kit, SceneNode screen, string label, Action onClick) =>
        kit.Button("Leave", screen, 0, LeaveY, 420, 140, label, Palette.Leave, onClick);
}
