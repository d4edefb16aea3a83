using Tilestack.Game.Scene.Art;
using Tilestack.Game.Scene.Ui;
using Tilestack.Game.Shell;
using Tilestack.Platform.Graphics;
using Tilestack.Platform.UI;

namespace Tilestack.Game.Scene;

/// <summary>The loading overlay, over every other screen: the logo, a bar that fills in a second, and its percentage.</summary>
public static class LoadingOverlayBuilder
{
    public const float BarWidth = 720;
    public const float BarHeight = 56;
    public const float BarY = -520;

    public static void Build(UiKit kit, SceneManager hub)
    {
        var art = MenuArt.Shared;
        var screen = kit.Screen("Loading", kit.Scene.Root);
        var loading = screen.AddComponent<LoadingController>();
        // The backdrop catches every tap while the overlay shows.
        kit.Image("Backdrop", screen, 0, 0, 1080, 1920, art.Backdrop, Rgba.White, catchesTaps: true);
        HomeLogo.Build(kit, screen, 0, 300, hub.PlayGameController?.SpriteCard ?? []);

        kit.Image("Track", screen, 0, BarY, BarWidth + 16, BarHeight + 16, kit.Ui.Panel, Rgba.Black.WithAlpha(0.3f));
        var bar = kit.Image("Bar", screen, 0, BarY, BarWidth, BarHeight, kit.Ui.Panel, Palette.Gold);
        bar.FillMethod = FillMethod.Horizontal;
        bar.FillAmount = 0f;
        loading.SliderBar = bar;
        var percent = kit.Text("Percent", screen, 0, BarY - 90, 400, 80, "0%", TypeScale.Heading, Palette.Light);
        percent.Shadow = Rgba.Black.WithAlpha(0.35f);
        percent.CacheParsedContent = true;
        loading.Percent = percent;
        var label = kit.Text("Label", screen, 0, BarY + 90, 600, 60, "Loading", TypeScale.Body, Palette.Light.WithAlpha(0.85f));
        label.Shadow = Rgba.Black.WithAlpha(0.3f);
        hub.LoadingController = loading;
        // Already on its way when start-up hides the rest; while it runs no key acts on what it covers.
        hub.Navigator.Register(new ScreenEntry(NavScreen.Loading, screen, () => loading.IsShowing, () => { }) { HiddenAtStartUp = false });
    }
}
