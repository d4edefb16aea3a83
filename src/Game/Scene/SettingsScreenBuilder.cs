using Tilestack.Game.Scene.Ui;
using Tilestack.Game.Shell;
using Tilestack.Game.Shop;

namespace Tilestack.Game.Scene;

/// <summary>The settings screen.</summary>
public static class SettingsScreenBuilder
{
    public static void Build(UiKit kit, SceneManager hub)
    {
        hub.SettingController = kit.Screen("Setting", kit.Scene.Root).AddComponent<SettingController>();
    }
}
