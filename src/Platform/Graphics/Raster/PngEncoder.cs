using System.Buffers.Binary;
using System.IO.Compression;

namespace Tilestack.Platform.Graphics.Raster;

/// <summary>Writes RGBA pictures as 8-bit truecolour-with-alpha PNG files.</summary>
public static class PngEncoder
{
    private static ReadOnlySpan<byte> Signature => [0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A];

    /// <summary>The sprite's pixels as a PNG file.</summary>
    public static byte[] Encode(Sprite sprite) => Encode(sprite.Width, sprite.Height, sprite.Pixels);

    /// <summary>The canvas as it stands, as a PNG file.</summary>
    public static byte[] Encode(PixelCanvas canvas)
    {
        var rgba = new byte[canvas.Width * canvas.Height * 4];
        canvas.CopyTo(rgba);
        return Encode(canvas.Width, canvas.Height, rgba);
    }

    /// <summary>Encodes straight-alpha RGBA bytes, rows top to bottom.</summary>
    public static byte[] Encode(int width, int height, ReadOnlySpan<byte> rgba)
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), $"A PNG needs a positive size, got {width}x{height}.");
        if (rgba.Length != width * height * 4) throw new ArgumentException("Pixel buffer does not match the size.", nameof(rgba));
        using var file = new MemoryStream();
        file.Write(Signature);
        WriteChunk(file, "IHDR", Header(width, height));
        WriteChunk(file, "IDAT", Compress(width, height, rgba));
        WriteChunk(file, "IEND", []);
        return file.ToArray();
    }

    /// <summary>Writes the sprite as a PNG file at <paramref name="path"/>, replacing any file there.</summary>
    public static void Write(Sprite sprite, string path) => File.WriteAllBytes(path, Encode(sprite));

    /// <summary>Writes the canvas as a PNG file at <paramref name="path"/>, replacing any file there.</summary>
    public static void Write(PixelCanvas canvas, string path) => File.WriteAllBytes(path, Encode(canvas));

    private static byte[] Header(int width, int height)
    {
        var header = new byte[13];
        BinaryPrimitives.WriteInt32BigEndian(header, width);
        BinaryPrimitives.WriteInt32BigEndian(header.AsSpan(4), height);
        header[8] = 8; // bits per channel
        header[9] = 6; // colour type: RGBA
        return header; // compression, filter and interlace methods all 0
    }

    private static byte[] Compress(int width, int height, ReadOnlySpan<byte> rgba)
    {
        var stride = width * 4;
        var filtered = new byte[height * (stride + 1)];
        RowFilter.FilterAll(rgba, stride, height, filtered);
        using var packed = new MemoryStream();
        using (var zlib = new ZLibStream(packed, CompressionLevel.Optimal, leaveOpen: true)) zlib.Write(filtered);
        return packed.ToArray();
    }

    private static void WriteChunk(Stream file, string type, ReadOnlySpan<byte> data)
    {
        Span<byte> word = stackalloc byte[4];
        BinaryPrimitives.WriteInt32BigEndian(word, data.Length);
        file.Write(word);
        Span<byte> name = [(byte)type[0], (byte)type[1], (byte)type[2], (byte)type[3]];
        file.Write(name);
        file.Write(data);
        BinaryPrimitives.WriteUInt32BigEndian(word, Crc32.Append(Crc32.Compute(name), data));
        file.Write(word);
    }
}
