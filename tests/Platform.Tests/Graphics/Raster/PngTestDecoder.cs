/*
 * Splits a PNG file into its chunks and rebuilds the RGBA pixels from them. Decode takes the size
 * from IHDR, joins the IDAT data, inflates it and hands the filtered rows to Unfilter. Checksums
 * are only collected in Chunks, stored beside computed; Decode does not compare them, so a test
 * that cares must do so itself.
 */
using System.Buffers.Binary;
using System.IO.Compression;
using System.Text;
using Tilestack.Platform.Graphics.Raster;

namespace Tilestack.Platform.Tests.Graphics.Raster;

/// <summary>Just enough of a PNG reader to check what the encoder wrote: 8-bit RGBA, no interlace.</summary>
internal static class PngTestDecoder
{
    public sealed record Chunk(string Type, byte[] Data, uint StoredCrc, uint ComputedCrc);

    public static IReadOnlyList<Chunk> Chunks(byte[] file)
    {
        var chunks = new List<Chunk>();
        // Starts behind the 8 signature bytes, which are not looked at here.
        for (var at = 8; at < file.Length;)
        {
            var length = BinaryPrimitives.ReadInt32BigEndian(file.AsSpan(at));
            // The checksum covers type and data but not the length field, so these two are sliced
            // together.
            var typeAndData = file.AsSpan(at + 4, 4 + length);
            var stored = BinaryPrimitives.ReadUInt32BigEndian(file.AsSpan(at + 8 + length));
            chunks.Add(new Chunk(Encoding.ASCII.GetString(typeAndData[..4]), typeAndData[4..].ToArray(), stored, Crc32.Compute(typeAndData)));
            // Length, type and checksum take 4 bytes each, so an empty IEND chunk still moves on
            // by 12.
            at += 12 + length;
        }
        return chunks;
    }

    public static (int Width, int Height, byte[] Rgba) Decode(byte[] file)
    {
        var chunks = Chunks(file);
        var header = chunks.First(c => c.Type == "IHDR").Data;
        var width = BinaryPrimitives.ReadInt32BigEndian(header);
        var height = BinaryPrimitives.ReadInt32BigEndian(header.AsSpan(4));
        // The IDAT chunks carry one zlib stream that may be cut anywhere, so they are joined
        // before inflating.
        using var packed = new MemoryStream(chunks.Where(c => c.Type == "IDAT").SelectMany(c => c.Data).ToArray());
        using var zlib = new ZLibStream(packed, CompressionMode.Decompress);
        using var raw = new MemoryStream();
        zlib.CopyTo(raw);
        return (width, height, Unfilter(raw.ToArray(), width, height));
    }

    private static byte[] Unfilter(byte[] data, int width, int height)
    {
        var stride = width * 4;
        var rgba = new byte[stride * height];
        for (var y = 0; y < height; y++)
        {
            // Each row is preceded by its filter byte: at width 5 the stride is 20 and row 2
            // begins at 42.
            var kind = data[y * (stride + 1)];
            for (var i = 0; i < stride; i++)
            {
                // Neighbours come from the rebuilt output, not the filtered input, so rows must go
                // top down and bytes left to right. Four bytes back is the same channel of the
                // previous pixel; outside the image counts as 0.
                int left = i >= 4 ? rgba[y * stride + i - 4] : 0;
                int up = y > 0 ? rgba[(y - 1) * stride + i] : 0;
                int corner = i >= 4 && y > 0 ? rgba[(y - 1) * stride + i - 4] : 0;
                var predicted = kind switch
                {
                    0 => 0,
                    1 => left,
                    2 => up,
                    3 => (left + up) / 2,
                    4 => Paeth(left, up, corner),
                    _ => throw new InvalidDataException($"filter {kind}"),
                };
                // Filters work modulo 256, so the cast is part of the sum: 250 + 10 gives 4.
                rgba[y * stride + i] = (byte)(data[y * (stride + 1) + 1 + i] + predicted);
            }
        }
        return rgba;
    }

    private static int Paeth(int a, int b, int c)
    {
        // Picks the neighbour closest to a + b - c. With a = 10, b = 20, c = 12, p is 18 and the
        // differences are 8, 2 and 6, so b wins. Ties go to a, then b; another order would decode
        // some bytes differently.
        int p = a + b - c, pa = Math.Abs(p - a), pb = Math.Abs(p - b), pc = Math.Abs(p - c);
        return pa <= pb && pa <= pc ? a : pb <= pc ? b : c;
    }
}
