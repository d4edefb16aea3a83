using Tilestack.Game.Shell;

namespace Tilestack.Game.Shop;

/// <summary>The offer of one undo.</summary>
public sealed class BuyUndo : PriceButton
{
    public override void BuyItem() => SceneManager.instance?.AddUndo(1);
}
