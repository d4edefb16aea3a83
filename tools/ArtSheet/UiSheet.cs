/*
 * Paints a fixed 1200 by 900 canvas whose halves differ only in backdrop, then calls DrawRow once
 * for each half. Everything in DrawRow is placed relative to its top argument, so both halves show
 * the same arrangement. All positions are fixed pixel figures, and the lowest item ends 400 below
 * top, which keeps the first block above the lower half at 450.
 */
using Tilestack.Game.Scene.Art;
using Tilestack.Platform.Graphics;
using Tilestack.Platform.Graphics.Raster;

namespace Tilestack.ArtSheet;

/// <summary>The interface sprites on a dark and a light backdrop, tinted as the UI would, sliced sprites stretched.</summary>
internal static class UiSheet
{
    private static readonly Rgba[] Tints = [Rgba.White, Rgba.FromHex(0x4CB5F5), Rgba.FromHex(0x6FCF4F), Rgba.FromHex(0xF26D6D)];

    public static PixelCanvas Draw(UiArt ui)
    {
        var canvas = new PixelCanvas(1200, 900);
        canvas.Clear(Rgba.FromHex(0x2C3550));
        for (var y = 450; y < 900; y++)
        for (var x = 0; x < 1200; x++)
            canvas.Blend(x, y, Rgba.FromHex(0xEDE6D6));
        DrawRow(canvas, ui, 20);
        DrawRow(canvas, ui, 470);
        return canvas;
    }

    private static void DrawRow(PixelCanvas canvas, UiArt ui, int top)
    {
        var icons = new[] { ui.Circle, ui.Star, ui.Coin, ui.Lock, ui.Clock, ui.Undo, ui.Hint, ui.Shuffle, ui.Gear };
        for (var i = 0; i < icons.Length; i++) canvas.Draw(icons[i], 10 + i * 132, top, Rgba.White);
        // Indexes 5 to 7 are Undo, Hint and Shuffle, so reordering the icons array changes what is
        // shown here.
        for (var i = 0; i < 3; i++) canvas.Draw(SpriteResampler.Resize(icons[5 + i], 72, 72), 10 + i * 80, top + 140, Rgba.FromHex(0x4CB5F5));
        NineSlice.Draw(canvas, ui.ShadowPanel, 260, top + 140, 380, 260, Rgba.White);
        // Drawn after the larger shadow panel so that it lies on top of it.
        NineSlice.Draw(canvas, ui.Panel, 280, top + 150, 340, 220, Rgba.White);
        for (var i = 0; i < Tints.Length; i++)
        {
            var sprite = i == 3 ? ui.ButtonPressed : ui.Button;
            // Two columns by two rows: i = 3 lands at x 930, top + 270.
            NineSlice.Draw(canvas, sprite, 660 + (i % 2) * 270, top + 150 + (i / 2) * 120, 250, 100, Tints[i]);
        }
        // Sits 20 right and 16 down from the corner of the last button, so it has to follow the
        // loop.
        canvas.Draw(SpriteResampler.Resize(ui.Undo, 64, 64), 20 + 660 + 270, top + 150 + 120 + 16, Rgba.White);
    }
}
