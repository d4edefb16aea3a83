/*
 * Turns a shape into a band centred on its edge: with width 4, distances -1 and 1 both read -1.
 */
using System.Runtime.CompilerServices;

namespace Tilestack.Platform.Graphics.Raster;

internal sealed class OutlineShape(Shape inner, float width) : Shape
{
    public override RectF Bounds { get; } = inner.Bounds.Inflate(width * 0.5f);

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public override float Distance(float x, float y) => MathF.Abs(inner.Distance(x, y)) - width * 0.5f;
}
