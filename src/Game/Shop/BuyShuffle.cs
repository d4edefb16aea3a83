using Tilestack.Game.Shell;

namespace Tilestack.Game.Shop;

/// <summary>The offer of one shuffle.</summary>
public sealed class BuyShuffle : PriceButton
{
    public override void BuyItem() => SceneManager.instance?.AddShuffle(1);
}
