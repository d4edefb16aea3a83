/*
 * Builds the cards whose children are placed by a rule: the paged scroll view, the grid and the
 * icon row. The pages are positioned by arithmetic that PageSnapper repeats when it glides to a
 * page, so the two must agree. Grid and row children are all created at 0, 0 and get their places
 * from the layout group's Rebuild, which therefore comes after they are added. The row calls it
 * again whenever its extra icon is shown or hidden.
 */
using System.Numerics;
using Tilestack.Platform.Graphics;
using Tilestack.Platform.Scene;
using Tilestack.Platform.UI;

namespace Tilestack.Game.Gallery;

public static partial class GalleryScene
{
    /// <summary>
    /// GalleryPalette.Pages is indexed by page, so it needs at least this many colours.
    /// </summary>
    private const int PageCount = 4;
    private const float PageWidth = 960f;

    private static void BuildPages(GalleryKit kit, SceneNode card, GallerySceneParts parts)
    {
        // Transparent, but it catches a drag that starts between two pages.
        var viewport = kit.Image("Viewport", card, 0, -12, PageWidth, 150, null, Rgba.Clear, catchesTaps: true).Node;
        var view = viewport.AddComponent<ScrollView>();
        // The content is centred on its own x, so it is shifted right to bring page 1 into view: 3
        // * 960 / 2 = 1440. PageSnapper's PageX(0) gives the same number.
        var content = kit.Node("Content", viewport, (PageCount - 1) * PageWidth / 2f, 0, PageCount * PageWidth, 150);
        view.Content = content;
        for (int i = 0; i < PageCount; i++)
        {
            // Page centres relative to the content: -1440, -480, 480 and 1440. The first one
            // cancels the content's own offset of 1440 and lands in the middle of the viewport.
            float x = -PageCount * PageWidth / 2f + PageWidth * (i + 0.5f);
            var page = kit.Image("Page" + (i + 1), content, x, 0, PageWidth - 40, 140, kit.Ui.Panel, GalleryPalette.Pages[i], catchesTaps: true).Node;
            var label = kit.Text("Label", page, 0, 14, 800, 70, "Page " + (i + 1), 56, Rgba.White);
            label.Shadow = Rgba.Black.WithAlpha(0.22f);
            kit.Text("Hint", page, 0, -38, 800, 40, i < PageCount - 1 ? "drag left for the next one" : "the last page: drag back", 30, Rgba.White.WithAlpha(0.85f));
        }

        var dots = new Image[PageCount];
        for (int i = 0; i < PageCount; i++)
            dots[i] = kit.Image("Dot" + (i + 1), card, (i - (PageCount - 1) / 2f) * 34f, -108, 18, 18, kit.Ui.Circle, GalleryPalette.Track);
        // The width and count must be set before the first update, because the snapper divides by
        // PageWidth to find the current page.
        var snapper = viewport.AddComponent<PageSnapper>();
        snapper.PageWidth = PageWidth;
        snapper.PageCount = PageCount;
        snapper.DotOn = GalleryPalette.Ink;
        snapper.DotOff = GalleryPalette.Track;
        snapper.Bind(view, dots);
        parts.Pages = view;
    }

    private static void BuildGrid(GalleryKit kit, SceneNode card, GallerySceneParts parts)
    {
        var grid = kit.Node("Cells", card, 0, -24, 400, 180);
        var layout = grid.AddComponent<GridLayoutGroup>();
        // Four columns take 4 * 84 + 3 * 14 = 378 of the 400 width; two rows take 2 * 84 + 12 =
        // 180, the full height.
        layout.Columns = 4;
        layout.CellSize = new Vector2(84, 84);
        layout.Spacing = new Vector2(14, 12);
        for (int i = 0; i < 8; i++)
            kit.Image("Tile" + (i + 1), grid, 0, 0, 84, 84, kit.Tiles[i % kit.Tiles.Count], Rgba.White);
        layout.Rebuild();
    }

    private static void BuildRow(GalleryKit kit, SceneNode card, GallerySceneParts parts)
    {
        var row = kit.Node("Icons", card, 0, 14, 440, 80);
        var layout = row.AddComponent<HorizontalLayoutGroup>();
        layout.Spacing = 22;
        Icon(kit, row, "Undo", kit.Ui.Undo, GalleryPalette.Blue);
        Icon(kit, row, "Hint", kit.Ui.Hint, GalleryPalette.Orange);
        Icon(kit, row, "Shuffle", kit.Ui.Shuffle, GalleryPalette.Violet);
        Icon(kit, row, "Gear", kit.Ui.Gear, GalleryPalette.Muted);
        var extra = Icon(kit, row, "Coin", kit.Ui.Coin, Rgba.White);
        // Hidden before the first Rebuild, so the row starts with four icons, 4 * 66 + 3 * 22 =
        // 330 wide. With the coin it is 418, still inside 440.
        extra.SetActive(false);
        layout.Rebuild();

        var toggle = kit.Button("Toggle", card, 0, -74, 250, 74, "Add a coin", GalleryPalette.Teal, 32);
        // Relies on the kit's button having a child named Label with a Text on it; without one the
        // build fails here.
        var label = toggle.Node.Find("Label")!.GetComponent<Text>()!;
        toggle.AddListener(() =>
        {
            extra.SetActive(!extra.ActiveSelf);
            label.Content = extra.ActiveSelf ? "Take it away" : "Add a coin";
            layout.Rebuild();
        });
        parts.RowGroup = row;
        parts.RowToggle = toggle;
    }

    private static SceneNode Icon(GalleryKit kit, SceneNode row, string name, Sprite sprite, Rgba color) =>
        kit.Image(name, row, 0, 0, 66, 66, sprite, color).Node;
}
