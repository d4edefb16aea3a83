namespace Tilestack.Platform.Graphics.Raster;

/// <summary>An axis-aligned box in canvas pixels: x grows right, y grows down.</summary>
public readonly record struct RectF(float Left, float Top, float Right, float Bottom)
{
    /// <summary>The box that contains nothing; the identity of <see cref="Union"/>.</summary>
    public static readonly RectF Empty = new(float.PositiveInfinity, float.PositiveInfinity, float.NegativeInfinity, float.NegativeInfinity);

    /// <summary>The box that contains everything; the identity of <see cref="Intersect"/>.</summary>
    public static readonly RectF Infinite = new(float.NegativeInfinity, float.NegativeInfinity, float.PositiveInfinity, float.PositiveInfinity);

    /// <summary>Right minus left; negative for <see cref="Empty"/>.</summary>
    public float Width => Right - Left;
    public float Height => Bottom - Top;
    public float CenterX => (Left + Right) * 0.5f;
    public float CenterY => (Top + Bottom) * 0.5f;
    /// <summary>True when the box has no area; a box of zero width or height still holds points.</summary>
    public bool IsEmpty => !(Right > Left && Bottom > Top);

    /// <summary>True only for a box that holds no point at all, such as <see cref="Empty"/>.</summary>
    public bool HasNoPoints => !(Right >= Left && Bottom >= Top);

    public static RectF FromCenter(float cx, float cy, float halfWidth, float halfHeight) =>
        new(cx - halfWidth, cy - halfHeight, cx + halfWidth, cy + halfHeight);

    public static RectF FromSize(float left, float top, float width, float height) =>
        new(left, top, left + width, top + height);

    public RectF Union(RectF other) => new(
        MathF.Min(Left, other.Left), MathF.Min(Top, other.Top),
        MathF.Max(Right, other.Right), MathF.Max(Bottom, other.Bottom));

    public RectF Intersect(RectF other) => new(
        MathF.Max(Left, other.Left), MathF.Max(Top, other.Top),
        MathF.Min(Right, other.Right), MathF.Min(Bottom, other.Bottom));

    /// <summary>Grows every side by <paramref name="by"/> pixels (shrinks when negative).</summary>
    public RectF Inflate(float by) => HasNoPoints ? this : new(Left - by, Top - by, Right + by, Bottom + by);

    public RectF Offset(float dx, float dy) => new(Left + dx, Top + dy, Right + dx, Bottom + dy);
}
