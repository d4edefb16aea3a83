using Tilestack.Platform.Scene;

namespace Tilestack.Game.Shell;

/// <summary>The lose dialog over the play screen.</summary>
public sealed class LoseGameController : Component
{
    public void SetLevel(int currentLevel)
    {
    }
}
