namespace Tilestack.Platform.Graphics.Raster.Paints;

/// <summary>One colour everywhere.</summary>
public sealed class SolidPaint(Rgba color) : IPaint
{
    /// <summary>The colour laid down.</summary>
    public Rgba Color { get; } = color;

    public Rgba At(float x, float y) => Color;
}
