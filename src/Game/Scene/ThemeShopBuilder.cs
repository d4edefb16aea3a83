using Tilestack.Game.Play;
using Tilestack.Game.Scene.Art;
using Tilestack.Game.Scene.Ui;
using Tilestack.Game.Shell;
using Tilestack.Game.Shop;
using Tilestack.Platform.Graphics;
using Tilestack.Platform.Scene;
using Tilestack.Platform.UI;

namespace Tilestack.Game.Scene;

/// <summary>
/// The theme shop, opened from the button at the top right of the themes screen: two tabs, a card per
/// tile set and per background, each with its price and its buy, select or selected button.
/// </summary>
public static class ThemeShopBuilder
{
    private const float CardWidth = 220f, CardHeight = 320f, PitchX = 240f, PitchY = 330f, FirstRowY = 450f;

    public static ThemeControllerNew Build(UiKit kit, ThemeController theme, SceneManager hub, PlayGameController? play)
    {
        var layer = PlayDialogsBuilder.Layer(kit, theme.Node, "ThemeShop");
        var card = kit.Card("Card", layer, 0, 0, 1020, 1580);
        var shop = layer.AddComponent<ThemeControllerNew>();
        shop.Panel = layer;
        shop.Closed = theme.OnThemeShopClosed;
        theme.ThemeShop = shop;
        shop.themeBgData.data = hub.bgListObject;
        shop.themeTileData.data = ThemeCatalogue.Tiles(id => play?.SpritesForTileSet(id) is { Count: > 1 } faces ? faces[1] : null);

        var panel = layer.AddComponent<ThemePanel>();
        var tabSprites = new List<Sprite> { kit.Ui.Button, kit.Ui.ButtonPressed };
        var tileTab = kit.Button("TileTab", card, -230, 690, 420, 100, "Tile sets", Palette.Info, panel.OnClickBtnTile);
        var bgTab = kit.Button("BgTab", card, 230, 690, 420, 100, "Backgrounds", Palette.Info, panel.OnClickBtnBg);
        panel.tileSetButton = tileTab;
        panel.backGroundButton = bgTab;
        panel.tileSetImage = tileTab.Node.GetComponent<Image>();
        panel.backGroundImage = bgTab.Node.GetComponent<Image>();
        panel.tileSetSprite = tabSprites;
        panel.backGroundSprite = tabSprites;
        panel.tileSetContent = shop.themeTileContainer = kit.Node("TileContent", card, 0, 0, 1000, 1300);
        panel.backGroundContent = shop.themeBgContainer = kit.Node("BgContent", card, 0, 0, 1000, 1300);

        shop.themeBgPrefab = (parent, i) => BgCard(kit, parent, i);
        shop.themeTilePrefab = (parent, i) => TileCard(kit, parent, i);
        kit.Button("Close", card, 0, -735, 320, 80, "Close", Palette.Leave, shop.HideThemeShop, TypeScale.Small);
        return shop;
    }

    private static SceneNode Slot(UiKit kit, SceneNode parent, int i, string name)
    {
        float x = (i % 4 - 1.5f) * PitchX, y = FirstRowY - (i / 4) * PitchY;
        return kit.Image(name + i, parent, x, y, CardWidth, CardHeight, kit.Ui.Panel, Palette.CardEdge).Node;
    }

    private static ThemeBg BgCard(UiKit kit, SceneNode parent, int i)
    {
        var slot = Slot(kit, parent, i, "ThemeBg");
        var card = slot.AddComponent<ThemeBg>();
        card.bgImg = kit.Image("Picture", slot, 0, 40, ThemeCatalogue.ThumbWidth, ThemeCatalogue.ThumbHeight, null, Rgba.White);
        Buttons(kit, slot, card, new Rgba(0, 0, 0, 0.55f), ThemeCatalogue.ThumbWidth, ThemeCatalogue.ThumbHeight);
        return card;
    }

    private static ThemeTile TileCard(UiKit kit, SceneNode parent, int i)
    {
        var slot = Slot(kit, parent, i, "ThemeTile");
        var card = slot.AddComponent<ThemeTile>();
        card.bgImg = kit.Image("Picture", slot, 0, 60, 130, 130, null, Rgba.White);
        card.bgImg.PreserveAspect = true;
        kit.Text("Name", slot, 0, -40, 210, 50, TileArt.ThemeNameForId(i), TypeScale.Small, Palette.Ink);
        Buttons(kit, slot, card, new Rgba(0, 0, 0, 0.45f), 150, 150, pictureY: 60);
        return card;
    }

    private static void Buttons(UiKit kit, SceneNode slot, ThemeCard card, Rgba shade, float w, float h, float pictureY = 40)
    {
        var locked = kit.Image("Lock", slot, 0, pictureY, w, h, null, shade).Node;
        kit.Image("Icon", locked, 0, 0, 56, 56, kit.Ui.Lock, Palette.Light).PreserveAspect = true;
        card.isLock = locked;
        card.btnBuy = kit.Button("Buy", slot, 0, -115, 196, 72, "", Palette.Go, card.BuyTheme);
        kit.Image("Coin", card.btnBuy.Node, -60, 2, 44, 44, kit.Ui.Coin, Rgba.White).PreserveAspect = true;
        card.priceTxt = kit.Text("Price", card.btnBuy.Node, 20, 2, 120, 56, "", TypeScale.Small, Palette.Light);
        card.btnSelect = kit.Button("Select", slot, 0, -115, 196, 72, "Select", Palette.Info, card.Select, TypeScale.Small);
        card.btnSelected = kit.Button("Selected", slot, 0, -115, 196, 72, "Selected", Palette.Locked, null, TypeScale.Small);
    }
}
