/*
 * Builds the play screen's sprites and keeps one shared set of them. The first read of Shared runs
 * Build through a Lazy, and later reads return the same object. Build takes silhouettes from the
 * shape methods and sends them through Glyph or LaterGlyph, which paint a white figure over a
 * shadow; the slot, socket, bar and chest paint their own colours and layers instead. The pause
 * glyph, slot, bar and both chests go through PixelCanvas.Now, the others through
 * PixelCanvas.Later.
 */
using System.Numerics;
using Tilestack.Platform.Graphics;
using Tilestack.Platform.Graphics.Raster;
using Tilestack.Platform.Graphics.Raster.Paints;
using Tilestack.Platform.Graphics.Raster.Shapes;

namespace Tilestack.Game.Scene.Art;

/// <summary>
/// The play screen's own sprites: white glyphs for its round buttons (tinted by the button), the
/// holder's slot, the time bar and the star chest. Drawn once and shared, like the shared UI set.
/// </summary>
public sealed class PlayArt
{
    /// <summary>
    /// The bar has its own canvas of 256 by 32, and the chest mixes fixed coordinates with Mid, so
    /// changing Size alone would pull the chest's parts apart.
    /// </summary>
    private const int Size = 128;
    private const float Mid = Size / 2f;

    /// <summary>
    /// A Lazy made this way lets one thread run Build while others wait for its result. If Build
    /// throws, the exception is kept and thrown again on later reads.
    /// </summary>
    private static readonly Lazy<PlayArt> SharedArt = new(Build);

    public static PlayArt Shared => SharedArt.Value;

    /// <summary>
    /// The null! default silences the compiler, so a sprite property added here but left out of
    /// Build stays null without a warning.
    /// </summary>
    public Sprite Pause { get; private init; } = null!;
    public Sprite Replay { get; private init; } = null!;
    public Sprite Home { get; private init; } = null!;
    public Sprite Speaker { get; private init; } = null!;
    public Sprite Note { get; private init; } = null!;
    public Sprite Vibrate { get; private init; } = null!;
    public Sprite Next { get; private init; } = null!;
    public Sprite Slot { get; private init; } = null!;
    public Sprite Bar { get; private init; } = null!;
    public Sprite ChestClosed { get; private init; } = null!;
    public Sprite ChestOpen { get; private init; } = null!;
    public Sprite Ring { get; private init; } = null!;
    public Sprite Socket { get; private init; } = null!;

    /// <summary>
    /// Each call makes a new set; callers that want the common one go through Shared.
    /// </summary>
    public static PlayArt Build() => new()
    {
        Pause = Glyph("play-pause", new RoundedRect(RectF.FromCenter(Mid - 20f, Mid, 11f, 38f), 5f)
            .Union(new RoundedRect(RectF.FromCenter(Mid + 20f, Mid, 11f, 38f), 5f))),
        Replay = LaterGlyph("play-replay", ReplayShape()),
        Home = LaterGlyph("play-home", HomeShape()),
        Speaker = LaterGlyph("play-speaker", SpeakerShape()),
        Note = LaterGlyph("play-note", NoteShape()),
        Vibrate = LaterGlyph("play-vibrate", VibrateShape()),
        Next = LaterGlyph("play-next", new Polygon([new(Mid - 26f, Mid - 38f), new(Mid + 30f, Mid), new(Mid - 26f, Mid + 38f)]).Grow(4f)),
        Slot = SlotSprite(),
        Bar = BarSprite(),
        ChestClosed = Chest(open: false),
        ChestOpen = Chest(open: true),
        Ring = LaterGlyph("play-ring", new Ring(Mid, Mid, 58f, 50f)),
        Socket = SocketSprite(),
    };

    private static Shape ReplayShape()
    {
        // The wedge opens a gap in the ring from its centre line up to about 26 degrees above it
        // on the right (34 up over 70 across).
        var arc = new Ring(Mid, Mid + 4f, 44f, 30f).Subtract(new Polygon([new(Mid, Mid + 4f), new(Mid + 70f, Mid - 30f), new(Mid + 70f, Mid + 4f)]));
        // The head covers the arc's upper cut end, and its tip at (Mid + 56, Mid + 6) makes the
        // arrow run clockwise.
        var head = new Polygon([new(Mid + 52f, Mid - 40f), new(Mid + 56f, Mid + 6f), new(Mid + 14f, Mid - 8f)]).Grow(2f);
        return arc.Union(head);
    }

    private static Shape HomeShape()
    {
        var roof = new Polygon([new(Mid, Mid - 50f), new(Mid + 52f, Mid - 4f), new(Mid - 52f, Mid - 4f)]).Grow(3f);
        var body = new RoundedRect(RectF.FromCenter(Mid, Mid + 22f, 36f, 30f), 4f);
        // The door's lower edge, Mid + 34 + 18 = Mid + 52, matches that of the body, so the cut
        // opens at the bottom instead of leaving a sill.
        var door = new RoundedRect(RectF.FromCenter(Mid, Mid + 34f, 10f, 18f), 3f);
        // The door is cut last, from roof and body together, so neither can fill it again.
        return roof.Union(body).Subtract(door);
    }

    private static Shape SpeakerShape()
    {
        var box = new RoundedRect(RectF.FromCenter(Mid - 30f, Mid, 12f, 16f), 3f);
        var cone = new Polygon([new(Mid - 24f, Mid - 16f), new(Mid + 6f, Mid - 40f), new(Mid + 6f, Mid + 40f), new(Mid - 24f, Mid + 16f)]).Grow(2f);
        var wave = new Ring(Mid + 8f, Mid, 44f, 34f).Intersect(new RoundedRect(Mid + 20f, 0f, 60f, Size, 0f));
        return Shape.UnionOf(box, cone, wave);
    }

    private static Shape NoteShape()
    {
        // The ellipses' radii carry each head under its stem: the left one reaches Mid - 9, past
        // the stem's left side at Mid - 16.
        var heads = new Ellipse(Mid - 26f, Mid + 32f, 17f, 13f).Union(new Ellipse(Mid + 28f, Mid + 22f, 17f, 13f));
        var stems = new RoundedRect(Mid - 16f, Mid - 40f, 9f, 72f, 3f).Union(new RoundedRect(Mid + 38f, Mid - 50f, 9f, 72f, 3f));
        var beam = new Polygon([new(Mid - 16f, Mid - 40f), new(Mid + 47f, Mid - 50f), new(Mid + 47f, Mid - 32f), new(Mid - 16f, Mid - 22f)]);
        return Shape.UnionOf(heads, stems, beam);
    }

    private static Shape VibrateShape()
    {
        var phone = new RoundedRect(RectF.FromCenter(Mid, Mid, 22f, 40f), 7f).Subtract(new RoundedRect(RectF.FromCenter(Mid, Mid - 2f, 14f, 28f), 3f));
        // The inner bars are longer than the outer ones, so the shaking seems to fade outwards.
        // The outer bars end at Mid - 56 and Mid + 56, 8 pixels from the canvas edge.
        var left = new Capsule(Mid - 38f, Mid - 18f, Mid - 38f, Mid + 18f, 4f).Union(new Capsule(Mid - 52f, Mid - 10f, Mid - 52f, Mid + 10f, 4f));
        var right = new Capsule(Mid + 38f, Mid - 18f, Mid + 38f, Mid + 18f, 4f).Union(new Capsule(Mid + 52f, Mid - 10f, Mid + 52f, Mid + 10f, 4f));
        return Shape.UnionOf(phone, left, right);
    }

    private static Sprite SlotSprite()
    {
        return PixelCanvas.Now("play-slot", Size, Size, canvas =>
        {
            var slot = new RoundedRect(6f, 6f, Size - 12f, Size - 12f, 18f);
            canvas.Fill(slot, Rgba.Black.WithAlpha(0.22f));
            // The downward offset puts the shade under the top edge, which makes the slot look
            // sunken. The rim is stroked afterwards so the shade does not dull it.
            canvas.InnerShadow(slot, 0f, 4f, 4f, Rgba.Black.WithAlpha(0.35f));
            canvas.Stroke(slot, 2f, Rgba.White.WithAlpha(0.18f));
        });
    }

    private static Sprite SocketSprite()
    {
        return PixelCanvas.Later("play-socket", Size, Size, canvas =>
        {
            var disc = new Circle(Mid, Mid, 40f);
            canvas.Fill(disc, Rgba.FromHex(0xE6DCC8));
            canvas.InnerShadow(disc, 0f, 4f, 3f, Rgba.Black.WithAlpha(0.25f));
        });
    }

    private static Sprite BarSprite()
    {
        return PixelCanvas.Now("play-bar", 256, 32, canvas =>
        {
            // The corner radius is half the height of 30, so both ends are full half circles.
            var bar = new RoundedRect(1f, 1f, 254f, 30f, 15f);
            canvas.Fill(bar, Rgba.White);
            canvas.InnerHighlight(bar, 0f, 3f, 2f, Rgba.White.WithAlpha(0.6f));
        });
    }

    private static Sprite Chest(bool open)
    {
        return PixelCanvas.Now(open ? "play-chest-open" : "play-chest", Size, Size, canvas =>
        {
            // One gradient in canvas coordinates serves both lid and body, so the lid takes its
            // lighter upper part and the body the darker rest.
            var wood = LinearGradient.Vertical(30f, 118f, Rgba.FromHex(0xC07A3A), Rgba.FromHex(0x7A4218));
            var body = new RoundedRect(14f, 58f, 100f, 58f, 10f);
            canvas.DropShadow(body, 0f, 4f, 3f, Rgba.Black.WithAlpha(0.3f));
            canvas.Fill(body, wood);
            // Closed, the lid ends at 62 and overlaps the body's top at 58, hiding the seam. Open,
            // it is raised by 14 pixels and turned about 20 degrees around a point near its lower
            // left corner.
            var lid = open
                ? new RoundedRect(10f, 14f, 108f, 34f, 12f).Rotate(-0.35f, 14f, 48f)
                : new RoundedRect(10f, 28f, 108f, 34f, 12f);
            // The glow straddles the body's top edge, from 48 to 68. It is painted between body
            // and lid, so it lies over the wood of the body but never over the lid.
            if (open) canvas.Fill(new Ellipse(Mid, 58f, 44f, 10f), Rgba.FromHex(0xFFE680));
            canvas.Fill(lid, wood);
            var band = Rgba.FromHex(0xFFC940);
            canvas.Fill(new RoundedRect(RectF.FromCenter(Mid, 87f, 50f, 5f), 2f), band.WithAlpha(0.9f));
            // The lock runs from 56 to 84, across the closed lid's lower edge, so it has to follow
            // the lid.
            canvas.Fill(new RoundedRect(RectF.FromCenter(Mid, 70f, 11f, 14f), 4f), band);
        });
    }

    private static Sprite Glyph(string name, Shape shape) => PixelCanvas.Now(name, Size, Size, canvas => PaintGlyph(canvas, shape));

    // For the dialogs' and settings' glyphs, which a board that has just opened does not show yet.
    private static Sprite LaterGlyph(string name, Shape shape) => PixelCanvas.Later(name, Size, Size, canvas => PaintGlyph(canvas, shape));

    /// <summary>
    /// MenuIcons.PaintGlyph holds the same recipe separately; change both to keep the menus' and
    /// the play screen's glyphs alike.
    /// </summary>
    private static void PaintGlyph(PixelCanvas canvas, Shape shape)
    {
        canvas.DropShadow(shape, 0f, 3f, 3f, Rgba.Black.WithAlpha(0.28f));
        canvas.Fill(shape, Rgba.White);
    }
}
