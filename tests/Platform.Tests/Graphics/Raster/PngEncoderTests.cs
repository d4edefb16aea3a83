/*
 * Checks the PNG encoder in two ways: a round trip through PngTestDecoder must give back the same
 * bytes, and the container itself must have the right signature, chunk order, header fields and
 * checksums. Crc32 is pinned to known values in a test of its own, because the decoder computes
 * its checksums with that same class and a mistake there would agree with itself. The remaining
 * tests hold the canvas and sprite overloads to identical output and check that bad sizes are
 * refused.
 */
using System.Buffers.Binary;
using System.Text;
using Tilestack.Platform.Graphics;
using Tilestack.Platform.Graphics.Raster;
using Tilestack.Platform.Graphics.Raster.Shapes;

namespace Tilestack.Platform.Tests.Graphics.Raster;

public class PngEncoderTests
{
    private static byte[] Pattern(int width, int height)
    {
        // Smooth ramps, hard steps and noise, so every row filter gets picked somewhere.
        var rgba = new byte[width * height * 4];
        // The fixed seed gives the same bytes on every run, so a failing size can be reproduced.
        var random = new Random(7);
        for (var y = 0; y < height; y++)
        for (var x = 0; x < width; x++)
        {
            var i = (y * width + x) * 4;
            // The cast wraps past 255, which adds a hard step to the ramp: x = 51 gives 255 and x
            // = 52 gives 260, stored as 4.
            rgba[i] = (byte)(x * 5);
            rgba[i + 1] = (byte)(y * 9);
            // A checkerboard of 4 by 4 pixel blocks: at y = 0, x = 3 gives 0 and x = 4 gives 255.
            rgba[i + 2] = (byte)((x / 4 + y / 4) % 2 * 255);
            rgba[i + 3] = (byte)(y % 3 == 0 ? random.Next(256) : 255 - x);
        }
        return rgba;
    }

    [Theory]
    [InlineData(1, 1)]
    [InlineData(7, 3)]
    [InlineData(64, 48)]
    public void Decodes_back_to_the_same_pixels(int width, int height)
    {
        var rgba = Pattern(width, height);

        var (w, h, decoded) = PngTestDecoder.Decode(PngEncoder.Encode(width, height, rgba));

        Assert.Equal((width, height), (w, h));
        Assert.Equal(rgba, decoded);
    }

    [Fact]
    public void Writes_signature_header_and_valid_checksums()
    {
        var file = PngEncoder.Encode(5, 9, Pattern(5, 9));

        Assert.Equal(new byte[] { 0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A }, file[..8]);
        var chunks = PngTestDecoder.Chunks(file);
        Assert.Equal(["IHDR", "IDAT", "IEND"], chunks.Select(c => c.Type));
        Assert.All(chunks, c => Assert.Equal(c.ComputedCrc, c.StoredCrc));
        var header = chunks[0].Data;
        Assert.Equal(13, header.Length);
        Assert.Equal(5, BinaryPrimitives.ReadInt32BigEndian(header));
        Assert.Equal(9, BinaryPrimitives.ReadInt32BigEndian(header.AsSpan(4)));
        // Eight bits per sample, colour type 6 for RGBA, then the standard compression and filter
        // methods and no interlace, which is the one layout PngTestDecoder can read.
        Assert.Equal(new byte[] { 8, 6, 0, 0, 0 }, header[8..]);
        Assert.Empty(chunks[2].Data);
    }

    [Fact]
    public void Canvas_and_sprite_encode_alike()
    {
        var canvas = new PixelCanvas(40, 30);
        canvas.Fill(new Circle(20, 15, 11), new Rgba(0.2f, 0.6f, 1f, 0.8f));

        var fromCanvas = PngTestDecoder.Decode(PngEncoder.Encode(canvas)).Rgba;

        Assert.Equal(canvas.ToSprite("c").Pixels, fromCanvas);
        Assert.Equal(PngEncoder.Encode(canvas.ToSprite("c")), PngEncoder.Encode(canvas));
    }

    [Theory]
    [InlineData("", 0x00000000u)]
    [InlineData("123456789", 0xCBF43926u)]
    [InlineData("IEND", 0xAE426082u)]
    public void Crc_matches_known_values(string text, uint expected)
    {
        Assert.Equal(expected, Crc32.Compute(Encoding.ASCII.GetBytes(text)));
    }

    [Fact]
    public void Rejects_a_buffer_that_does_not_fit_the_size()
    {
        // A 4 by 4 image needs 64 bytes. Assert.Throws wants the exact type, so the two calls also
        // tell a wrong buffer from a wrong dimension.
        Assert.Throws<ArgumentException>(() => PngEncoder.Encode(4, 4, new byte[10]));
        Assert.Throws<ArgumentOutOfRangeException>(() => PngEncoder.Encode(0, 4, []));
    }
}
