/*
 * Builds the theme shop as a layer on the themes screen and wires up two components on that layer:
 * ThemeControllerNew holds the item data, the containers and the card factories, while ThemePanel
 * holds the tabs and their sprites. Both refer to the same two container nodes, one per tab. Cards
 * are not made here; Build stores functions that make one for a given parent and index. BgCard and
 * TileCard share Slot for the place in the grid and Buttons for the lock and the three actions.
 */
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
        // A tile set is pictured by the second of its faces. Without a play controller, or with
        // fewer than two faces, the picture is null.
        shop.themeTileData.data = ThemeCatalogue.Tiles(id => play?.SpritesForTileSet(id) is { Count: > 1 } faces ? faces[1] : null);

        var panel = layer.AddComponent<ThemePanel>();
        // A chosen tab is not pressable, yet must look chosen rather than greyed: the tint goes to an empty graphic.
        var tabSprites = new List<Sprite> { Tinted(kit.Ui.Button, Palette.Locked), Tinted(kit.Ui.Button, Palette.Info) };
        var tileTab = Tab(kit, card, "TileTab", -230, "Tile sets", panel.OnClickBtnTile);
        var bgTab = Tab(kit, card, "BgTab", 230, "Backgrounds", panel.OnClickBtnBg);
        panel.tileSetButton = tileTab;
        panel.backGroundButton = bgTab;
        panel.tileSetImage = tileTab.Node.GetComponent<Image>();
        panel.backGroundImage = bgTab.Node.GetComponent<Image>();
        panel.tileSetSprite = tabSprites;
        panel.backGroundSprite = tabSprites;
        // One node is stored on both components: the panel's tile page is the very container the
        // shop's tile cards belong in. The next line does the same for backgrounds.
        panel.tileSetContent = shop.themeTileContainer = kit.Node("TileContent", card, 0, 0, 1000, 1300);
        panel.backGroundContent = shop.themeBgContainer = kit.Node("BgContent", card, 0, 0, 1000, 1300);

        // The index picks the grid slot, so it must count from zero within its own container. For
        // tiles it also picks the name.
        shop.themeBgPrefab = (parent, i) => BgCard(kit, parent, i);
        shop.themeTilePrefab = (parent, i) => TileCard(kit, parent, i);
        kit.Button("Close", card, 0, -735, 320, 80, "Close", Palette.Leave, shop.HideThemeShop, TypeScale.Small);
        return shop;
    }

    private static Button Tab(UiKit kit, SceneNode card, string name, float x, string label, Action onClick)
    {
        // The button's own colour is white because the tab sprites already carry their colour in
        // the pixels.
        var button = kit.Button(name, card, x, 690, 420, 100, label, Rgba.White, onClick);
        button.TargetGraphic = kit.Image("Feedback", button.Node, 0, 0, 0, 0, null, Rgba.Clear);
        return button;
    }

    /// <summary>
    /// Bakes a colour into a copy of the sprite, so that the shared button sprite keeps its own
    /// pixels. Pixels are four bytes each; the first three are scaled and the fourth, the alpha, is
    /// left alone so the shape stays the same. The cast drops fractions: 255 × 0.5 gives 127. The
    /// border is carried over to the new sprite.
    /// </summary>
    private static Sprite Tinted(Sprite sprite, Rgba colour)
    {
        var pixels = (byte[])sprite.Pixels.Clone();
        for (int i = 0; i < pixels.Length; i += 4)
        {
            pixels[i] = (byte)(pixels[i] * colour.R);
            pixels[i + 1] = (byte)(pixels[i + 1] * colour.G);
            pixels[i + 2] = (byte)(pixels[i + 2] * colour.B);
        }
        return new Sprite(sprite.Name + "-tab", sprite.Width, sprite.Height, pixels, sprite.Border);
    }

    /// <summary>
    /// Four columns centred on zero, at -360, -120, 120 and 360, filled row by row from the top.
    /// For i = 6 the column is 2 and the row is 1, giving x = 120 and y = 450 - 330 = 120.
    /// </summary>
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
        // The shade must be centred on the picture, so pictureY repeats the picture's own 60; the
        // default of 40 fits the background cards. At 150 square it covers the 130 picture with 10
        // to spare on each side and ends at -15, where the name begins.
        Buttons(kit, slot, card, new Rgba(0, 0, 0, 0.45f), 150, 150, pictureY: 60);
        return card;
    }

    /// <summary>
    /// Buy, Select and Selected occupy the same spot, so only one of them should be visible at a
    /// time; all three are handed to the card for that. Selected has no handler, as it only states
    /// the current choice.
    /// </summary>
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
