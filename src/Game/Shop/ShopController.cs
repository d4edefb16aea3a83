using Tilestack.Game.Scene.Ui;
using Tilestack.Game.Shell;
using Tilestack.Platform.Scene;

namespace Tilestack.Game.Shop;

/// <summary>The booster shop: coins or rewarded videos into hints, shuffles and undos.</summary>
public sealed class ShopController : Component
{
    /// <summary>The screen is on show; read by the hub's back key and gift button rules.</summary>
    public bool IsShowing;

    /// <summary>The booster panel; set by the scene. Back does nothing while it is switched off.</summary>
    public SceneNode? shopPanel;

    public void ShowShop()
    {
        IsShowing = true;
        Navigator.Of(SceneManager.instance).Show(NavScreen.Shop, Node);
    }

    public void HideShop()
    {
        IsShowing = false;
        Navigator.Of(SceneManager.instance).Hide(NavScreen.Shop, Node);
    }

    /// <summary>The back button and the device back key: into the paused game when one waits, else to the last menu.</summary>
    public void OnBtnBack()
    {
        SoundManager.instance?.SoundOn(SoundIngame.Back);
        if (shopPanel != null && !shopPanel.ActiveInHierarchy) return;
        HideShop();
        ShopReturnRoute.Leave(SceneManager.instance);
    }
}
