using Tilestack.Game.Shell;

namespace Tilestack.Game.Shop;

/// <summary>
/// Where a secondary screen goes when it is left: back into the running game (shop and themes
/// only, when one was paused for them), else to the menu hidden last.
/// </summary>
public static class ShopReturnRoute
{
    public static void Leave(SceneManager? hub, bool intoRunningGame)
    {
        if (hub == null) return;
        if (intoRunningGame && hub.GameToShop)
        {
            hub.PlayGameController?.ContinueFromShop();
            return;
        }
        ToPreviousScreen(hub);
    }

    /// <summary>Home shows the home screen, Level the level selection, anything else the map selection.</summary>
    public static void ToPreviousScreen(SceneManager hub)
    {
        switch (hub.PreviousScreen)
        {
            case SceneManager.ScreenEnum.Home: hub.HomeController?.ShowHome(); break;
            case SceneManager.ScreenEnum.Level: hub.LevelController?.ShowLevel(); break;
            default: hub.MapStageController?.ShowMap(); break;
        }
    }
}
