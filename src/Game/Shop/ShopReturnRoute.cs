using Tilestack.Game.Shell;

namespace Tilestack.Game.Shop;

/// <summary>
/// Where the shop and the themes screen go when they are left: back into the game paused for
/// them, else to the menu hidden last.
/// </summary>
public static class ShopReturnRoute
{
    public static void Leave(SceneManager? hub)
    {
        if (hub == null) return;
        if (hub.GameToShop)
        {
            hub.PlayGameController?.ContinueFromShop();
            return;
        }
        hub.ShowPreviousScreen();
    }
}
