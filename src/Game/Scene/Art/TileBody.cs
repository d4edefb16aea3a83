using System.Numerics;
using Tilestack.Platform.Graphics;
using Tilestack.Platform.Graphics.Raster;
using Tilestack.Platform.Graphics.Raster.Paints;
using Tilestack.Platform.Graphics.Raster.Shapes;

namespace Tilestack.Game.Scene.Art;

/// <summary>
/// The tile's body: a rounded face standing on a darker side that shows below it. Every theme
/// uses the same silhouette, because a covered tile's shade is cut from the theme's first sprite.
/// </summary>
internal static class TileBody
{
    public const int Size = 160;
    public const float Depth = 10f;
    public const float Radius = 28f;

    public static readonly RectF FaceBox = new(5f, 4f, 155f, 145f);

    /// <summary>Where the figure sits: the middle of the face, not of the sprite.</summary>
    public static float SymbolX => FaceBox.CenterX;
    public static float SymbolY => FaceBox.CenterY + 1f;
    public const float SymbolHalfSize = 50f;

    public static Shape Face() => new RoundedRect(FaceBox, Radius);

    public static Shape Silhouette() => new RoundedRect(FaceBox.Left, FaceBox.Top, FaceBox.Width, FaceBox.Height + Depth, Radius);

    public static void Paint(PixelCanvas canvas, TileTheme theme)
    {
        var face = Face();
        var body = Silhouette();
        canvas.Fill(body, LinearGradient.Vertical(FaceBox.Bottom - Radius, FaceBox.Bottom + Depth, theme.SideTop, theme.SideBottom));
        canvas.Fill(face, LinearGradient.Vertical(FaceBox.Top, FaceBox.Bottom, theme.FaceTop, theme.FaceBottom));
        PaintMaterial(canvas, theme, face, body);
        canvas.InnerHighlight(face, 0f, 3f, 1.5f, Rgba.White.WithAlpha(0.6f));
        canvas.InnerShadow(face, 0f, -3f, 2f, theme.Edge.WithAlpha(0.22f));
        // Both outlines sit just inside their shapes, so nothing spills past the silhouette the shade is cut from.
        canvas.Stroke(face.Grow(-0.7f), 1.4f, theme.Edge.WithAlpha(0.45f));
        canvas.Stroke(body.Grow(-1f), 2f, theme.Edge.WithAlpha(0.95f));
    }

    private static void PaintMaterial(PixelCanvas canvas, TileTheme theme, Shape face, Shape body)
    {
        switch (theme.Material)
        {
            case FaceMaterial.Gloss:
                canvas.Fill(new Ellipse(FaceBox.CenterX, FaceBox.Top + 22f, 60f, 20f).Intersect(face.Grow(-7f)), Rgba.White.WithAlpha(0.45f));
                break;
            case FaceMaterial.NeonRim:
                canvas.FillSoft(face.Grow(-6f).Outline(2f), Rgba.FromHex(0xB56CFF, 0.35f), 3f);
                canvas.Stroke(face.Grow(-6f), 1.6f, Rgba.FromHex(0xD6A8FF, 0.55f));
                canvas.Stroke(body.Subtract(face).Grow(-2.5f), 1.2f, Rgba.FromHex(0x54E0FF, 0.35f));
                break;
            case FaceMaterial.WoodGrain:
                canvas.Fill(body, new WoodGrainPaint(Rgba.FromHex(0x5A3412), 0.42f));
                break;
            case FaceMaterial.Glass:
                var streak = new Polygon([new Vector2(30, 4), new Vector2(70, 4), new Vector2(20, 145), new Vector2(0, 145)]);
                canvas.Fill(face.Grow(-4f).Intersect(streak), Rgba.White.WithAlpha(0.28f));
                canvas.Fill(new Ellipse(FaceBox.CenterX, FaceBox.Top + 10f, 70f, 14f).Intersect(face.Grow(-3f)), Rgba.White.WithAlpha(0.35f));
                break;
            case FaceMaterial.Speckle:
                canvas.Fill(body, new FleckPaint(Rgba.FromHex(0xC8D0DC), Rgba.FromHex(0x0C0E12), 0.22f, 1f, 21));
                break;
            case FaceMaterial.Paper:
                canvas.Fill(face, new FleckPaint(Rgba.White, Rgba.FromHex(0xB8A88A), 0.12f, 0.8f, 5));
                break;
        }
    }
}
