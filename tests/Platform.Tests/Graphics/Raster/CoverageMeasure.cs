using Tilestack.Platform.Graphics;
using Tilestack.Platform.Graphics.Raster;

namespace Tilestack.Platform.Tests.Graphics.Raster;

/// <summary>Reads back what a fill laid down.</summary>
internal static class CoverageMeasure
{
    /// <summary>Sum of alpha over the canvas: the painted area in pixels.</summary>
    public static double Area(PixelCanvas canvas)
    {
        double sum = 0;
        for (var y = 0; y < canvas.Height; y++)
        for (var x = 0; x < canvas.Width; x++)
            sum += canvas.GetPixel(x, y).A;
        return sum;
    }

    public static double AreaOf(Shape shape, int size = 128)
    {
        var canvas = new PixelCanvas(size, size);
        canvas.Fill(shape, Rgba.White);
        return Area(canvas);
    }

    /// <summary>Alpha-weighted centre of what was painted.</summary>
    public static (double X, double Y) Centroid(PixelCanvas canvas)
    {
        double sum = 0, sx = 0, sy = 0;
        for (var y = 0; y < canvas.Height; y++)
        for (var x = 0; x < canvas.Width; x++)
        {
            var a = canvas.GetPixel(x, y).A;
            sum += a;
            sx += a * (x + 0.5);
            sy += a * (y + 0.5);
        }
        return (sx / sum, sy / sum);
    }
}
