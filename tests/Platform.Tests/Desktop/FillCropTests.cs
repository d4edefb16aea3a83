using Tilestack.Platform.Graphics;
using Tilestack.Platform.Raylib.Drawing;
using Tilestack.Platform.Raylib.Window;

namespace Tilestack.Platform.Tests.Desktop;

public class FillCropTests
{
    private static readonly ScreenRect Rect = new(100, 200, 80, 40);

    [Theory]
    // method, origin, amount → dest x, y, w, h and texture u0, v0, u1, v1 (v down)
    [InlineData(FillMethod.Horizontal, 0, 0.25f, 100, 200, 20, 40, 0, 0, 0.25f, 1)]
    [InlineData(FillMethod.Horizontal, 1, 0.25f, 160, 200, 20, 40, 0.75f, 0, 1, 1)]
    [InlineData(FillMethod.Vertical, 0, 0.5f, 100, 220, 80, 20, 0, 0.5f, 1, 1)]   // from the bottom
    [InlineData(FillMethod.Vertical, 1, 0.5f, 100, 200, 80, 20, 0, 0, 1, 0.5f)]   // from the top
    [InlineData(FillMethod.Vertical, 0, 1.5f, 100, 200, 80, 40, 0, 0, 1, 1)]      // clamped to whole
    public void CutsThePictureRatherThanSqueezingIt(FillMethod method, int origin, float amount,
        float x, float y, float w, float h, float u0, float v0, float u1, float v1)
    {
        var crop = FillCrop.Of(Rect, method, origin, amount);
        Assert.Equal(new ScreenRect(x, y, w, h), crop.Dest);
        Assert.Equal((u0, v0, u1, v1), (crop.U0, crop.V0, crop.U1, crop.V1));
        // The share of texture shown matches the share of rectangle shown.
        Assert.Equal(crop.Dest.Width / Rect.Width, crop.U1 - crop.U0, 4);
        Assert.Equal(crop.Dest.Height / Rect.Height, crop.V1 - crop.V0, 4);
    }

    [Theory]
    [InlineData(300, 100, 1f)]      // room for the borders
    [InlineData(300, 26, 26f / 88f)] // a thin track: borders shrink evenly so its ends stay round
    [InlineData(40, 200, 40f / 88f)]
    public void NineSliceBordersShrinkEvenlyWhenTheyDoNotFit(float w, float h, float fit)
    {
        Assert.Equal(fit, DrawListRenderer.NineSliceFit(SliceBorder.All(44), w, h), 4);
    }

    [Fact]
    public void PremultipliesStraightAlpha()
    {
        byte[] straight = [255, 128, 0, 128, 200, 200, 200, 0, 10, 20, 30, 255];
        var out_ = new byte[12];
        TextureCache.Premultiply(straight, out_);
        Assert.Equal(new byte[] { 128, 64, 0, 128, 0, 0, 0, 0, 10, 20, 30, 255 }, out_);
    }
}
