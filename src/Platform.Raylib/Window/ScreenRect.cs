namespace Tilestack.Platform.Raylib.Window;

/// <summary>A rectangle in window units from its top-left corner, y down.</summary>
public readonly record struct ScreenRect(float X, float Y, float Width, float Height)
{
    public float Right => X + Width;
    public float Bottom => Y + Height;
    public bool IsEmpty => Width <= 0 || Height <= 0;

    /// <summary>The part both rectangles cover; empty (zero size) when they do not meet.</summary>
    public ScreenRect Intersect(ScreenRect other)
    {
        float x = MathF.Max(X, other.X), y = MathF.Max(Y, other.Y);
        float r = MathF.Min(Right, other.Right), b = MathF.Min(Bottom, other.Bottom);
        return r <= x || b <= y ? new ScreenRect(x, y, 0, 0) : new ScreenRect(x, y, r - x, b - y);
    }

    /// <summary>
    /// Whole pixels for a scissor box: edges rounded to the nearest pixel, so two clips that share an
    /// edge neither overlap nor leave a gap between them.
    /// </summary>
    public (int X, int Y, int Width, int Height) ToPixels()
    {
        int x = (int)MathF.Round(X), y = (int)MathF.Round(Y);
        int r = (int)MathF.Round(Right), b = (int)MathF.Round(Bottom);
        return (x, y, Math.Max(0, r - x), Math.Max(0, b - y));
    }
}
