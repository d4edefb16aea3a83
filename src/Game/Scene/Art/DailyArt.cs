/*
 * Draws the day cells, digits, cups, badges and button glyphs from geometric shapes instead of
 * loading images. The first read of Shared runs Build, which fills one set that all callers then
 * share. Each picture method gives PixelCanvas.Later a name of its own, a size and a callback that
 * paints. Coordinates inside the callbacks are pixels with y growing downwards, and later fills
 * cover earlier ones.
 */
using Tilestack.Game.Scene.Ui;
using Tilestack.Platform.Graphics;
using Tilestack.Platform.Graphics.Raster;
using Tilestack.Platform.Graphics.Raster.Shapes;

namespace Tilestack.Game.Scene.Art;

/// <summary>
/// The daily screen's and the trophy room's pictures. A done day and the four cups differ in shape
/// as well as colour: the done mark is a ticked disc where a day shows digits, and a cup carries one,
/// two or three stars for bronze, silver and gold, while the missing cup is only an outline.
/// </summary>
public sealed class DailyArt
{
    /// <summary>
    /// The plain cell, the current cell and the veil use this one size, so they can be laid over
    /// each other or swapped without shifting.
    /// </summary>
    public const int CellWidth = 132;
    public const int CellHeight = 118;
    public const int CupSize = 150;

    private static readonly Rgba Bronze = Rgba.FromHex(0xC7793A);
    private static readonly Rgba Silver = Rgba.FromHex(0xB9C3CF);
    private static readonly Rgba GoldCup = Rgba.FromHex(0xF2B61F);

    private DailyArt()
    {
    }

    /// <summary>
    /// Indexed by the digit itself: Build runs 0 to 9 in order, so Digits[7] is the seven.
    /// </summary>
    public IReadOnlyList<Sprite> Digits { get; private init; } = [];
    /// <summary>
    /// Build has to set each sprite here: null! only quiets the compiler, and one left out of the
    /// initialiser would stay null behind a non-nullable type.
    /// </summary>
    public Sprite Normal { get; private init; } = null!;
    public Sprite Current { get; private init; } = null!;
    public Sprite Complete { get; private init; } = null!;
    public Sprite Block { get; private init; } = null!;
    public Sprite CupBronze { get; private init; } = null!;
    public Sprite CupSilver { get; private init; } = null!;
    public Sprite CupGold { get; private init; } = null!;
    public Sprite CupDisable { get; private init; } = null!;
    public Sprite Frame { get; private init; } = null!;
    public Sprite Resolve { get; private init; } = null!;
    public Sprite Unresolve { get; private init; } = null!;
    public Sprite Play { get; private init; } = null!;
    public Sprite Replay { get; private init; } = null!;
    public Sprite ArrowLeft { get; private init; } = null!;
    public Sprite ArrowRight { get; private init; } = null!;

    /// <summary>
    /// The delay matters for order as well as cost. Static fields initialise from top to bottom and
    /// Segments stands below this one, so running Build directly here would make Digit read a table
    /// that is still null. Lazy also runs Build only once when several threads ask together.
    /// </summary>
    private static readonly Lazy<DailyArt> SharedArt = new(Build);

    public static DailyArt Shared => SharedArt.Value;

    private static DailyArt Build() => new()
    {
        Digits = Enumerable.Range(0, 10).Select(Digit).ToArray(),
        Normal = Cell("daily-cell", Palette.Card, null),
        Current = Cell("daily-cell-current", Rgba.FromHex(0xFFF1C2), Palette.Gold),
        Complete = DoneMark(),
        Block = Veil(),
        CupBronze = Cup("daily-cup-bronze", Bronze, 1),
        CupSilver = Cup("daily-cup-silver", Silver, 2),
        CupGold = Cup("daily-cup-gold", GoldCup, 3),
        CupDisable = EmptyCup(),
        Frame = SelectionFrame(),
        Resolve = Badge("daily-resolve", true),
        Unresolve = Badge("daily-unresolve", false),
        Play = PlayGlyph(),
        Replay = ReplayGlyph(),
        ArrowLeft = ArrowGlyph(left: true),
        ArrowRight = ArrowGlyph(left: false),
    };

    // Seven segments of rounded strokes: plain, and readable at a glance on a small cell.
    private static readonly bool[][] Segments =
    [
        [true, true, true, false, true, true, true],
        [false, false, true, false, false, true, false],
        [true, false, true, true, true, false, true],
        [true, false, true, true, false, true, true],
        [false, true, true, true, false, true, false],
        [true, true, false, true, false, true, true],
        [true, true, false, true, true, true, true],
        [true, false, true, false, false, true, false],
        [true, true, true, true, true, true, true],
        [true, true, true, true, false, true, true],
    ];

    /// <summary>
    /// Takes 0 to 9 only; anything else falls outside the table, except that 1 is drawn without it.
    /// A table row switches strokes in the order of segs: top, upper left, upper right, middle,
    /// lower left, lower right, bottom. Row 7 has the first, third and sixth set, which gives the
    /// top bar and both right-hand strokes.
    /// </summary>
    private static Sprite Digit(int digit)
    {
        const int w = 40, h = 64;
        // The insets of 8 and 7 are larger than the stroke's 4.2, so the rounded ends are not cut
        // off at the canvas edge.
        const float l = 8f, r = w - 8f, t = 7f, m = h / 2f, b = h - 7f, s = 4.2f;
        Shape[] segs =
        [
            new Capsule(l, t, r, t, s), new Capsule(l, t, l, m, s), new Capsule(r, t, r, m, s), new Capsule(l, m, r, m, s),
            new Capsule(l, m, l, b, s), new Capsule(r, m, r, b, s), new Capsule(l, b, r, b, s),
        ];
        // A one on the right-hand segments reads as a gap in "11"; a centred stroke with a flag does not.
        var on = digit == 1
            ? [new Capsule(w / 2f + 3f, t, w / 2f + 3f, b, s), new Capsule(w / 2f + 3f, t, w / 2f - 9f, t + 12f, s)]
            : segs.Where((_, i) => Segments[digit][i]).ToArray();
        return PixelCanvas.Later("daily-digit-" + digit, w, h, canvas =>
        {
            canvas.Fill(Shape.UnionOf(on), Palette.Ink);
        });
    }

    private static Sprite Cell(string name, Rgba fill, Rgba? rim)
    {
        return PixelCanvas.Later(name, CellWidth, CellHeight, canvas =>
        {
            // The box ends at 128 of 132 across but at 112 of 118 down: the extra room below is
            // for the shadow, which falls 3 downwards.
            var box = new RoundedRect(4f, 4f, CellWidth - 8f, CellHeight - 10f, 20f);
            canvas.DropShadow(box, 0f, 3f, 3f, Rgba.Black.WithAlpha(0.25f));
            canvas.Fill(box, fill);
            // Shrinking by 3, half the stroke's 6, keeps the rim within the box's edge. A null rim
            // leaves the cell plain.
            if (rim is { } edge) canvas.Stroke(box.Grow(-3f), 6f, edge);
        });
    }

    /// <summary>A green disc with a white tick: a won day shows this in place of its number.</summary>
    private static Sprite DoneMark()
    {
        const int size = 76;
        const float mid = size / 2f;
        return PixelCanvas.Later("daily-done", size, size, canvas =>
        {
            var disc = new Circle(mid, mid, mid - 3f);
            canvas.Fill(disc, Palette.Go);
            // Two strokes meeting at (33, 52), the tick's low corner; both must keep that point or
            // the tick comes apart.
            var tick = new Capsule(mid - 18f, mid + 1f, mid - 5f, mid + 14f, 5.5f).Union(new Capsule(mid - 5f, mid + 14f, mid + 19f, mid - 13f, 5.5f));
            canvas.Fill(tick, Rgba.White);
        });
    }

    /// <summary>A day still to come: greyed over, with a small padlock.</summary>
    private static Sprite Veil()
    {
        return PixelCanvas.Later("daily-block", CellWidth, CellHeight, canvas =>
        {
            // Repeats the rectangle and radius of the box in Cell. If one changes alone, the
            // cell's edge shows beside the veil.
            canvas.Fill(new RoundedRect(4f, 4f, CellWidth - 8f, CellHeight - 10f, 20f), Rgba.FromHex(0x4A4E66).WithAlpha(0.86f));
            float cx = CellWidth / 2f, cy = CellHeight / 2f;
            // The rectangle ends at y 51, just under the ring's centre at 49, so only the upper
            // arch is left as the shackle.
            var shackle = new Ring(cx, cy - 10f, 18f, 10f).Intersect(new RoundedRect(0f, 0f, CellWidth, cy - 8f, 0f));
            var body = new RoundedRect(RectF.FromCenter(cx, cy + 10f, 26f, 19f), 6f);
            // Joined and filled once because the white is translucent: two fills would leave a
            // denser patch where shackle and body overlap.
            canvas.Fill(shackle.Union(body), Rgba.White.WithAlpha(0.9f));
        });
    }

    private static Shape CupShape(float mid, float top)
    {
        // The rectangle keeps only the lower half of the circle, and the band on top closes it
        // into a bowl with a straight rim.
        var bowl = new Circle(mid, top + 16f, 48f).Intersect(new RoundedRect(mid - 48f, top + 16f, 96f, 50f, 0f))
            .Union(new RoundedRect(mid - 48f, top, 96f, 22f, 6f));
        var handles = new Ring(mid - 48f, top + 24f, 20f, 11f).Union(new Ring(mid + 48f, top + 24f, 20f, 11f));
        // The parts overlap by 2 so that no gap shows between them: the bowl reaches top + 64 and
        // the stem starts at top + 62, while the stem ends at top + 86 and the foot starts at top
        // + 84.
        var stem = new RoundedRect(mid - 9f, top + 62f, 18f, 24f, 3f);
        var foot = new RoundedRect(mid - 36f, top + 84f, 72f, 18f, 6f);
        return Shape.UnionOf(bowl, handles, stem, foot);
    }

    private static Sprite Cup(string name, Rgba colour, int stars)
    {
        const float mid = CupSize / 2f, top = 22f;
        return PixelCanvas.Later(name, CupSize, CupSize, canvas =>
        {
            var cup = CupShape(mid, top);
            canvas.DropShadow(cup, 0f, 4f, 4f, Rgba.Black.WithAlpha(0.3f));
            canvas.Fill(cup, colour);
            canvas.Stroke(cup, 3f, Rgba.Black.WithAlpha(0.25f));
            // Centres lie evenly about the middle: 58 and 92 for two stars, 49, 75 and 101 for
            // three. The steps of 34 and 26 exceed the 24 a star of radius 12 spans, so stars do
            // not touch. Any count other than 1 or 2 draws three.
            float[] xs = stars switch { 1 => [mid], 2 => [mid - 17f, mid + 17f], _ => [mid - 26f, mid, mid + 26f] };
            foreach (float x in xs) canvas.Fill(Shapes.Star(x, top + 36f, 12f, 5f), Rgba.White);
        });
    }

    /// <summary>No cup yet: the outline alone, in grey.</summary>
    private static Sprite EmptyCup()
    {
        const float mid = CupSize / 2f;
        return PixelCanvas.Later("daily-cup-none", CupSize, CupSize, canvas =>
        {
            // Uses the same shape and the same top of 22 as the won cups, so replacing the outline
            // with a cup does not move it.
            canvas.Stroke(CupShape(mid, 22f), 5f, Rgba.FromHex(0x9AA0B5));
        });
    }

    private static Sprite SelectionFrame()
    {
        const int w = 240, h = 250;
        return PixelCanvas.Later("daily-frame", w, h, canvas =>
        {
            // Half of the 8 wide stroke reaches 4 outwards from an inset of 6, which leaves 2
            // clear at the canvas edge.
            canvas.Stroke(new RoundedRect(6f, 6f, w - 12f, h - 12f, 26f), 8f, Palette.Gold);
        });
    }

    /// <summary>The selected day's state: a filled ticked disc when won, an empty ring when not.</summary>
    private static Sprite Badge(string name, bool won)
    {
        const int size = 64;
        const float mid = size / 2f;
        return PixelCanvas.Later(name, size, size, canvas =>
        {
            if (won)
            {
                canvas.Fill(new Circle(mid, mid, mid - 2f), Palette.Go);
                canvas.Fill(new Capsule(mid - 15f, mid + 1f, mid - 4f, mid + 12f, 4.5f).Union(new Capsule(mid - 4f, mid + 12f, mid + 16f, mid - 11f, 4.5f)), Rgba.White);
            }
            else
            {
                // A radius of 26 plus half the stroke gives an outer edge of 29, close to the won
                // disc's 30, so both states look the same size.
                canvas.Stroke(new Circle(mid, mid, mid - 6f), 6f, Palette.Muted);
            }
        });
    }

    private static Sprite PlayGlyph()
    {
        const int size = 96;
        return PixelCanvas.Later("daily-play", size, size, canvas =>
        {
            // Placed by its centre of mass, not its bounding box: the corners average to x 46,
            // near the canvas middle of 48, while the box centre is at 54.
            canvas.Fill(new Polygon([new(30f, 20f), new(78f, 48f), new(30f, 76f)]).Grow(4f), Rgba.White);
        });
    }

    /// <summary>A round arrow: play the won day again.</summary>
    private static Sprite ReplayGlyph()
    {
        const int size = 96;
        const float mid = size / 2f;
        return PixelCanvas.Later("daily-replay", size, size, canvas =>
        {
            // The wedge opens a gap at the upper right. It is cut before the head is joined on,
            // because the head's tip at (88, 20) lies inside the wedge and would be cut away too.
            var ring = new Ring(mid, mid, 32f, 20f).Subtract(new Polygon([new(mid, mid), new(size, 0f), new(size, mid - 6f)]));
            var head = new Polygon([new(mid + 14f, 4f), new(mid + 40f, 20f), new(mid + 12f, 34f)]);
            canvas.Fill(ring.Union(head), Rgba.White);
        });
    }

    private static Sprite ArrowGlyph(bool left)
    {
        const int size = 96;
        // The right arrow mirrors the left one in the 96 wide canvas: 96 - 32 = 64 for the tip and
        // 96 - 62 = 34 for the tail.
        float tip = left ? 32f : 64f, tail = left ? 62f : 34f;
        return PixelCanvas.Later(left ? "daily-arrow-left" : "daily-arrow-right", size, size, canvas =>
        {
            canvas.Fill(new Capsule(tail, 18f, tip, 48f, 9f).Union(new Capsule(tip, 48f, tail, 78f, 9f)), Rgba.White);
        });
    }
}
