using Tilestack.Platform.Scene;

namespace Tilestack.Game.Shell;

/// <summary>The map selection, one entry per map, gated by star totals.</summary>
public sealed class MapStageController : Component
{
    public bool IsShowing;

    public void ShowMap()
    {
    }

    public void HideMap()
    {
    }

    public void OnBackClick()
    {
    }
}
