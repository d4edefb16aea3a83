using Tilestack.Platform.Scene;

namespace Tilestack.Game.Shop;

/// <summary>The booster shop.</summary>
public sealed class ShopController : Component
{
    public bool IsShowing;

    public void ShowShop()
    {
    }

    public void HideShop()
    {
    }

    public void OnBtnBack()
    {
    }
}
