/*
 * Paints the light base sprites for panels, buttons, round marks and soft shadows, which callers
 * tint and stretch to size. Each method hands PixelCanvas a name, a size and a paint callback,
 * with Later for art that can wait. The slice borders have to cover the rounded corners, so check
 * them after changing a radius, inset or lip.
 */
using Tilestack.Platform.Graphics;
using Tilestack.Platform.Graphics.Raster;
using Tilestack.Platform.Graphics.Raster.Paints;
using Tilestack.Platform.Graphics.Raster.Shapes;

namespace Tilestack.Game.Scene.Art;

/// <summary>The stretchable interface backgrounds.</summary>
internal static class UiPanels
{
    private const int PanelSize = 128;
    private const float PanelRadius = 36f;

    public static Sprite Panel()
    {
        return PixelCanvas.Now("ui-panel", PanelSize, PanelSize, canvas =>
        {
            var body = new RoundedRect(1f, 1f, PanelSize - 2f, PanelSize - 2f, PanelRadius);
            canvas.Fill(body, Rgba.White);
            // A faint rim keeps a pale panel apart from a pale backdrop once tinted.
            canvas.InnerShadow(body, 0f, -2f, 1.5f, Rgba.Black.WithAlpha(0.12f));
        }, SliceBorder.All(44));
    }

    // The pressed face shows only under a finger, never on a screen that has just opened: painted then.
    public static Sprite Button(bool pressed) => pressed
        ? PixelCanvas.Later("ui-button-pressed", PanelSize, PanelSize, canvas => PaintButton(canvas, pressed), ButtonBorder)
        : PixelCanvas.Now("ui-button", PanelSize, PanelSize, canvas => PaintButton(canvas, pressed), ButtonBorder);

    /// <summary>
    /// The 52 makes room for the lip: on the released face the lower corners start to curve at y
    /// 80, 48 pixels from the edge, which 44 would not cover.
    /// </summary>
    private static SliceBorder ButtonBorder => new(44, 44, 44, 52);

    private static PixelCanvas PaintButton(PixelCanvas canvas, bool pressed)
    {
        const float lip = 10f;
        // Pressing moves the face 7 pixels down. The whole shape ends at y 126 either way, while
        // the face ends at 116 released and 123 pressed, so the visible lip shrinks from 10 to 3.
        var sink = pressed ? lip - 3f : 0f;
        var face = new RoundedRect(2f, 2f + sink, PanelSize - 4f, PanelSize - 4f - lip, PanelRadius);
        var whole = new RoundedRect(2f, 2f + sink, PanelSize - 4f, PanelSize - 4f - sink, PanelRadius);
        canvas.Fill(whole, Rgba.FromHex(0xA9A9B2));
        canvas.Fill(face, LinearGradient.Vertical(2f + sink, PanelSize - lip, Rgba.White, Rgba.FromHex(0xE4E4EA)));
        canvas.InnerHighlight(face, 0f, 4f, 2f, Rgba.White.WithAlpha(0.9f));
        canvas.Stroke(whole.Grow(-0.75f), 1.5f, Rgba.Black.WithAlpha(0.25f));
        return canvas;
    }

    public static Sprite Circle()
    {
        return PixelCanvas.Now("ui-circle", PanelSize, PanelSize, canvas =>
        {
            canvas.Fill(new Circle(PanelSize / 2f, PanelSize / 2f, PanelSize / 2f - 1f), Rgba.White);
        });
    }

    public static Sprite ShadowPanel()
    {
        const int size = 160;
        const float blur = 16f;
        return PixelCanvas.Later("ui-shadow", size, size, canvas =>
        {
            // The shape gives up two blur widths, 80 - 32 = 48, so the soft edge has room to fade
            // before the sprite ends.
            canvas.FillSoft(new RoundedRect(RectF.FromCenter(size / 2f, size / 2f, size / 2f - 2f * blur, size / 2f - 2f * blur), PanelRadius), Rgba.Black.WithAlpha(0.5f), blur);
        }, SliceBorder.All(70));
    }
}
