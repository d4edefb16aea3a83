namespace Tilestack.LevelForge.Design;

/// <summary>
/// The outlines levels are drawn from. Every one is mirror-symmetric left to right, and each
/// layer shrinks or shifts so the layer above rests on it at a half-tile offset.
/// </summary>
internal static class ShapeCatalogue
{
    public static readonly IReadOnlyList<ShapeStyle> All = new ShapeStyle[]
    {
        new("diamond", (u, v, s, a, k) => Math.Abs(u) / a + Math.Abs(v) <= s - k, LayerStep.Diagonal, 2),
        new("pyramid", (u, v, s, a, k) => Math.Abs(u) <= s * a - k && Math.Abs(v) <= s - k, LayerStep.Diagonal, 3),
        new("dome", Dome, LayerStep.Diagonal, 2),
        new("ring", Ring, LayerStep.Diagonal, 2),
        new("cross", Cross, LayerStep.Diagonal, 2),
        new("towers", Towers, LayerStep.Diagonal, 2),
        new("wall", (u, v, s, a, k) => Math.Abs(u) <= s * a - 0.5 * k && Math.Abs(v) <= 0.8 * s - 0.5 * k, LayerStep.Vertical, 2, Brick: true),
        new("hourglass", (u, v, s, a, k) => Math.Abs(u) <= 1.2 + Math.Abs(v) * 0.9 * a - 0.5 * k && Math.Abs(v) <= s - 0.6 * k, LayerStep.Diagonal, 2),
        new("bowtie", (u, v, s, a, k) => Math.Abs(v) <= 1.2 + Math.Abs(u) * 0.9 / a - 0.5 * k && Math.Abs(u) <= s * a - 0.6 * k, LayerStep.Diagonal, 2),
        new("cross-x", Saltire, LayerStep.Diagonal, 2),
        new("arrow", Arrow, LayerStep.Diagonal, 2),
        new("frame", Frame, LayerStep.Diagonal, 2),
        new("dice", Dice, LayerStep.Diagonal, 2),
        new("bridge", (u, v, s, a, k) => Math.Abs(u) <= s * a - 0.7 * k && Math.Abs(v) <= 0.55 * s - 0.3 * k, LayerStep.Horizontal, 2),
    };

    // Five small pyramids on the points of a die face, which merge into one block when large.
    private static bool Dice(double u, double v, double s, double a, int k)
    {
        double r = 0.45 * s - k;
        double du = Math.Abs(Math.Abs(u) - 4 * a), dv = Math.Abs(Math.Abs(v) - 4);
        return Math.Abs(u) / a + Math.Abs(v) <= r || du / a + dv <= r;
    }

    private static bool Dome(double u, double v, double s, double a, int k)
    {
        double rx = s * a - 0.8 * k, ry = s - 0.8 * k;
        if (rx <= 0 || ry <= 0) return false;
        return u * u / (rx * rx) + v * v / (ry * ry) <= 1.0;
    }

    // A square band; upper layers keep resting on the band, so it rises as a walled court.
    private static bool Ring(double u, double v, double s, double a, int k)
    {
        double r = Math.Max(Math.Abs(u) / a, Math.Abs(v));
        return r <= s - 0.35 * k && r >= s - 3.2;
    }

    private static bool Cross(double u, double v, double s, double a, int k)
    {
        bool arm = Math.Abs(u) <= 2.5 || Math.Abs(v) <= 2.5;
        return arm && Math.Abs(u) <= s * a - 0.6 * k && Math.Abs(v) <= s - 0.6 * k;
    }

    private static bool Towers(double u, double v, double s, double a, int k)
    {
        double centre = 3.5 * a;
        return Math.Abs(Math.Abs(u) - centre) <= 2.2 - 0.7 * k && Math.Abs(v) <= s - 0.8 * k;
    }

    private static bool Saltire(double u, double v, double s, double a, int k) =>
        Math.Abs(Math.Abs(u) / a - Math.Abs(v)) <= 2.1 && Math.Max(Math.Abs(u), Math.Abs(v)) <= s - 0.6 * k;

    // Points up: narrow at the top row of the shape, widening downwards.
    private static bool Arrow(double u, double v, double s, double a, int k) =>
        v <= 0.8 * s - k && Math.Abs(u) <= (v + s - k) * 0.7 * a - 0.3 * k;

    private static bool Frame(double u, double v, double s, double a, int k)
    {
        bool centre = Math.Abs(u) <= 2.2 - 0.5 * k && Math.Abs(v) <= 2.2 - 0.5 * k;
        double r = Math.Max(Math.Abs(u) / a, Math.Abs(v));
        bool band = r <= s - 0.3 * k && r >= s - 2.2;
        return centre || band;
    }
}
