/*
 * Follows a sprite's pixels from creation to release. They are either handed over at once or
 * painted by a delegate on the first read, and ReleasePixels drops them unless KeepsPixels is set.
 * Reading after a release throws an error that names the sprite, and does not paint again.
 */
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

    [Fact]
    public void APaintedOnFirstUseSpritePaintsOnceWhenFirstRead()
    {
        int painted = 0;
        var sprite = new Sprite("face", 1, 1, () =>
        {
            // The count is atomic because, if the guard failed, several threads would paint at
            // once. The sleep holds the first painting open long enough for the other readers to
            // arrive during it.
            Interlocked.Increment(ref painted);
            Thread.Sleep(20);
            return [9, 8, 7, 6];
        });
        // HasPixels is true before any painting: it says the pixels can be had, while IsPainted
        // says the painter has run.
        Assert.Equal((0, false, true), (painted, sprite.IsPainted, sprite.HasPixels));
        // Readers racing for it share one painting.
        Parallel.For(0, 8, _ => Assert.Equal(new byte[] { 9, 8, 7, 6 }, sprite.Pixels));
        Assert.Equal((1, true), (painted, sprite.IsPainted));
        sprite.ReleasePixels();
        Assert.Throws<InvalidOperationException>(() => sprite.Pixels);
        Assert.Equal(1, painted);
    }

    [Fact]
    public void APainterThatGivesTheWrongSizeIsNamed()
    {
        // A 2 by 2 sprite needs 16 bytes and gets 4. The error can only come at the read, since
        // the painter has not run before that.
        var sprite = new Sprite("face", 2, 2, () => new byte[4]);
        var e = Assert.Throws<InvalidOperationException>(() => sprite.Pixels);
        Assert.Contains("face", e.Message);
    }
}
