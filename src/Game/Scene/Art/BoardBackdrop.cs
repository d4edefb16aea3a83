using Tilestack.Platform.Graphics;
using Tilestack.Platform.Graphics.Raster;
using Tilestack.Platform.Graphics.Raster.Paints;
using Tilestack.Platform.Graphics.Raster.Shapes;

namespace Tilestack.Game.Scene.Art;

/// <summary>The play screen's backdrop: a calm vertical wash that lets every tile theme stand out.</summary>
public static class BoardBackdrop
{
    // Tall and thin: drawn stretched over the canvas, a smooth gradient shows no pixels.
    private const int Width = 8;
    private const int Height = 512;

    public static Sprite Build()
    {
        return PixelCanvas.Now("board-backdrop", Width, Height, canvas =>
        {
            var wash = new LinearGradient(0, 0, 0, Height,
                new GradientStop(0f, Rgba.FromHex(0x3B5A7A)),
                new GradientStop(0.55f, Rgba.FromHex(0x2E4763)),
                new GradientStop(1f, Rgba.FromHex(0x22344A)));
            canvas.Fill(new RoundedRect(RectF.FromSize(-1, -1, Width + 2, Height + 2), 0), wash);
        });
    }
}
