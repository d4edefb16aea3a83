using Tilestack.Game.Data;
using Tilestack.Game.Scene.Art;
using Tilestack.Game.Scene.Ui;
using Tilestack.Game.Shop;
using Tilestack.Platform.Graphics;
using Tilestack.Platform.Scene;
using Tilestack.Platform.UI;

namespace Tilestack.Game.Scene;

/// <summary>
/// The booster shop: the balance at the top, then a row per booster with its two coin buttons and its two
/// video buttons. A won level pays up to 15 coins, so a single booster costs about four won levels and a
/// pack of five a little over three boosters.
/// </summary>
public static class ShopScreenBuilder
{
    public const int PriceX1 = 60;
    public const int PriceX5 = 250;

    private const float RowPitch = 330f;
    // Below the gift chest, which stays over this screen at the upper left.
    private const float FirstRowY = 330f;

    public static ShopController Build(UiKit kit)
    {
        var screen = LaterPanels.Screen(kit, "Shop", "Shop");
        var shop = screen.AddComponent<ShopController>();
        shop.pricex1 = PriceX1;
        shop.pricex5 = PriceX5;
        LaterPanels.LeaveButton(kit, screen, shop.OnBtnBack);
        var parts = LaterPanels.Parts(kit);
        shop.showCoin = parts.Pill("Coins", screen, 330, MenuParts.TopBarY, 300, kit.Ui.Coin);

        var panel = kit.Node("ShopPanel", screen, 0, 0, 1000, 1300);
        shop.shopPanel = panel;
        Row(kit, panel, shop, Booster.Hint, "Hint", kit.Ui.Hint, FirstRowY);
        Row(kit, panel, shop, Booster.Shuffle, "Shuffle", kit.Ui.Shuffle, FirstRowY - RowPitch);
        Row(kit, panel, shop, Booster.Undo, "Undo", kit.Ui.Undo, FirstRowY - 2 * RowPitch);
        kit.Text("Note", panel, 0, FirstRowY - 2 * RowPitch - 230, 960, 60, "Videos are paid out when they end.", TypeScale.Small, Palette.Light);
        return shop;
    }

    private static void Row(UiKit kit, SceneNode panel, ShopController shop, Booster booster, string name, Sprite icon, float y)
    {
        var card = kit.Card(name + "Row", panel, 0, y, 1000, 290);
        kit.Image("Icon", card, -410, 20, 130, 130, icon, Palette.Booster).PreserveAspect = true;
        kit.Text("Name", card, -410, -80, 170, 60, name, TypeScale.Small, Palette.Ink);
        float x = -205;
        foreach (var deal in ShopDeal.All.Where(d => d.Booster == booster))
        {
            DealButton(kit, card, shop, deal, name, x);
            x += 200;
        }
    }

    private static void DealButton(UiKit kit, SceneNode card, ShopController shop, ShopDeal deal, string name, float x)
    {
        // Coins go before videos: the two coin buttons on the left, the two video buttons on the right.
        var button = kit.Button(deal.Name, card, x, 0, 185, 240, "", deal.ByVideo ? Palette.Info : Palette.Go, shop.HandlerOf(deal));
        string what = deal.Count == 1 ? $"1 {name.ToLowerInvariant()}" : $"{deal.Count} {name.ToLowerInvariant()}s";
        kit.Text("Count", button.Node, 0, 60, 175, 60, what, TypeScale.Small, Palette.Light);
        if (deal.ByVideo)
        {
            kit.Text("Price", button.Node, 0, -50, 175, 60, "Watch", TypeScale.Small, Palette.Light);
            return;
        }
        kit.Image("Coin", button.Node, -50, -50, 52, 52, kit.Ui.Coin, Rgba.White).PreserveAspect = true;
        var price = kit.Text("Price", button.Node, 22, -50, 110, 60, shop.PriceOf(deal).ToString(System.Globalization.CultureInfo.InvariantCulture), TypeScale.Small, Palette.Light);
        shop.CoinButtons[deal.Name] = button;
        switch (deal.Name)
        {
            case "OnClickBuyHintx1": shop.priceHintx1 = price; break;
            case "OnClickBuyShufflex1": shop.priceShufflex1 = price; break;
            case "OnClickBuyUndox1": shop.priceUndox1 = price; break;
            case "OnClickBuyHintx5": shop.priceHintx5 = price; break;
            case "OnClickBuyShufflex5": shop.priceShufflex5 = price; break;
            default: shop.priceUndox5 = price; break;
        }
    }
}
