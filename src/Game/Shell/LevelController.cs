using Tilestack.Platform.Scene;

namespace Tilestack.Game.Shell;

/// <summary>The level selection: pages of twenty level buttons of the chosen map.</summary>
public sealed class LevelController : Component
{
    public const int LevelPerPage = 20;

    public bool IsShowing;

    public void ShowLevel()
    {
    }

    public void HideLevel()
    {
    }

    public void OnBackClick()
    {
    }
}
