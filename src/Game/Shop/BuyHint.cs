using Tilestack.Game.Shell;

namespace Tilestack.Game.Shop;

/// <summary>The offer of one hint.</summary>
public sealed class BuyHint : PriceButton
{
    public override void BuyItem() => SceneManager.instance?.AddHint(1);
}
