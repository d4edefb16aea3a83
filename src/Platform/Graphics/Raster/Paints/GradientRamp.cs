using System.Runtime.CompilerServices;

namespace Tilestack.Platform.Graphics.Raster.Paints;

/// <summary>Colour stops sorted by offset, read at any position with the ends held beyond the range.</summary>
internal sealed class GradientRamp
{
    private readonly GradientStop[] _stops;

    public GradientRamp(IEnumerable<GradientStop> stops)
    {
        _stops = stops.OrderBy(s => s.Offset).ToArray();
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public Rgba At(float t)
    {
        var stops = _stops;
        // A gradient without stops paints nothing rather than failing the whole picture.
        if (stops.Length == 0) return Rgba.Clear;
        if (t <= stops[0].Offset) return stops[0].Color;
        for (var i = 1; i < stops.Length; i++)
        {
            if (t > stops[i].Offset) continue;
            var span = stops[i].Offset - stops[i - 1].Offset;
            var f = span > 0f ? (t - stops[i - 1].Offset) / span : 1f;
            return Rgba.Lerp(stops[i - 1].Color, stops[i].Color, f);
        }
        return stops[^1].Color;
    }
}
