using Tilestack.Game.Scene.Ui;
using Tilestack.Game.Shell;

namespace Tilestack.Game.Scene;

/// <summary>The loading overlay, over every other screen.</summary>
public static class LoadingOverlayBuilder
{
    public static void Build(UiKit kit, SceneManager hub)
    {
        hub.LoadingController = kit.Screen("Loading", kit.Scene.Root).AddComponent<LoadingController>();
    }
}
