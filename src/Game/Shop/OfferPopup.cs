using Tilestack.Game.Shell;
using Tilestack.Platform.Scene;

namespace Tilestack.Game.Shop;

/// <summary>Tells the play screen when an in-play offer is switched off, however that happens.</summary>
public sealed class OfferPopup : Component
{
    protected override void OnDisable() => SceneManager.instance?.PlayGameController?.OnOfferClosed();
}
