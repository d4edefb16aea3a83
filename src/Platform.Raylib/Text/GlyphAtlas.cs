using System.Buffers.Binary;
using System.Runtime.InteropServices;
using Raylib_cs;
using Rl = Raylib_cs.Raylib;

namespace Tilestack.Platform.Raylib.Text;

/// <summary>
/// One size of the face made on the CPU: each glyph's placement and where it lies in the atlas, and the
/// atlas itself as premultiplied grey and alpha. It is all a drawn text needs, so it can be kept on disk
/// and turned into a font without the rasteriser.
/// </summary>
internal sealed unsafe class GlyphAtlas
{
    // Clear space around each glyph in the atlas, drawn as part of its quad. Bilinear filtering reads at most one
    // texel past a quad, so two keep a neighbour out even for text drawn a few per cent off its atlas's size
    // (raylib's loader leaves four, which only made the atlases larger).
    public const int Padding = 2;

    private const int GlyphBytes = 8 * 4;

    private GlyphAtlas(int[] glyphs, Rectangle[] recs, int width, int height, byte[] pixels)
    {
        Glyphs = glyphs;
        Recs = recs;
        Width = width;
        Height = height;
        Pixels = pixels;
    }

    /// <summary>Per glyph: codepoint, offset x, offset y and advance, four numbers each.</summary>
    public int[] Glyphs { get; }
    public Rectangle[] Recs { get; }
    public int Width { get; }
    public int Height { get; }
    public byte[] Pixels { get; }
    public int Count => Recs.Length;

    /// <summary>Rasterises <paramref name="codepoints"/> of the face at <paramref name="size"/> pixels; null when the rasteriser gives nothing.</summary>
    public static GlyphAtlas? Rasterise(byte[] ttf, int size, int[] codepoints)
    {
        GlyphInfo* glyphs;
        fixed (byte* data = ttf)
        fixed (int* cps = codepoints)
        {
            glyphs = Rl.LoadFontData(data, ttf.Length, size, cps, codepoints.Length, FontType.Default);
        }
        if (glyphs == null) return null;
        try
        {
            int count = codepoints.Length;
            var sizes = new (int Width, int Height)[count];
            for (int i = 0; i < count; i++) sizes[i] = (glyphs[i].Image.Width, glyphs[i].Image.Height);
            var (width, height, at) = GlyphAtlasLayout.Pack(sizes, Padding);
            var pixels = new byte[width * height * 2];
            var numbers = new int[count * 4];
            var recs = new Rectangle[count];
            for (int i = 0; i < count; i++)
            {
                var glyph = glyphs[i];
                (numbers[i * 4], numbers[i * 4 + 1], numbers[i * 4 + 2], numbers[i * 4 + 3]) = (glyph.Value, glyph.OffsetX, glyph.OffsetY, glyph.AdvanceX);
                var image = glyph.Image;
                recs[i] = new Rectangle(at[i].X, at[i].Y, image.Width, image.Height);
                if (image.Data == null || image.Format != PixelFormat.UncompressedGrayscale) continue;
                // Grey and alpha, premultiplied as every other texture here, so all drawing shares one blend mode
                // (no batch break between text and art): white times coverage is coverage, in both channels.
                var coverage = (byte*)image.Data;
                for (int y = 0; y < image.Height; y++)
                {
                    int row = ((at[i].Y + y) * width + at[i].X) * 2;
                    for (int x = 0; x < image.Width; x++) pixels[row + 2 * x] = pixels[row + 2 * x + 1] = coverage[y * image.Width + x];
                }
            }
            return new GlyphAtlas(numbers, recs, width, height, pixels);
        }
        finally
        {
            // Each glyph's own bitmap is only for drawing text into images on the CPU, which the game never does.
            Rl.UnloadFontData(glyphs, codepoints.Length);
        }
    }

    /// <summary>The atlas as bytes to keep: the glyph count, each glyph, the atlas's size, then its pixels.</summary>
    public byte[] ToBytes()
    {
        var bytes = new byte[4 + Count * GlyphBytes + 8 + Pixels.Length];
        var span = bytes.AsSpan();
        BinaryPrimitives.WriteInt32LittleEndian(span, Count);
        for (int i = 0; i < Count; i++)
        {
            var glyph = span.Slice(4 + i * GlyphBytes, GlyphBytes);
            for (int k = 0; k < 4; k++) BinaryPrimitives.WriteInt32LittleEndian(glyph[(k * 4)..], Glyphs[i * 4 + k]);
            MemoryMarshal.Write(glyph[16..], in Recs[i]);
        }
        int tail = 4 + Count * GlyphBytes;
        BinaryPrimitives.WriteInt32LittleEndian(span[tail..], Width);
        BinaryPrimitives.WriteInt32LittleEndian(span[(tail + 4)..], Height);
        Pixels.CopyTo(span[(tail + 8)..]);
        return bytes;
    }

    /// <summary>An atlas from <see cref="ToBytes"/>; null when the bytes do not hold <paramref name="count"/> glyphs and a whole atlas.</summary>
    public static GlyphAtlas? FromBytes(ReadOnlySpan<byte> bytes, int count)
    {
        int tail = 4 + count * GlyphBytes;
        if (bytes.Length < tail + 8 || BinaryPrimitives.ReadInt32LittleEndian(bytes) != count) return null;
        int width = BinaryPrimitives.ReadInt32LittleEndian(bytes[tail..]);
        int height = BinaryPrimitives.ReadInt32LittleEndian(bytes[(tail + 4)..]);
        if (width <= 0 || height <= 0 || (long)width * height * 2 != bytes.Length - tail - 8) return null;
        var numbers = new int[count * 4];
        var recs = new Rectangle[count];
        for (int i = 0; i < count; i++)
        {
            var glyph = bytes.Slice(4 + i * GlyphBytes, GlyphBytes);
            for (int k = 0; k < 4; k++) numbers[i * 4 + k] = BinaryPrimitives.ReadInt32LittleEndian(glyph[(k * 4)..]);
            recs[i] = MemoryMarshal.Read<Rectangle>(glyph[16..]);
        }
        return new GlyphAtlas(numbers, recs, width, height, bytes[(tail + 8)..].ToArray());
    }

    /// <summary>
    /// A raylib font drawing from this atlas, uploaded as a texture; its glyph and rectangle arrays are raylib's
    /// own allocations, so unloading the font frees them. A texture id of 0 means the upload failed.
    /// </summary>
    public Font ToFont(int size)
    {
        var font = new Font { BaseSize = size, GlyphCount = Count, GlyphPadding = Padding };
        font.Glyphs = (GlyphInfo*)Rl.MemAlloc((uint)(Count * sizeof(GlyphInfo)));
        font.Recs = (Rectangle*)Rl.MemAlloc((uint)(Count * sizeof(Rectangle)));
        for (int i = 0; i < Count; i++)
        {
            font.Glyphs[i] = new GlyphInfo { Value = Glyphs[i * 4], OffsetX = Glyphs[i * 4 + 1], OffsetY = Glyphs[i * 4 + 2], AdvanceX = Glyphs[i * 4 + 3] };
            font.Recs[i] = Recs[i];
        }
        fixed (byte* pixels = Pixels)
        {
            var image = new Image { Data = pixels, Width = Width, Height = Height, Mipmaps = 1, Format = PixelFormat.UncompressedGrayAlpha };
            font.Texture = Rl.LoadTextureFromImage(image);
        }
        return font;
    }
}
