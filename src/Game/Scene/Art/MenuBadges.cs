using Tilestack.Game.Scene.Ui;
using Tilestack.Platform.Graphics;
using Tilestack.Platform.Graphics.Raster;
using Tilestack.Platform.Graphics.Raster.Paints;
using Tilestack.Platform.Graphics.Raster.Shapes;

namespace Tilestack.Game.Scene.Art;

/// <summary>The menus' pictures that carry their own colours: backdrop, marks, gift, lock cover, map cards.</summary>
internal static class MenuBadges
{
    /// <summary>
    /// The menus' backdrop, drawn small and stretched: the palette's gradient with a few large
    /// tilted tiles, faint enough that everything over it stays readable.
    /// </summary>
    public static Sprite Backdrop()
    {
        const int w = 216, h = 384;
        return PixelCanvas.Now("menu-backdrop", w, h, canvas =>
        {
            canvas.Fill(new RoundedRect(0f, 0f, w, h, 0f), LinearGradient.Vertical(0f, h, Palette.BackdropTop, Palette.BackdropBottom));
            (float X, float Y, float Size, float Turn)[] tiles = [(30, 60, 70, 0.25f), (190, 40, 54, -0.3f), (200, 210, 80, 0.15f), (20, 300, 64, -0.2f), (120, 360, 50, 0.4f)];
            foreach (var t in tiles)
            {
                var tile = new RoundedRect(RectF.FromCenter(t.X, t.Y, t.Size / 2f, t.Size / 2f), t.Size * 0.2f).Rotate(t.Turn, t.X, t.Y);
                canvas.FillSoft(tile, Rgba.White.WithAlpha(0.06f), 1.5f);
                canvas.Stroke(tile, 1.5f, Rgba.White.WithAlpha(0.07f));
            }
        });
    }

    public static Sprite Dot(bool current)
    {
        const int size = 48;
        return PixelCanvas.Later(current ? "menu-dot-current" : "menu-dot", size, size, canvas =>
        {
            var disc = new Circle(size / 2f, size / 2f, size / 2f - 3f);
            if (current)
            {
                canvas.Fill(disc, Palette.Gold);
                canvas.Stroke(disc.Grow(-1.5f), 3f, Rgba.White);
            }
            else
            {
                canvas.Fill(disc.Grow(-6f), Rgba.White.WithAlpha(0.45f));
            }
        });
    }

    /// <summary>A red disc with a white rim and an exclamation mark: something waits behind this button.</summary>
    public static Sprite Notice()
    {
        const int size = 64;
        const float mid = size / 2f;
        return PixelCanvas.Now("menu-notice", size, size, canvas =>
        {
            var disc = new Circle(mid, mid, mid - 3f);
            canvas.DropShadow(disc, 0f, 2f, 2f, Rgba.Black.WithAlpha(0.3f));
            canvas.Fill(disc, Rgba.White);
            canvas.Fill(disc.Grow(-4f), Palette.Leave);
            canvas.Fill(new Capsule(mid, mid - 14f, mid, mid + 4f, 4.5f).Union(new Circle(mid, mid + 15f, 4.5f)), Rgba.White);
        });
    }

    /// <summary>A red bar across a switch that is off.</summary>
    public static Sprite OffSlash()
    {
        const int size = 128;
        return PixelCanvas.Later("menu-off", size, size, canvas =>
        {
            var bar = new Capsule(26f, 26f, 102f, 102f, 9f);
            canvas.Fill(bar.Grow(5f), Rgba.White);
            canvas.Fill(bar, Palette.Leave);
        });
    }

    public static Sprite Gift()
    {
        const int size = 96;
        return PixelCanvas.Later("menu-gift", size, size, canvas =>
        {
            var box = new RoundedRect(16f, 40f, 64f, 46f, 7f);
            var lid = new RoundedRect(10f, 28f, 76f, 18f, 6f);
            var whole = box.Union(lid);
            canvas.DropShadow(whole, 0f, 3f, 3f, Rgba.Black.WithAlpha(0.35f));
            canvas.Fill(box, LinearGradient.Vertical(40f, 86f, Rgba.FromHex(0xF0657A), Rgba.FromHex(0xC23652)));
            canvas.Fill(lid, LinearGradient.Vertical(28f, 46f, Rgba.FromHex(0xFF7D8F), Rgba.FromHex(0xE04E66)));
            var ribbon = new RoundedRect(42f, 28f, 12f, 58f, 2f);
            var bow = new Ring(36f, 20f, 11f, 5f).Union(new Ring(60f, 20f, 11f, 5f));
            canvas.Fill(ribbon.Union(bow), Palette.Gold);
            canvas.Stroke(whole, 2f, Rgba.FromHex(0x8E2238));
        });
    }

    /// <summary>
    /// The cover of a locked level button: opaque slate with a lock in its lower half, where an
    /// open button shows its stars and time; the number stays readable above it.
    /// </summary>
    public static Sprite LevelLock(int width, int height)
    {
        return PixelCanvas.Later("menu-level-lock", width, height, canvas =>
        {
            var body = new RoundedRect(1f, 1f, width - 2f, height - 2f, 34f);
            canvas.Fill(body, LinearGradient.Vertical(0f, height, Rgba.FromHex(0x646A8A), Rgba.FromHex(0x4A4F6C)));
            canvas.Stroke(body.Grow(-1f), 2f, Rgba.White.WithAlpha(0.2f));
            var padlock = Padlock(width / 2f, height * 0.7f, 0.72f);
            canvas.DropShadow(padlock, 0f, 3f, 3f, Rgba.Black.WithAlpha(0.3f));
            canvas.Fill(padlock, Rgba.White.WithAlpha(0.92f));
        });
    }

    // A padlock centred on (cx, cy), about 84 pixels tall at scale 1.
    private static Shape Padlock(float cx, float cy, float scale)
    {
        float s = scale;
        var body = new RoundedRect(RectF.FromCenter(cx, cy + 14f * s, 34f * s, 26f * s), 9f * s);
        var shackle = new Ring(cx, cy - 14f * s, 24f * s, 14f * s).Intersect(new RoundedRect(cx - 40f * s, cy - 50f * s, 80f * s, 36f * s, 0f))
            .Union(new RoundedRect(cx - 24f * s, cy - 15f * s, 10f * s, 16f * s, 0f))
            .Union(new RoundedRect(cx + 14f * s, cy - 15f * s, 10f * s, 16f * s, 0f));
        var keyhole = new Circle(cx, cy + 9f * s, 6f * s).Union(new RoundedRect(cx - 3f * s, cy + 9f * s, 6f * s, 14f * s, 2f * s));
        return shackle.Union(body).Subtract(keyhole);
    }

    /// <summary>A map's card: a stretchable rounded panel in the map's own colour, lighter at the top.</summary>
    public static Sprite MapCard(string name, Rgba colour)
    {
        const int size = 128;
        return PixelCanvas.Later(name, size, size, canvas =>
        {
            var body = new RoundedRect(2f, 2f, size - 4f, size - 4f, 36f);
            var top = Rgba.Lerp(colour, Rgba.White, 0.22f);
            var bottom = Rgba.Lerp(colour, Rgba.Black, 0.12f);
            canvas.Fill(body, LinearGradient.Vertical(2f, size - 2f, top, bottom));
            canvas.InnerHighlight(body, 0f, 3f, 2f, Rgba.White.WithAlpha(0.45f));
            canvas.Stroke(body.Grow(-0.75f), 1.5f, Rgba.Black.WithAlpha(0.25f));
        }, SliceBorder.All(44));
    }

    /// <summary>A dark see-through veil over a locked map's card.</summary>
    public static Sprite Veil()
    {
        const int size = 128;
        return PixelCanvas.Later("menu-veil", size, size, canvas =>
        {
            canvas.Fill(new RoundedRect(2f, 2f, size - 4f, size - 4f, 36f), Rgba.FromHex(0x1C2038, 0.35f));
        }, SliceBorder.All(44));
    }
}
