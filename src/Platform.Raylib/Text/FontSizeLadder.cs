namespace Tilestack.Platform.Raylib.Text;

/// <summary>
/// The pixel sizes fonts are rasterised at. Small text gets its exact size, which is what keeps it
/// crisp; larger text shares a few sizes between neighbours (drawn within a few per cent of its
/// atlas), so a text that grows in a tween loads a handful of atlases, not one per frame.
/// </summary>
public static class FontSizeLadder
{
    public const int Smallest = 6;
    /// <summary>Above this the largest atlas is scaled up rather than a bigger one made.</summary>
    public const int Largest = 256;

    /// <summary>The atlas size to draw text of <paramref name="pixelSize"/> pixels with.</summary>
    public static int Pick(float pixelSize)
    {
        if (float.IsNaN(pixelSize) || pixelSize <= Smallest) return Smallest;
        int px = (int)MathF.Round(pixelSize);
        int step = px <= 40 ? 1 : px <= 80 ? 2 : px <= 160 ? 4 : 8;
        int size = (px + step / 2) / step * step;
        return Math.Clamp(size, Smallest, Largest);
    }
}
