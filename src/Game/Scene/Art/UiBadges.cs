/*
 * Paints two gold sprites in layers, from the back to the front: drop shadow, dark edge, gradient,
 * then relief. Later fills cover earlier ones, so the order of calls decides what stays visible.
 * Coordinates are pixels on a 128-pixel square, and `UiArt.Build` collects the results.
 */
using Tilestack.Platform.Graphics;
using Tilestack.Platform.Graphics.Raster;
using Tilestack.Platform.Graphics.Raster.Paints;
using Tilestack.Platform.Graphics.Raster.Shapes;

namespace Tilestack.Game.Scene.Art;

/// <summary>The gold star of a level's result and the coin of the shop.</summary>
internal static class UiBadges
{
    private const int Size = 128;
    private const float Mid = Size / 2f;
    private static readonly Rgba GoldLight = Rgba.FromHex(0xFFE680);
    private static readonly Rgba Gold = Rgba.FromHex(0xFFC21A);
    private static readonly Rgba GoldDeep = Rgba.FromHex(0xE08A00);
    private static readonly Rgba GoldEdge = Rgba.FromHex(0x9A5A00);

    public static Sprite Star()
    {
        return PixelCanvas.Now("ui-star", Size, Size, canvas =>
        {
            var star = Shapes.Star(Mid, Mid + 5f, 56f, 25f).Grow(4f);
            canvas.DropShadow(star, 0f, 3f, 2.5f, Rgba.Black.WithAlpha(0.3f));
            canvas.Fill(star, GoldEdge);
            // Shrinking the shape leaves 4.5 pixels of the dark fill showing as a rim.
            var inner = star.Grow(-4.5f);
            canvas.Fill(inner, LinearGradient.Vertical(10f, 118f, GoldLight, GoldDeep));
            canvas.InnerHighlight(inner, 0f, 4f, 2f, Rgba.White.WithAlpha(0.55f));
        });
    }

    public static Sprite Coin()
    {
        return PixelCanvas.Now("ui-coin", Size, Size, canvas =>
        {
            var disc = new Circle(Mid, Mid - 2f, 56f);
            canvas.DropShadow(disc, 0f, 3f, 2.5f, Rgba.Black.WithAlpha(0.3f));
            canvas.Fill(disc, GoldEdge);
            canvas.Fill(disc.Grow(-4f), LinearGradient.Vertical(8f, 120f, GoldLight, GoldDeep));
            var face = new Circle(Mid, Mid - 2f, 40f);
            // The gradient runs from dark to light, against that of the rim around it, and with
            // the inner shadow at the top this makes the face look sunken.
            canvas.Fill(face, LinearGradient.Vertical(20f, 104f, GoldDeep, Gold));
            canvas.InnerShadow(face, 0f, 3f, 1.5f, GoldEdge.WithAlpha(0.8f));
            var mark = Shapes.Star(Mid, Mid + 1f, 27f, 12f).Grow(2f);
            // This copy lies 1.5 pixels lower and must come before the mark, which then leaves
            // only a thin dark lower edge of it.
            canvas.Fill(mark.Translate(0f, 1.5f), GoldEdge.WithAlpha(0.7f));
            canvas.Fill(mark, GoldLight);
            canvas.InnerHighlight(disc.Grow(-4f), 0f, 3f, 1.5f, Rgba.White.WithAlpha(0.6f));
        });
    }
}
