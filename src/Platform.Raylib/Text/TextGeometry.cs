using Tilestack.Platform.UI;

namespace Tilestack.Platform.Raylib.Text;

/// <summary>
/// Where the lines of a text go inside its rectangle: the block of lines is centred vertically, each
/// line is as tall as its largest run times the line spacing, and its runs share one baseline.
/// </summary>
public static class TextGeometry
{
    /// <summary>Height of one line whose largest run is <paramref name="largestSize"/>.</summary>
    public static float LineHeight(float largestSize, float lineSpacing) => largestSize * MathF.Max(lineSpacing, 0f);

    /// <summary>Top of the first line for a block of <paramref name="blockHeight"/> centred on <paramref name="centerY"/> (y down).</summary>
    public static float BlockTop(float centerY, float blockHeight) => centerY - blockHeight / 2f;

    /// <summary>The baseline of a line starting at <paramref name="lineTop"/>: its largest run's glyph box is centred in the line.</summary>
    public static float Baseline(float lineTop, float lineHeight, float largestSize, float ascentRatio) =>
        lineTop + (lineHeight - largestSize) / 2f + ascentRatio * largestSize;

    /// <summary>Top of the glyph box of a run of <paramref name="size"/> sitting on <paramref name="baseline"/>.</summary>
    public static float RunTop(float baseline, float size, float ascentRatio) => baseline - ascentRatio * size;

    /// <summary>Left edge of a line of <paramref name="lineWidth"/> in a rectangle from <paramref name="left"/> of <paramref name="width"/>.</summary>
    public static float LineLeft(TextAlign align, float left, float width, float lineWidth) => align switch
    {
        TextAlign.Left => left,
        TextAlign.Right => left + width - lineWidth,
        _ => left + (width - lineWidth) / 2f,
    };
}
