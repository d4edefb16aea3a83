using Tilestack.Platform.Scene;
using Tilestack.Platform.Services;

namespace Tilestack.Game.Services;

/// <summary>
/// The log switch of the build: whether the game's log output is on. Set by <see cref="DebugLog"/> (and the ad
/// test screen) when created; the last one created wins. It belongs to the scene, so tests never share it.
/// While it is off the log keeps its warnings and errors and drops the rest.
/// </summary>
public static class LogOutput
{
    /// <summary>Log output is on in the current scene.</summary>
    public static bool IsOn => SceneLocal<State>.Value?.On ?? false;

    public static void Set(GameScene scene, bool on)
    {
        SceneLocal<State>.Set(scene, new State(on));
        if (scene.Services.Log is ILogSwitch log) log.OutputOn = on;
    }

    private sealed record State(bool On);
}
