using System.Buffers.Binary;

namespace Tilestack.Platform.Raylib.Text;

/// <summary>
/// The vertical metrics of a TrueType font, read from its 'hhea' table. Raylib places a glyph's box
/// so that ascent plus descent fill the font size, which puts the baseline at
/// <see cref="AscentRatio"/> times the size below the top; runs of different sizes on one line line
/// up when each is drawn that far above a shared baseline.
/// </summary>
public readonly record struct FontMetrics(int Ascender, int Descender, int LineGap)
{
    /// <summary>Baseline below the top of a glyph box, as a share of the font size.</summary>
    public float AscentRatio => Ascender - Descender <= 0 ? 0.8f : (float)Ascender / (Ascender - Descender);

    /// <summary>What a font of unknown metrics is assumed to have.</summary>
    public static readonly FontMetrics Fallback = new(800, -200, 0);

    /// <summary>Reads the metrics; false for data that is not a TrueType or OpenType font with an 'hhea' table.</summary>
    public static bool TryRead(ReadOnlySpan<byte> font, out FontMetrics metrics)
    {
        metrics = Fallback;
        if (font.Length < 12) return false;
        int tables = BinaryPrimitives.ReadUInt16BigEndian(font[4..]);
        for (int i = 0; i < tables; i++)
        {
            int record = 12 + i * 16;
            if (record + 16 > font.Length) return false;
            if (!font.Slice(record, 4).SequenceEqual("hhea"u8)) continue;
            long offset = BinaryPrimitives.ReadUInt32BigEndian(font[(record + 8)..]);
            if (offset + 10 > font.Length) return false;
            var hhea = font[(int)offset..];
            metrics = new FontMetrics(
                BinaryPrimitives.ReadInt16BigEndian(hhea[4..]),
                BinaryPrimitives.ReadInt16BigEndian(hhea[6..]),
                BinaryPrimitives.ReadInt16BigEndian(hhea[8..]));
            return metrics.Ascender > metrics.Descender;
        }
        return false;
    }
}
