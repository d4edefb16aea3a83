using Tilestack.Platform.Raylib.Drawing;

namespace Tilestack.Platform.Tests.Desktop;

public class MipChainTests
{
    [Theory]
    [InlineData(1, 1, 1, 4)]
    [InlineData(2, 2, 2, 16 + 4)]
    [InlineData(160, 160, 8, (25600 + 6400 + 1600 + 400 + 100 + 25 + 4 + 1) * 4)]
    [InlineData(5, 2, 3, (10 + 2 + 1) * 4)]
    [InlineData(1, 8, 4, (8 + 4 + 2 + 1) * 4)]
    public void ChainGoesDownToOnePixel(int width, int height, int levels, int bytes)
    {
        Assert.Equal(levels, MipChain.Levels(width, height));
        Assert.Equal(bytes, MipChain.Bytes(width, height));
    }

    [Fact]
    public void EachLevelAveragesTheOneAbove()
    {
        // 2 x 2 of premultiplied pixels: opaque red, transparent, half-covered white, opaque blue.
        byte[] chain = new byte[MipChain.Bytes(2, 2)];
        new byte[] { 255, 0, 0, 255, 0, 0, 0, 0, 128, 128, 128, 128, 0, 0, 255, 255 }.CopyTo(chain, 0);
        MipChain.Fill(chain, 2, 2);
        Assert.Equal(new byte[] { 96, 32, 96, 160 }, chain[16..]);
    }

    [Fact]
    public void ASideOfOnePixelIsNotReadPastItsEdge()
    {
        // 1 x 2 halves to 1 x 1 along one axis only: the two pixels averaged, nothing read beside them.
        byte[] chain = new byte[MipChain.Bytes(1, 2)];
        new byte[] { 0, 0, 0, 0, 200, 200, 200, 200 }.CopyTo(chain, 0);
        MipChain.Fill(chain, 1, 2);
        Assert.Equal(new byte[] { 100, 100, 100, 100 }, chain[8..12]);
    }

    // A picture large enough to be shared out across cores, with odd sides, must come out as one core makes it.
    [Fact]
    public void ALargePictureSharedAcrossCoresGivesTheLevelsOneCoreGives()
    {
        const int width = 1081, height = 1923;
        var random = new Random(5);
        byte[] chain = new byte[MipChain.Bytes(width, height)];
        random.NextBytes(chain.AsSpan(0, width * height * 4));
        byte[] expected = (byte[])chain.Clone();
        int offset = 0, w = width, h = height;
        while (w > 1 || h > 1)
        {
            int dw = Math.Max(1, w / 2), dh = Math.Max(1, h / 2);
            MipChain.Halve(expected.AsSpan(offset, w * h * 4), w, h, expected.AsSpan(offset + w * h * 4, dw * dh * 4), dw, dh);
            offset += w * h * 4;
            (w, h) = (dw, dh);
        }

        MipChain.Fill(chain, width, height);

        Assert.Equal(expected, chain);
    }
}

public class PremultiplyTests
{
    private static byte[] ByFormula(byte[] straight)
    {
        var result = new byte[straight.Length];
        for (int i = 0; i < straight.Length; i += 4)
        {
            int a = straight[i + 3];
            for (int k = 0; k < 3; k++) result[i + k] = (byte)((straight[i + k] * a + 127) / 255);
            result[i + 3] = (byte)a;
        }
        return result;
    }

    // Every alpha, with opaque and clear runs as a backdrop has them, small and large enough to be shared out.
    [Theory]
    [InlineData(300)]
    [InlineData(600 * 700)]
    public void OpaqueAndClearPixelsTakeTheShortWayToTheSameResult(int pixels)
    {
        var random = new Random(pixels);
        var straight = new byte[pixels * 4];
        random.NextBytes(straight);
        for (int p = 0; p < pixels; p++)
            straight[p * 4 + 3] = (p / 97 % 3) switch { 0 => 255, 1 => 0, _ => (byte)(p % 256) };
        var premultiplied = new byte[straight.Length];

        TextureCache.Premultiply(straight, premultiplied);

        Assert.Equal(ByFormula(straight), premultiplied);
    }
}
