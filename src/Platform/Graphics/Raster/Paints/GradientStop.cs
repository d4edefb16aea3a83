namespace Tilestack.Platform.Graphics.Raster.Paints;

/// <summary>A colour at a place along a gradient, 0 at its start and 1 at its end.</summary>
public readonly record struct GradientStop(float Offset, Rgba Color);
