/*
 * Lays out the gallery and starts each card's builder. Build makes the kit, the root, the backdrop
 * and the titles, then creates eleven cards in six rows and passes each one, with the same parts
 * object, to the builder that fills it. The builders store their working pieces in that object,
 * and Build returns it once the root is set too. Positions are measured from the centre of the
 * canvas with y pointing up, and the constants below fix the grid the cards sit on.
 */
using Tilestack.Game.Scene.Art;
using Tilestack.Platform.Graphics;
using Tilestack.Platform.Graphics.Raster;
using Tilestack.Platform.Graphics.Raster.Paints;
using Tilestack.Platform.Graphics.Raster.Shapes;
using Tilestack.Platform.Scene;
using Tilestack.Platform.UI;

namespace Tilestack.Game.Gallery;

/// <summary>
/// One screen that shows every interface element at work, laid out as cards on the 1080 x 1920
/// canvas: a place to see the backend draw, and the scene the frame benchmark runs. Once built, a
/// steady frame of it allocates nothing.
/// </summary>
public static partial class GalleryScene
{
    /// <summary>
    /// Half of the 1920 height, since y is 0 at the canvas centre.
    /// </summary>
    private const float CanvasTop = 960f;
    private const float Margin = 30f;
    /// <summary>
    /// Two cards share the width with three margins, left, middle and right: (1080 - 90) / 2 = 495.
    /// </summary>
    private const float HalfWidth = (1080f - 3 * Margin) / 2f;
    private const float FullWidth = 1080f - 2 * Margin;
    private const float RowHeight = 255f;
    private const float RowGap = 22f;
    private const float HeaderHeight = 205f;
    /// <summary>
    /// The centre of the left column, -262.5: its card runs from -510 to -15, which leaves 30 to
    /// the canvas edge and 30 between the columns.
    /// </summary>
    private const float LeftX = -(Margin + HalfWidth) / 2f;
    private const float RightX = (Margin + HalfWidth) / 2f;

    /// <summary>Builds the gallery under the scene's root.</summary>
    public static GallerySceneParts Build(GameScene scene)
    {
        var kit = new GalleryKit(scene, UiArt.Build(), TileArt.Build().SpriteCard1);
        var root = kit.Node("Gallery", scene.Root, 0, 0, 1080, 1920);
        kit.Image("Backdrop", root, 0, 0, 1080, 1920, Backdrop(), Rgba.White);

        var title = kit.Text("Title", root, 0, CanvasTop - 95, 1000, 130, "Tilestack", 120, GalleryPalette.Title);
        title.Shadow = GalleryPalette.Shadow;
        kit.Text("Subtitle", root, 0, CanvasTop - 170, 1000, 50, "Interface gallery", 40, GalleryPalette.Subtitle);

        var parts = new GallerySceneParts();
        BuildButtons(kit, kit.Card("Buttons", root, LeftX, Row(0), HalfWidth, RowHeight, "Button"), parts);
        BuildFill(kit, kit.Card("Fill", root, RightX, Row(0), HalfWidth, RowHeight, "Fill amount"), parts);
        BuildSlider(kit, kit.Card("Slider", root, LeftX, Row(1), HalfWidth, RowHeight, "Slider"), parts);
        BuildOpacity(kit, kit.Card("Opacity", root, RightX, Row(1), HalfWidth, RowHeight, "Opacity group"), parts);
        // The only card that spans both columns, so it sits at x 0 and has row 2 to itself.
        BuildPages(kit, kit.Card("Pages", root, 0, Row(2), FullWidth, RowHeight, "Scroll view · drag to turn the page"), parts);
        BuildGrid(kit, kit.Card("Grid", root, LeftX, Row(3), HalfWidth, RowHeight, "Grid layout"), parts);
        BuildRow(kit, kit.Card("Row", root, RightX, Row(3), HalfWidth, RowHeight, "Horizontal layout"), parts);
        BuildAnimator(kit, kit.Card("Animator", root, LeftX, Row(4), HalfWidth, RowHeight, "Animator"), parts);
        BuildTweens(kit, kit.Card("Tweens", root, RightX, Row(4), HalfWidth, RowHeight, "Tweens · move, scale, fade"), parts);
        BuildText(kit, kit.Card("Texts", root, LeftX, Row(5), HalfWidth, RowHeight, "Text"), parts);
        BuildRoutine(kit, kit.Card("Routine", root, RightX, Row(5), HalfWidth, RowHeight, "Routine · tap image"), parts);
        parts.Root = root;
        return parts;
    }

    /// <summary>
    /// Gives the y of a row's centre, counting down from the header: row 0 is at 627.5 and each
    /// next one 277 lower. Row 5 is at -757.5 with its bottom edge at -885, so 75 remain above the
    /// canvas bottom; a seventh row would not fit.
    /// </summary>
    private static float Row(int index) => CanvasTop - HeaderHeight - RowHeight / 2f - index * (RowHeight + RowGap);

    // A tall thin gradient stretched over the canvas: smooth, and only a few kilobytes.
    private static Sprite Backdrop()
    {
        var canvas = new PixelCanvas(4, 256);
        // The corner radius is 0 so that the fill reaches every pixel; rounded corners would show
        // at the screen's edges once stretched.
        canvas.Fill(new RoundedRect(0, 0, 4, 256, 0), LinearGradient.Vertical(0, 256, GalleryPalette.BackdropTop, GalleryPalette.BackdropBottom));
        return canvas.ToSprite("gallery-backdrop");
    }
}
