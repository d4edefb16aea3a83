namespace Tilestack.Game.Shop;

/// <summary>The motifs as coverage from 0 to 1 at a pixel centre, with soft edges one picture pixel wide, at any picture size.</summary>
internal static class ThemeMotifs
{
    public static float Coverage(ThemeMotif motif, float x, float y, float px = 1f) => motif switch
    {
        ThemeMotif.Dots => Inside(5f - CellDistance(x, y, 30f), px),
        ThemeMotif.Stripes => Inside(9f - MathF.Abs(Wrap(x + y, 36f) - 18f), px),
        ThemeMotif.Waves => Inside(3f - MathF.Abs(Wrap(y + 10f * MathF.Sin(x * 0.045f), 40f) - 20f), px),
        ThemeMotif.Checks => ((int)(x / 30f) + (int)(y / 30f)) % 2 == 0 ? 1f : 0f,
        ThemeMotif.Rings => Inside(3f - MathF.Abs(Wrap(Radius(x, y), 34f) - 17f), px),
        ThemeMotif.Diamonds => Inside(9f - (MathF.Abs(Wrap(x, 40f) - 20f) + MathF.Abs(Wrap(y, 40f) - 20f)), px),
        ThemeMotif.Grid => MathF.Max(Inside(1.2f - EdgeDistance(x, 45f), px), Inside(1.2f - EdgeDistance(y, 45f), px)),
        ThemeMotif.Bubbles => Bubbles(x, y),
        _ => 0f,
    };

    private static float Wrap(float v, float period)
    {
        float r = v % period;
        return r < 0 ? r + period : r;
    }

    /// <summary>Distance to the nearest line of a grid of period <paramref name="period"/>.</summary>
    private static float EdgeDistance(float v, float period)
    {
        float r = Wrap(v, period);
        return MathF.Min(r, period - r);
    }

    /// <summary>Distance from the centre of the square cell of side <paramref name="cell"/> holding the point.</summary>
    private static float CellDistance(float x, float y, float cell)
    {
        float dx = Wrap(x, cell) - cell * 0.5f, dy = Wrap(y, cell) - cell * 0.5f;
        return MathF.Sqrt(dx * dx + dy * dy);
    }

    private static float Radius(float x, float y)
    {
        // Centred on the 270 x 480 plan the motifs are drawn on.
        float dx = x - 135f, dy = y - 480f * 0.45f;
        return MathF.Sqrt(dx * dx + dy * dy);
    }

    /// <summary>Signed distance inside a shape (positive inside) to coverage over one pixel of <paramref name="px"/> plan units.</summary>
    private static float Inside(float d, float px) => Math.Clamp(d / px + 0.5f, 0f, 1f);

    // A fixed scatter of soft circles; the same numbers every run, so a background never changes.
    private static readonly (float X, float Y, float R)[] BubbleSet =
    [
        (40, 60, 26), (210, 110, 40), (120, 200, 18), (60, 320, 34), (230, 300, 22),
        (150, 410, 30), (20, 450, 16), (250, 440, 20), (100, 30, 12), (180, 250, 10),
    ];

    private static float Bubbles(float x, float y)
    {
        float c = 0f;
        foreach (var (bx, by, r) in BubbleSet)
        {
            float dx = x - bx, dy = y - by;
            // Most pixels lie outside most discs: skip the square root for them.
            if (MathF.Abs(dx) >= r || MathF.Abs(dy) >= r) continue;
            float d = MathF.Sqrt(dx * dx + dy * dy);
            // Soft-edged discs: a glow rather than a rim.
            c = MathF.Max(c, Math.Clamp((r - d) / (r * 0.6f), 0f, 1f));
        }
        return c;
    }
}
