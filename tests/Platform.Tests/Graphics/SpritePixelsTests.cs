using Tilestack.Platform.Graphics;

namespace Tilestack.Platform.Tests.Graphics;

public class SpritePixelsTests
{
    [Fact]
    public void ReleasedPixelsAreGoneAndSaySo()
    {
        var sprite = new Sprite("tile", 1, 1, [1, 2, 3, 4]);
        Assert.True(sprite.HasPixels);
        sprite.ReleasePixels();
        Assert.False(sprite.HasPixels);
        var e = Assert.Throws<InvalidOperationException>(() => sprite.Pixels);
        Assert.Contains("tile", e.Message);
        // Size and name still serve layout and drawing after the pixels are gone.
        Assert.Equal((1, 1, "tile"), (sprite.Width, sprite.Height, sprite.Name));
    }

    [Fact]
    public void ASpriteThatKeepsItsPixelsKeepsThem()
    {
        var sprite = new Sprite("mask", 1, 1, [1, 2, 3, 4]) { KeepsPixels = true };
        sprite.ReleasePixels();
        Assert.Equal(new byte[] { 1, 2, 3, 4 }, sprite.Pixels);
    }
}
