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
}
