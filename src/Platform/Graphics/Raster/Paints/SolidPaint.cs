namespace Tilestack.Platform.Graphics.Raster.Paints;

/// <summary>One colour everywhere.</summary>
public sealed class SolidPaint(Rgba color) : IPaint
{
    public Rgba Color { get; } = color;

    public Rgba At(float x, float y) => Color;
}
