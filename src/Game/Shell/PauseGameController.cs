using Tilestack.Platform.Scene;

namespace Tilestack.Game.Shell;

/// <summary>The pause dialog over the play screen.</summary>
public sealed class PauseGameController : Component
{
}
