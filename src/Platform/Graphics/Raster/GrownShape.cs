/*
 * Moves a shape's edge outwards by subtracting from its distance: 5 grown by 2 reads 3.
 */
using System.Runtime.CompilerServices;

namespace Tilestack.Platform.Graphics.Raster;

internal sealed class GrownShape(Shape inner, float by) : Shape
{
    /// <summary>
    /// A negative amount shrinks the shape but keeps the inner bounds.
    /// </summary>
    public override RectF Bounds { get; } = inner.Bounds.Inflate(MathF.Max(by, 0f));

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public override float Distance(float x, float y) => inner.Distance(x, y) - by;
}
