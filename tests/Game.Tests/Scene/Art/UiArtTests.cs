/*
 * Checks the painted interface sprites by reading single pixels: that each has something drawn,
 * that panels can stretch, that glyphs take a tint and that icon holes are open. The tests share
 * one set built for the class and only read from it.
 */
using Tilestack.Game.Scene.Art;
using Tilestack.Platform.Graphics;

namespace Tilestack.Game.Tests.Scene.Art;

public class UiArtTests
{
    private static readonly UiArt Ui = UiArt.Build();

    private static byte Alpha(Sprite s, int x, int y) => s.Pixels[(y * s.Width + x) * 4 + 3];

    [Fact]
    public void Every_sprite_has_a_name_and_something_drawn()
    {
        Assert.Equal(Ui.All.Count, Ui.All.Select(s => s.Name).Distinct().Count());
        // Looks at the alpha bytes alone and asks for one of at least 100, so a faint sprite
        // passes but a blank one does not.
        Assert.All(Ui.All, s => Assert.Contains(s.Pixels.Where((_, i) => i % 4 == 3), a => a >= 100));
    }

    [Fact]
    public void Sliced_sprites_keep_a_stretchable_middle()
    {
        foreach (var s in new[] { Ui.Panel, Ui.Button, Ui.ButtonPressed, Ui.ShadowPanel })
        {
            Assert.True(s.IsSliced, s.Name);
            // The borders must leave at least one pixel between them in both directions, or
            // nothing would remain to stretch.
            Assert.True(s.Border.Left + s.Border.Right < s.Width && s.Border.Top + s.Border.Bottom < s.Height, s.Name);
        }
        // Corners are round: the very corner is clear while the middle is solid.
        Assert.Equal(0, Alpha(Ui.Panel, 1, 1));
        Assert.Equal(255, Alpha(Ui.Panel, 64, 64));
        Assert.Equal(255, Alpha(Ui.Panel, 64, 1));
    }

    [Fact]
    public void Glyphs_are_white_so_the_image_colour_tints_them()
    {
        foreach (var s in new[] { Ui.Lock, Ui.Clock, Ui.Undo, Ui.Hint, Ui.Shuffle, Ui.Gear, Ui.Circle })
        {
            // Only fully opaque pixels are checked; smoothed edge pixels are passed over.
            for (var p = 0; p < s.Pixels.Length; p += 4)
                if (s.Pixels[p + 3] == 255) Assert.True(s.Pixels[p] == 255 && s.Pixels[p + 1] == 255 && s.Pixels[p + 2] == 255, $"{s.Name} pixel {p / 4}");
        }
    }

    [Fact]
    public void Icons_with_holes_leave_them_clear()
    {
        Assert.True(Alpha(Ui.Gear, 64, 64) < 20, "gear axle");
        Assert.True(Alpha(Ui.Lock, 64, 80) < 20, "keyhole");
        // Sampled at (44, 84), off the centre, while the gear is sampled at its centre. Below 20
        // allows a trace of smoothing.
        Assert.True(Alpha(Ui.Clock, 64 - 20, 64 + 20) < 20, "clock face");
        Assert.Equal(255, Alpha(Ui.Circle, 64, 64));
        Assert.Equal(0, Alpha(Ui.Circle, 2, 2));
    }
}
