using Tilestack.Game.Scene.Ui;
using Tilestack.Game.Shell;

namespace Tilestack.Game.Scene;

/// <summary>The home screen, the map selection and the level selection.</summary>
public static class MenuScreensBuilder
{
    public static void Build(UiKit kit, SceneManager hub)
    {
        hub.HomeController = kit.Screen("Home", kit.Scene.Root).AddComponent<HomeController>();
        hub.MapStageController = kit.Screen("Map", kit.Scene.Root).AddComponent<MapStageController>();
        hub.LevelController = kit.Screen("Level", kit.Scene.Root).AddComponent<LevelController>();
    }
}
