using Tilestack.Platform.Scene;

namespace Tilestack.Game.Services;

/// <summary>
/// Developer aid: a button that opens the ad service's test screen. It works only while log output
/// is on (<see cref="enable"/>), so a player's build never shows it.
/// </summary>
public sealed class TestSuit : Component
{
    /// <summary>Log output wanted; a setting of the build.</summary>
    public bool enable;

    /// <summary>Opens the ad service's test screen.</summary>
    public Action? OpenTestScreen;

    /// <summary>The button's object, shown only while log output is on.</summary>
    public SceneNode? Button;

    // Its fields are set after the object is made, so the button is switched on its first frame.
    protected override void Start() => Button?.SetActive(enable);

    public void OnButtonClick()
    {
        if (!enable) return;
        Services.Log.Info("Call test suit");
        OpenTestScreen?.Invoke();
    }
}
