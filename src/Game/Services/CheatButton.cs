using Tilestack.Platform.Scene;

namespace Tilestack.Game.Services;

/// <summary>A developer's button: there only in builds with log output on.</summary>
public sealed class CheatButton : Component
{
    protected override void Awake() => Node.SetActive(LogOutput.IsOn);
}
