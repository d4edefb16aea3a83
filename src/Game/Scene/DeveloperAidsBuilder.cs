using Tilestack.Game.Scene.Ui;
using Tilestack.Game.Services;
using Tilestack.Platform.Scene;

namespace Tilestack.Game.Scene;

/// <summary>The foot of the settings screen: the version label, and the unlock button of builds with log output on.</summary>
public static class DeveloperAidsBuilder
{
    public static void Build(UiKit kit, SceneNode settings)
    {
        // The label's text sizes its version at 20; the node is scaled so that reads like the screen's small
        // print (34) instead of vanishing at small window sizes.
        var label = kit.Text("Version", settings, 0, -560, 360, 30, "", 20, Palette.Light);
        label.Shadow = Palette.Shadow;
        label.Node.LocalScale = new System.Numerics.Vector3(TypeScale.Small / 20f, TypeScale.Small / 20f, 1);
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
