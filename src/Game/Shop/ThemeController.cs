using Tilestack.Platform.Scene;

namespace Tilestack.Game.Shop;

/// <summary>The themes screen: tile sets and backgrounds.</summary>
public sealed class ThemeController : Component
{
    public bool IsShowing;

    public void ShowTheme()
    {
    }

    public void HideTheme()
    {
    }

    public void OnBackClick()
    {
    }

    public void UnlockTileSuccess(int id)
    {
    }

    public void UnlockBgSuccess(int id)
    {
    }
}
