using Tilestack.Game.Data;

namespace Tilestack.Game.Shop;

/// <summary>One button of the booster shop: what it grants and whether coins or a video pay for it.</summary>
public sealed record ShopDeal(string Name, Booster Booster, int Count, bool ByVideo, bool Pack)
{
    /// <summary>The shop's twelve buttons. The five-undo video pays out a single undo, as it always has.</summary>
    public static readonly IReadOnlyList<ShopDeal> All =
    [
        new("OnClickBuyHintx1", Booster.Hint, 1, false, false),
        new("OnClickBuyShufflex1", Booster.Shuffle, 1, false, false),
        new("OnClickBuyUndox1", Booster.Undo, 1, false, false),
        new("OnClickBuyHintx5", Booster.Hint, 5, false, true),
        new("OnClickBuyShufflex5", Booster.Shuffle, 5, false, true),
        new("OnClickBuyUndox5", Booster.Undo, 5, false, true),
        new("ViewAdsHintx1", Booster.Hint, 1, true, false),
        new("ViewAdsShufflex1", Booster.Shuffle, 1, true, false),
        new("ViewAdsUndox1", Booster.Undo, 1, true, false),
        new("ViewAdsHintx5", Booster.Hint, 5, true, true),
        new("ViewAdsShufflex5", Booster.Shuffle, 5, true, true),
        new("ViewAdsUndox5", Booster.Undo, 1, true, true),
    ];

    public static ShopDeal Named(string name) => All.First(d => d.Name == name);
}
