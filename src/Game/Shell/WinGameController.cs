using Tilestack.Platform.Scene;

namespace Tilestack.Game.Shell;

/// <summary>The win dialog over the play screen.</summary>
public sealed class WinGameController : Component
{
    public void InitStar(int star, int best, int curTime)
    {
    }

    public void GainStarChess()
    {
    }
}
