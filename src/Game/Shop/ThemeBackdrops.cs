using Tilestack.Platform.Graphics;

namespace Tilestack.Game.Shop;

/// <summary>
/// The sixteen play backgrounds: calm washes with a faint motif, painted pixel by pixel at the canvas size
/// (1080 x 1920) so they stay as sharp as the board on a large window. The motifs are drawn on a 270 x 480
/// plan and scaled to the picture, so a thumbnail shows the same pattern as the full picture.
/// </summary>
public static class ThemeBackdrops
{
    public const int Width = 1080;
    public const int Height = 1920;

    /// <summary>Width and height of the plan the motifs are drawn on.</summary>
    private const float PlanWidth = 270f;
    private const float PlanHeight = 480f;

    /// <summary>Background 0 is free and is the look the play screen starts with.</summary>
    public static readonly IReadOnlyList<ThemeBackdropStyle> Styles =
    [
        new(Rgba.FromHex(0x3B5A7A), Rgba.FromHex(0x22344A), ThemeMotif.Plain, 0f),
        new(Rgba.FromHex(0x2F6F8F), Rgba.FromHex(0x27325F), ThemeMotif.Dots, 0.07f),
        new(Rgba.FromHex(0x2E6B4F), Rgba.FromHex(0x173A33), ThemeMotif.Waves, 0.06f),
        new(Rgba.FromHex(0x6A3F7A), Rgba.FromHex(0x2C2250), ThemeMotif.Rings, 0.06f),
        new(Rgba.FromHex(0x8A4B3A), Rgba.FromHex(0x3E2230), ThemeMotif.Stripes, 0.05f),
        new(Rgba.FromHex(0x3C4F8F), Rgba.FromHex(0x1D2347), ThemeMotif.Diamonds, 0.06f),
        new(Rgba.FromHex(0x4E6B2F), Rgba.FromHex(0x263A1E), ThemeMotif.Checks, 0.04f),
        new(Rgba.FromHex(0x2A7C7C), Rgba.FromHex(0x18394A), ThemeMotif.Bubbles, 0.08f),
        new(Rgba.FromHex(0x7A5A2E), Rgba.FromHex(0x3A2A1A), ThemeMotif.Grid, 0.05f),
        new(Rgba.FromHex(0x5A3A6E), Rgba.FromHex(0x1E1A38), ThemeMotif.Dots, 0.06f),
        new(Rgba.FromHex(0x35556B), Rgba.FromHex(0x1A2633), ThemeMotif.Stripes, 0.04f),
        new(Rgba.FromHex(0x8A3F5A), Rgba.FromHex(0x3A1E34), ThemeMotif.Waves, 0.06f),
        new(Rgba.FromHex(0x2F5F3F), Rgba.FromHex(0x1B2E2A), ThemeMotif.Diamonds, 0.05f),
        new(Rgba.FromHex(0x4A4A6A), Rgba.FromHex(0x202030), ThemeMotif.Rings, 0.05f),
        new(Rgba.FromHex(0x1F6A8A), Rgba.FromHex(0x142A4A), ThemeMotif.Bubbles, 0.07f),
        new(Rgba.FromHex(0x6B5A3A), Rgba.FromHex(0x2E2418), ThemeMotif.Checks, 0.04f),
    ];

    public static int Count => Styles.Count;

    /// <summary>Background <paramref name="id"/> at the canvas size; an id outside the catalogue is background 0.</summary>
    public static Sprite Build(int id) => Build(id, Width, Height);

    /// <summary>
    /// Background <paramref name="id"/> at <paramref name="width"/> x <paramref name="height"/> pixels (thumbnails too),
    /// painted when first drawn or read: the play picture is chosen at start-up but not seen before a board,
    /// and eight megabytes of pixels would sit waiting on the home screen.
    /// </summary>
    public static Sprite Build(int id, int width, int height)
    {
        var style = Styles[id >= 0 && id < Styles.Count ? id : 0];
        return new Sprite($"theme-bg-{id}-{width}", width, height, () => Paint(style, width, height));
    }

    private static byte[] Paint(ThemeBackdropStyle style, int width, int height)
    {
        var pixels = new byte[width * height * 4];
        float scale = PlanWidth / width, scaleY = PlanHeight / height;
        // Rows are independent; a full-canvas picture is two million pixels, so they are shared out.
        Parallel.For(0, height, y =>
        {
            int i = y * width * 4;
            var wash = Rgba.Lerp(style.Top, style.Bottom, y / (float)(height - 1));
            for (int x = 0; x < width; x++)
            {
                float light = style.Strength * ThemeMotifs.Coverage(style.Motif, (x + 0.5f) * scale, (y + 0.5f) * scaleY, scale);
                float shade = Vignette(x, y, width, height);
                pixels[i++] = Channel(wash.R, light, shade);
                pixels[i++] = Channel(wash.G, light, shade);
                pixels[i++] = Channel(wash.B, light, shade);
                pixels[i++] = 255;
            }
        });
        return pixels;
    }

    // The board sits in the middle; darker corners keep the eye there.
    private static float Vignette(int x, int y, int width, int height)
    {
        float dx = (x - width * 0.5f) / (width * 0.5f);
        float dy = (y - height * 0.5f) / (height * 0.5f);
        return 1f - 0.18f * MathF.Min(1f, (dx * dx + dy * dy) * 0.5f);
    }

    private static byte Channel(float wash, float light, float shade)
    {
        float v = (wash + (1f - wash) * light) * shade;
        return (byte)Math.Clamp((int)(v * 255f + 0.5f), 0, 255);
    }
}
