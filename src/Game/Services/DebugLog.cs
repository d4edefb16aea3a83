using Tilestack.Platform.Scene;

namespace Tilestack.Game.Services;

/// <summary>Switches the log output on or off for the build, when created.</summary>
public sealed class DebugLog : Component
{
    /// <summary>Log output wanted: on in development builds and with <c>--log</c>.</summary>
    public bool debugLogEnable;

    protected override void Awake() => LogOutput.Set(Scene, debugLogEnable);
}
