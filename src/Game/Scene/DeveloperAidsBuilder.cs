using Tilestack.Game.Scene.Ui;
using Tilestack.Game.Services;
using Tilestack.Platform.Scene;

namespace Tilestack.Game.Scene;

/// <summary>The foot of the settings screen: the version label, and the unlock button of builds with log output on.</summary>
public static class DeveloperAidsBuilder
{
    public static void Build(UiKit kit, SceneNode settings)
    {
        var label = kit.Text("Version", settings, 0, -560, 600, 50, "", TypeScale.Small, Palette.Light);
        label.Shadow = Palette.Shadow;
        // Added while the label is off, so the label is in place when the component's creation step runs.
        label.Node.SetActive(false);
        label.Node.AddComponent<ApplicationVersion>().versionTxt = label;
        label.Node.SetActive(true);

        var unlock = kit.Button("CheatUnlock", settings, 0, -660, 460, 90, "Unlock all levels", Palette.Special, labelSize: TypeScale.Small);
        var cheat = unlock.Node.AddComponent<Cheat>();
        unlock.AddListener(cheat.Unlock);
        unlock.Node.AddComponent<CheatButton>();
    }
}
