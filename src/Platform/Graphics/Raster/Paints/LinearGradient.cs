using System.Runtime.CompilerServices;

namespace Tilestack.Platform.Graphics.Raster.Paints;

/// <summary>Colour changing along the line from one point to another; constant across it.</summary>
public sealed class LinearGradient : IPaint
{
    private readonly GradientRamp _ramp;
    private readonly float _x0, _y0, _dx, _dy;

    public LinearGradient(float x0, float y0, float x1, float y1, params GradientStop[] stops)
    {
        _ramp = new GradientRamp(stops);
        _x0 = x0;
        _y0 = y0;
        var lengthSquared = (x1 - x0) * (x1 - x0) + (y1 - y0) * (y1 - y0);
        // Folding the length into the direction turns each lookup into one dot product.
        var inverse = lengthSquared > 0f ? 1f / lengthSquared : 0f;
        _dx = (x1 - x0) * inverse;
        _dy = (y1 - y0) * inverse;
    }

    /// <summary>From <paramref name="top"/> colour at y0 to <paramref name="bottom"/> colour at y1.</summary>
    public static LinearGradient Vertical(float y0, float y1, Rgba top, Rgba bottom) =>
        new(0f, y0, 0f, y1, new GradientStop(0f, top), new GradientStop(1f, bottom));

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public Rgba At(float x, float y) => _ramp.At((x - _x0) * _dx + (y - _y0) * _dy);
}
