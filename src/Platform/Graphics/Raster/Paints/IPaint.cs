namespace Tilestack.Platform.Graphics.Raster.Paints;

/// <summary>The colour a fill lays down at each point; the shape decides how much of it lands.</summary>
public interface IPaint
{
    /// <summary>Straight-alpha colour at the canvas point (pixel centres sit at half-integer coordinates).</summary>
    Rgba At(float x, float y);
}
