/*
 * Cuts one shape out of another: negating a distance swaps its inside and outside.
 */
using System.Runtime.CompilerServices;

namespace Tilestack.Platform.Graphics.Raster;

internal sealed class SubtractShape(Shape kept, Shape cut) : Shape
{
    /// <summary>
    /// Cutting only removes area, so this box still holds.
    /// </summary>
    public override RectF Bounds => kept.Bounds;

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public override float Distance(float x, float y) => MathF.Max(kept.Distance(x, y), -cut.Distance(x, y));
}
