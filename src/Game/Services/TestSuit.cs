using Tilestack.Platform.Scene;

namespace Tilestack.Game.Services;

/// <summary>
/// Developer aid: a button that opens the ad service's test screen. It works only while log output
/// is on. Like <see cref="DebugLog"/> it sets the log switch from <see cref="enable"/> when created, so a player's
/// build never shows it.
/// </summary>
public sealed class TestSuit : Component
{
    /// <summary>Log output wanted; a setting of the build.</summary>
    public bool enable;

    /// <summary>Opens the ad service's test screen.</summary>
    public Action? OpenTestScreen;

    /// <summary>The button's object, shown only while log output is on.</summary>
    public SceneNode? Button;

    // The builder sets the field with the node switched off, so this creation step sees the scene's setting.
    protected override void Awake() => LogOutput.Set(Scene, enable);

    // Its button is set after the object is made, so it is switched on its first frame.
    protected override void Start() => Button?.SetActive(LogOutput.IsOn);

    public void OnButtonClick()
    {
        if (!LogOutput.IsOn) return;
        Services.Log.Info("Call test suit");
        OpenTestScreen?.Invoke();
    }
}
