/*
 * Draws a tile's figure as a stack of layers whose recipe depends on the theme's style. Paint
 * measures the figure, runs one style method and then adds the optional detail on top. The style
 * methods paint from back to front, mostly by filling grown or shrunken copies of the figure so
 * that a strip of each earlier layer stays visible as a rim. Their order therefore matters. Shades
 * come from OkColor.Shift, which steps perceived lightness and lowers chroma where sRGB cannot
 * hold it.
 */
using Tilestack.Platform.Graphics;
using Tilestack.Platform.Graphics.Raster;
using Tilestack.Platform.Graphics.Raster.Paints;
using Tilestack.Platform.Graphics.Raster.Shapes;

namespace Tilestack.Game.Scene.Art;

/// <summary>Paints one tile figure onto a body in a theme's style.</summary>
internal static class SymbolPainter
{
    /// <summary>How far outside the figure any style reaches (shadows, glows): the distance field must cover it.</summary>
    public const float Reach = 14f;

    /// <summary>
    /// The canvas is painted in place, so the tile's body must already be on it. A style without a
    /// case draws no figure, yet its detail is still painted.
    /// </summary>
    public static void Paint(PixelCanvas canvas, Shape figure, Shape? detail, Rgba color, SymbolStyle style)
    {
        // Bounds of the full figure, not of the shrunken copies, so gradients keep their span
        // whatever the rim's width.
        var box = figure.Bounds;
        switch (style)
        {
            case SymbolStyle.Bold: Bold(canvas, figure, color, box); break;
            case SymbolStyle.Glossy: Glossy(canvas, figure, color, box); break;
            case SymbolStyle.Neon: Neon(canvas, figure, color); break;
            case SymbolStyle.Inlaid: Inlaid(canvas, figure, color, box); break;
            case SymbolStyle.Glass: Glass(canvas, figure, color, box); break;
            case SymbolStyle.Embossed: Embossed(canvas, figure, color); break;
            case SymbolStyle.PaperCut: PaperCut(canvas, figure, color); break;
        }
        if (detail != null) PaintDetail(canvas, detail, color, style);
    }

    private static void Bold(PixelCanvas canvas, Shape figure, Rgba color, RectF box)
    {
        canvas.DropShadow(figure, 0f, 3.5f, 3f, Rgba.Black.WithAlpha(0.25f));
        canvas.Fill(figure, OkColor.Shift(color, -0.28f));
        // Shrinking leaves a dark rim 4.5 pixels wide; strokes of the figure thinner than 9 pixels
        // become all rim. A colour of lightness 0.6 gets a rim of 0.32 and a face running from
        // 0.67 to 0.56.
        var inner = figure.Grow(-4.5f);
        canvas.Fill(inner, LinearGradient.Vertical(box.Top, box.Bottom, OkColor.Shift(color, 0.07f), OkColor.Shift(color, -0.04f)));
        canvas.InnerHighlight(inner, 0f, 4f, 2f, Rgba.White.WithAlpha(0.35f));
    }

    private static void Glossy(PixelCanvas canvas, Shape figure, Rgba color, RectF box)
    {
        canvas.DropShadow(figure, 0f, 4f, 4f, OkColor.Shift(color, -0.35f).WithAlpha(0.4f));
        canvas.Fill(figure, OkColor.Shift(color, -0.22f));
        var inner = figure.Grow(-3.5f);
        // The bright spot sits up and to the left of the middle. In a box 100 wide the radius is
        // 85, so the plain colour is reached 51 pixels out.
        canvas.Fill(inner, new RadialGradient(box.Left + box.Width * 0.35f, box.Top + box.Height * 0.3f, box.Width * 0.85f,
            new GradientStop(0f, OkColor.Shift(color, 0.12f)), new GradientStop(0.6f, color), new GradientStop(1f, OkColor.Shift(color, -0.08f))));
        var cap = new Ellipse(box.CenterX - box.Width * 0.08f, box.Top + box.Height * 0.26f, box.Width * 0.42f, box.Height * 0.2f);
        // Intersecting with the shrunken figure keeps the sheen off the rim and out of any holes.
        canvas.Fill(figure.Grow(-8f).Intersect(cap), Rgba.White.WithAlpha(0.55f));
    }

    private static void Neon(PixelCanvas canvas, Shape figure, Rgba color)
    {
        canvas.FillSoft(figure.Grow(1f), color.WithAlpha(0.55f), 9f);
        canvas.Fill(figure, OkColor.Shift(color, -0.22f).WithAlpha(0.9f));
        // Subtracting the shrunken figure leaves a tube 6.5 pixels wide along the inside edge; the
        // pale line then runs 3.2 pixels in, near the tube's middle.
        canvas.Fill(figure.Subtract(figure.Grow(-6.5f)), color);
        canvas.Fill(figure.Grow(-3.2f).Outline(1.8f), Rgba.Lerp(color, Rgba.White, 0.65f));
    }

    private static void Inlaid(PixelCanvas canvas, Shape figure, Rgba color, RectF box)
    {
        // The next fill hides all of this copy but a sliver up to 2 pixels deep below the figure,
        // which reads as the lit lower lip of a recess.
        canvas.Fill(figure.Translate(0f, 2f), Rgba.FromHex(0xFFE7C0, 0.45f));
        canvas.Fill(figure, OkColor.Shift(color, -0.32f));
        canvas.Fill(figure.Grow(-3f), LinearGradient.Vertical(box.Top, box.Bottom, color, OkColor.Shift(color, -0.05f)));
        // The grain covers rim and face alike, and comes before the inner shadow so that the
        // shadow darkens it too.
        canvas.Fill(figure, new WoodGrainPaint(Rgba.FromHex(0x3A2008), 0.18f));
        canvas.InnerShadow(figure, 2f, 4f, 2.5f, Rgba.FromHex(0x2A1606, 0.55f));
    }

    private static void Glass(PixelCanvas canvas, Shape figure, Rgba color, RectF box)
    {
        canvas.DropShadow(figure, 0f, 3.5f, 4f, Rgba.FromHex(0x0A3050, 0.35f));
        // The grown copies must go from largest to smallest: 4.5 then 2.5 leaves 2 pixels of blue
        // around 2.5 of white, while the reverse order would bury the white.
        canvas.Fill(figure.Grow(4.5f), Rgba.FromHex(0x14486E, 0.9f));
        canvas.Fill(figure.Grow(2.5f), Rgba.White.WithAlpha(0.95f));
        canvas.Fill(figure, LinearGradient.Vertical(box.Top, box.Bottom, OkColor.Shift(color, 0.1f), OkColor.Shift(color, -0.08f)));
        // The sheen fades out towards the middle, as light caught in the top of a glass bead.
        canvas.Fill(figure.Grow(-4f), LinearGradient.Vertical(box.Top, box.CenterY + 4f, Rgba.White.WithAlpha(0.5f), Rgba.White.WithAlpha(0f)));
    }

    private static void Embossed(PixelCanvas canvas, Shape figure, Rgba color)
    {
        canvas.DropShadow(figure, 0f, 4.5f, 2.5f, Rgba.Black.WithAlpha(0.55f));
        // A chalk-light edge: on dark stone a dark one would vanish.
        canvas.Fill(figure, OkColor.Shift(color, 0.3f, 0.6f));
        canvas.Fill(figure.Grow(-2f), color);
        // Light and shade use opposite offsets, lighting the upper inner edges and darkening the
        // lower ones; swapping the signs would make the figure look carved in.
        canvas.InnerHighlight(figure, 0f, 3.5f, 1.5f, Rgba.White.WithAlpha(0.55f));
        canvas.InnerShadow(figure, 0f, -3.5f, 1.5f, Rgba.Black.WithAlpha(0.35f));
    }

    private static void PaperCut(PixelCanvas canvas, Shape figure, Rgba color)
    {
        var sticker = figure.Grow(4.5f);
        canvas.DropShadow(sticker, 2.5f, 3.5f, 1f, Rgba.FromHex(0x1E4630, 0.35f));
        canvas.Fill(sticker, Rgba.White);
        canvas.Fill(figure, color);
        // A stroke 2 wide along a path 1 pixel inside keeps the line within the figure and off the
        // white border.
        canvas.Stroke(figure.Grow(-1f), 2f, OkColor.Shift(color, -0.3f).WithAlpha(0.85f));
        // At strength 0.08 no grain exceeds an alpha of 0.08, so the flecks only roughen the
        // colour.
        canvas.Fill(figure, new FleckPaint(Rgba.White, Rgba.Black, 0.08f, 0.8f, 9));
    }

    private static void PaintDetail(PixelCanvas canvas, Shape detail, Rgba color, SymbolStyle style)
    {
        // The detail moves away from the figure's own brightness to stay visible: darker on bright
        // colours, lighter on the rest. Neon replaces this with the pale colour of its tube's
        // line.
        var shade = OkColor.Shift(color, color.Luma > 0.6f ? -0.3f : 0.3f);
        if (style == SymbolStyle.Neon) shade = Rgba.Lerp(color, Rgba.White, 0.65f);
        // This darker copy shows as a 2.5 pixel outline once the shrunken one covers it: a shade
        // of lightness 0.8 gets an edge of 0.65.
        canvas.Fill(detail, OkColor.Shift(shade, -0.15f));
        canvas.Fill(detail.Grow(-2.5f), shade);
    }
}
