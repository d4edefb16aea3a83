using System.Runtime.CompilerServices;
using Tilestack.Platform.Graphics.Raster.Paints;

namespace Tilestack.Platform.Graphics.Raster;

public sealed partial class PixelCanvas
{
    /// <summary>Fills the shape with one colour, its edge anti-aliased over about one pixel.</summary>
    public void Fill(Shape shape, Rgba color) => Cover(shape, 0.5f, null, color);

    /// <summary>Fills the shape with a paint (gradient or pattern), scaled by <paramref name="opacity"/>.</summary>
    public void Fill(Shape shape, IPaint paint, float opacity = 1f) => Cover(shape, 0.5f, paint, Rgba.White.WithAlpha(opacity));

    /// <summary>Fills the shape with an edge that fades over <paramref name="softness"/> pixels each side of the outline: glows and blurred shadows.</summary>
    public void FillSoft(Shape shape, Rgba color, float softness) => Cover(shape, MathF.Max(softness, 0.5f), null, color);

    /// <summary>Paints a band <paramref name="width"/> pixels wide along the shape's edge.</summary>
    public void Stroke(Shape shape, float width, Rgba color) => Fill(shape.Outline(width), color);

    /// <summary>A blurred copy of the shape moved by (dx, dy), for a shadow under what is drawn next.</summary>
    public void DropShadow(Shape shape, float dx, float dy, float blur, Rgba color) =>
        FillSoft(shape.Translate(dx, dy), color, blur);

    /// <summary>
    /// Paints inside the shape along the edges that face away from (dx, dy): the part of the
    /// shape that a copy moved by (dx, dy) leaves uncovered, blurred by <paramref name="blur"/>.
    /// With the offset pointing down it darkens the top rim, as in a hollow lit from above.
    /// </summary>
    public void InnerShadow(Shape shape, float dx, float dy, float blur, Rgba color) =>
        Cover(shape.Subtract(shape.Translate(dx, dy)), MathF.Max(blur, 0.5f), null, color, shape);

    /// <summary>
    /// The lit rim of a raised shape: the same band as <see cref="InnerShadow"/>, meant for a light
    /// colour; an offset pointing down lights the top rim.
    /// </summary>
    public void InnerHighlight(Shape shape, float dx, float dy, float blur, Rgba color) =>
        InnerShadow(shape, dx, dy, blur, color);

    /// <summary>
    /// Lays colour over every pixel the shape touches. <paramref name="softness"/> is the half
    /// width of the edge ramp; a <paramref name="clip"/> keeps a soft band from bleeding past a hard outline.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void Cover(Shape shape, float softness, IPaint? paint, Rgba color, Shape? clip = null)
    {
        var box = shape.Bounds.Inflate(softness + 1f).Intersect(new RectF(0, 0, Width, Height));
        if (box.IsEmpty) return;
        var x0 = (int)MathF.Floor(box.Left);
        var x1 = (int)MathF.Ceiling(box.Right);
        var y0 = (int)MathF.Floor(box.Top);
        var y1 = (int)MathF.Ceiling(box.Bottom);
        var hard = softness <= 0.5f;
        for (var y = y0; y < y1; y++)
        {
            var py = y + 0.5f;
            var x = x0;
            while (x < x1)
            {
                var px = x + 0.5f;
                var d = shape.Distance(px, py);
                if (d >= softness)
                {
                    // Distances change by at most a pixel per pixel, so the next pixels are surely empty too.
                    x += 1 + (int)((d - softness) * 0.9f);
                    continue;
                }
                var coverage = hard ? Math.Clamp(0.5f - d, 0f, 1f) : SoftCoverage(d, softness);
                if (clip != null) coverage *= Math.Clamp(0.5f - clip.Distance(px, py), 0f, 1f);
                var run = clip == null && d <= -softness ? 1 + (int)((-softness - d) * 0.9f) : 1;
                for (var end = Math.Min(x + run, x1); x < end; x++)
                {
                    var c = paint == null ? color : paint.At(x + 0.5f, py) * color;
                    BlendAt((y * Width + x) * 4, c, coverage);
                }
            }
        }
    }

    private static float SoftCoverage(float d, float softness)
    {
        var t = Math.Clamp((softness - d) / (2f * softness), 0f, 1f);
        return t * t * (3f - 2f * t);
    }
}
