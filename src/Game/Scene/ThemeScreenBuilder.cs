/*
 * Builds the themes screen around a ThemeController: Build makes the screen and the coin display,
 * then three helpers add the tile rows, the background thumbnails and the booster buttons. The
 * helpers fill the controller's lists in display order and give the click handlers the same index,
 * so a list position, a row or thumbnail and a click all mean the same item. Prices come from the
 * controller's constants, which keeps the labels in line with them. The sample images get no
 * sprite here, only a place in the controller's lists.
 */
using Tilestack.Game.Scene.Art;
using Tilestack.Game.Scene.Ui;
using Tilestack.Game.Shell;
using Tilestack.Game.Shop;
using Tilestack.Platform.Graphics;
using Tilestack.Platform.Scene;
using Tilestack.Platform.UI;

namespace Tilestack.Game.Scene;

/// <summary>
/// The themes screen: the seven tile sets as rows of three sample tiles, the sixteen backgrounds as two rows
/// of thumbnails, arrows to step through each, three boosters for coins, and the way into the theme shop.
/// </summary>
public static class ThemeScreenBuilder
{
    // Below the gift chest, which stays over this screen at the upper left.
    private const float FirstTileRowY = 440f;
    private const float TileRowPitch = 92f;
    private const float TileSize = 80f;
    private const float ThumbWidth = 96f, ThumbHeight = 150f, ThumbPitch = 112f;
    private const float FirstBgRowY = -320f;

    public static ThemeController Build(UiKit kit, SceneManager hub)
    {
        var parts = LaterPanels.Parts(kit);
        var screen = LaterPanels.Screen(kit, "Theme", "Themes");
        var theme = screen.AddComponent<ThemeController>();
        theme.MainCanvas = screen.GetComponent<OpacityGroup>();
        LaterPanels.LeaveButton(kit, screen, theme.OnBackClick);
        theme.coinText = parts.Pill("Coins", screen, 330, MenuParts.TopBarY, 300, kit.Ui.Coin);
        // The hub is given the same text object, so a balance written through either reference
        // shows here.
        hub.txtCoinOnTheme = theme.coinText;
        kit.Button("ThemeShop", screen, 330, 600, 340, 96, "Theme shop", Palette.Special, theme.OnThemeShopClick, TypeScale.Small);

        kit.Text("TileHeading", screen, -120, 600, 400, 70, "Tile sets", TypeScale.Body, Palette.Light);
        BuildTileRows(kit, screen, theme);
        kit.Text("BgHeading", screen, -120, -200, 400, 70, "Backgrounds", TypeScale.Body, Palette.Light);
        BuildBackgrounds(kit, screen, theme, hub);
        BuildBoosters(kit, screen, theme);
        return theme;
    }

    private static void BuildTileRows(UiKit kit, SceneNode screen, ThemeController theme)
    {
        // The order of this array decides which list belongs to which row index, and that index is
        // also used for the theme name and the click. The seven lists must already exist, as
        // samples are added to them straight away.
        var rows = new[] { theme.Tile1, theme.Tile2, theme.Tile3, theme.Tile4, theme.Tile5, theme.Tile6, theme.Tile7 };
        for (int r = 0; r < rows.Length; r++)
        {
            // A for loop has one variable for all its turns, so a handler that captured r itself
            // would see 7 after the loop. The copy keeps the row's own number.
            int index = r;
            float y = FirstTileRowY - r * TileRowPitch;
            var row = kit.Button("TileRow" + r, screen, 0, y, 760, 88, "", Palette.Card.WithAlpha(0.18f), () => theme.OnTileClick(index));
            kit.Text("Name", row.Node, -250, 2, 240, 60, TileArt.ThemeNameForId(r), TypeScale.Small, Palette.Light);
            for (int i = 0; i < 3; i++) rows[r].Add(kit.Image("Sample" + i, row.Node, -70 + i * 100, 0, TileSize, TileSize, null, Rgba.White));
            // Shades the samples and names the price to their right.
            var locked = kit.Image("Lock", row.Node, 130, 0, 500, 84, kit.Ui.Panel, Rgba.Black.WithAlpha(0.55f)).Node;
            kit.Image("Icon", locked, 140, 0, 50, 50, kit.Ui.Lock, Palette.Light).PreserveAspect = true;
            kit.Text("Price", locked, 205, 2, 90, 60, ThemeController.TileUnlockPrice.ToString(System.Globalization.CultureInfo.InvariantCulture), TypeScale.Small, Palette.Gold);
            theme.LockTile.Add(locked);
        }
        // The frame sits over the middle sample of the chosen row.
        theme.CurTile = kit.Image("CurTile", screen, 0, FirstTileRowY, TileSize + 20, TileSize + 20, kit.Ui.Panel, Palette.Gold.WithAlpha(0.45f)).Node;
        // Three pitches below the first row is the fourth of seven, the middle one: 440 - 276 =
        // 164. Another number of rows needs another factor here.
        float mid = FirstTileRowY - 3 * TileRowPitch;
        kit.IconButton("TileLeft", screen, -460, mid, 90, LaterPanels.Parts(kit).Art.Back, Palette.Info, () => theme.OnChangeTile(true));
        kit.IconButton("TileRight", screen, 460, mid, 90, LaterPanels.Parts(kit).Art.Play, Palette.Info, () => theme.OnChangeTile(false));
    }

    private static void BuildBackgrounds(UiKit kit, SceneNode screen, ThemeController theme, SceneManager hub)
    {
        theme.CurBg = kit.Image("CurBg", screen, 0, FirstBgRowY, ThumbWidth + 18, ThumbHeight + 18, kit.Ui.Panel, Palette.Gold).Node;
        // The hub's list is used when it has entries; otherwise the catalogue supplies them, so
        // the thumbnails do not depend on the hub being filled first.
        var catalogue = hub.bgListObject.Count > 0 ? hub.bgListObject : ThemeCatalogue.Backgrounds();
        for (int k = 0; k < catalogue.Count; k++)
        {
            int index = k;
            // Eight to a row, centred on zero: columns run from -392 to 392. The integer division
            // k / 8 picks the row, so k = 10 is the third column of the second row, at x = -168
            // and y = -490.
            float x = (k % 8 - 3.5f) * ThumbPitch, y = FirstBgRowY - (k / 8) * (ThumbHeight + 20);
            var thumb = kit.Button("Bg" + k, screen, x, y, ThumbWidth, ThumbHeight, "", Rgba.White, () => theme.OnBgClickBuy(index));
            var image = thumb.Node.GetComponent<Image>()!;
            theme.Bg.Add(image);
            // Bg and LockBg gain an entry on every pass, ListBg only when the item has a picture,
            // so ListBg shares their indexes as long as no picture is null.
            if (catalogue[k].isUnlock is { } picture) theme.ListBg.Add(picture);
            var locked = kit.Image("Lock", thumb.Node, 0, 0, ThumbWidth, ThumbHeight, null, Rgba.Black.WithAlpha(0.55f)).Node;
            kit.Image("Icon", locked, 0, 22, 50, 50, kit.Ui.Lock, Palette.Light).PreserveAspect = true;
            kit.Text("Price", locked, 0, -38, ThumbWidth, 44, ThemeController.BgUnlockPrice.ToString(System.Globalization.CultureInfo.InvariantCulture), TypeScale.Small, Palette.Gold);
            theme.LockBg.Add(locked);
        }
        // Halfway between two rows: -320 - 85 = -405. This assumes at most sixteen thumbnails, as
        // a third row would move the middle.
        float mid = FirstBgRowY - (ThumbHeight + 20) / 2f;
        kit.IconButton("BgLeft", screen, -490, mid, 80, LaterPanels.Parts(kit).Art.Back, Palette.Info, () => theme.OnChangeBg(true));
        kit.IconButton("BgRight", screen, 490, mid, 80, LaterPanels.Parts(kit).Art.Play, Palette.Info, () => theme.OnChangeBg(false));
    }

    private static void BuildBoosters(UiKit kit, SceneNode screen, ThemeController theme)
    {
        float y = -700;
        string price = ThemeController.BoosterPrice.ToString(System.Globalization.CultureInfo.InvariantCulture);
        Booster(kit, screen, "BuyHint", -330, y, kit.Ui.Hint, price, theme.BuyHint);
        Booster(kit, screen, "BuyShuffle", 0, y, kit.Ui.Shuffle, price, theme.BuyShuffle);
        Booster(kit, screen, "BuyUndo", 330, y, kit.Ui.Undo, price, theme.BuyUndo);
    }

    /// <summary>
    /// Draws its own icon, coin and price over a button with an empty label. The handler is passed
    /// in, so the three boosters differ only in their arguments.
    /// </summary>
    private static void Booster(UiKit kit, SceneNode screen, string name, float x, float y, Sprite icon, string price, Action onClick)
    {
        var button = kit.Button(name, screen, x, y, 300, 110, "", Palette.Booster, onClick);
        kit.Image("Icon", button.Node, -95, 2, 76, 76, icon, Palette.Light).PreserveAspect = true;
        kit.Image("Coin", button.Node, -10, 2, 48, 48, kit.Ui.Coin, Rgba.White).PreserveAspect = true;
        kit.Text("Price", button.Node, 75, 2, 130, 60, price, TypeScale.Small, Palette.Light);
    }
}
