/*
 * Measures from a point to the nearest point of a segment; the squared form lets callers compare
 * several edges before taking one root.
 */
namespace Tilestack.Platform.Graphics.Raster.Shapes;

internal static class Segment
{
    public static float Distance(float x, float y, float x0, float y0, float x1, float y1) =>
        MathF.Sqrt(DistanceSquared(x, y, x0, y0, x1, y1));

    public static float DistanceSquared(float x, float y, float x0, float y0, float x1, float y1)
    {
        var ex = x1 - x0;
        var ey = y1 - y0;
        var px = x - x0;
        var py = y - y0;
        var lengthSquared = ex * ex + ey * ey;
        // Clamping keeps the nearest point between the ends; a zero-length segment acts as its
        // start point.
        var t = lengthSquared > 0f ? Math.Clamp((px * ex + py * ey) / lengthSquared, 0f, 1f) : 0f;
        var dx = px - ex * t;
        var dy = py - ey * t;
        return dx * dx + dy * dy;
    }
}
