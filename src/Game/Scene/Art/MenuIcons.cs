/*
 * Builds the menus' glyph sprites by combining simple shapes into one silhouette and handing it,
 * under a sprite name, to a canvas. Each builder is independent and keeps no state, so they can be
 * called in any order. All of them end in PaintGlyph, reached through Glyph (PixelCanvas.Now) or
 * LaterGlyph (PixelCanvas.Later), and that choice is the only difference between the two routes.
 * Coordinates are pixels with y growing downwards, and RectF.FromCenter takes half sizes.
 */
using System.Numerics;
using Tilestack.Platform.Graphics;
using Tilestack.Platform.Graphics.Raster;
using Tilestack.Platform.Graphics.Raster.Shapes;

namespace Tilestack.Game.Scene.Art;

/// <summary>The menus' white glyphs on a faint shadow, tinted by whatever image shows them.</summary>
internal static class MenuIcons
{
    /// <summary>
    /// Offsets from Mid are plain pixels, so a larger Size would move the figures to the new centre
    /// without enlarging them.
    /// </summary>
    private const int Size = 128;
    private const float Mid = Size / 2f;

    /// <summary>
    /// The triangle spans Mid - 24 to Mid + 38 before growing, so its box sits 7 pixels right of
    /// the middle while its centre of mass lies about 3 pixels left of it.
    /// </summary>
    public static Sprite Play() =>
        Glyph("menu-play", new Polygon([new(Mid - 24f, Mid - 36f), new(Mid + 38f, Mid), new(Mid - 24f, Mid + 36f)]).Grow(6f));

    public static Sprite Back()
    {
        // The shaft's round end stops at Mid - 35, short of the head's Mid - 41, so the head alone
        // forms the point.
        var shaft = new Capsule(Mid - 26f, Mid, Mid + 34f, Mid, 9f);
        var head = new Capsule(Mid - 32f, Mid, Mid - 2f, Mid - 30f, 9f).Union(new Capsule(Mid - 32f, Mid, Mid - 2f, Mid + 30f, 9f));
        return LaterGlyph("menu-back", shaft.Union(head));
    }

    public static Sprite Speaker()
    {
        var box = new RoundedRect(RectF.FromCenter(Mid - 28f, Mid, 12f, 15f), 3f);
        var cone = new Polygon([new(Mid - 22f, Mid - 15f), new(Mid + 4f, Mid - 36f), new(Mid + 4f, Mid + 36f), new(Mid - 22f, Mid + 15f)]).Grow(2f);
        // Arc keeps only the part of a ring inside a wedge of about 77 degrees. The outer wave has
        // radius 40 and thickness 7, so it runs from 36.5 to 43.5 pixels, well within the wedge's
        // reach of 80; a radius beyond that would be cut off.
        var waves = Arc(Mid + 4f, Mid, 22f, 7f).Union(Arc(Mid + 4f, Mid, 40f, 7f));
        return Glyph("menu-speaker", Shape.UnionOf(box, cone, waves));
    }

    public static Sprite Music()
    {
        var heads = new Circle(Mid - 26f, Mid + 30f, 14f).Union(new Circle(Mid + 24f, Mid + 22f, 14f));
        var stems = new RoundedRect(Mid - 18f, Mid - 34f, 8f, 66f, 3f).Union(new RoundedRect(Mid + 32f, Mid - 42f, 8f, 66f, 3f));
        // The beam's right edge shares Mid + 40 with the right stem, and its slant covers the tops
        // of both stems.
        var beam = new Polygon([new(Mid - 18f, Mid - 34f), new(Mid + 40f, Mid - 46f), new(Mid + 40f, Mid - 30f), new(Mid - 18f, Mid - 18f)]);
        return LaterGlyph("menu-music", Shape.UnionOf(heads, stems, beam));
    }

    public static Sprite Vibrate()
    {
        // The screen hole sits 3 pixels above the middle, leaving a frame of 8 pixels at the top
        // and 14 at the bottom.
        var phone = new RoundedRect(RectF.FromCenter(Mid, Mid, 20f, 36f), 7f).Subtract(new RoundedRect(RectF.FromCenter(Mid, Mid - 3f, 13f, 25f), 3f));
        var left = new Capsule(Mid - 34f, Mid - 18f, Mid - 34f, Mid + 18f, 4f).Union(new Capsule(Mid - 46f, Mid - 10f, Mid - 46f, Mid + 10f, 4f));
        var right = new Capsule(Mid + 34f, Mid - 18f, Mid + 34f, Mid + 18f, 4f).Union(new Capsule(Mid + 46f, Mid - 10f, Mid + 46f, Mid + 10f, 4f));
        return LaterGlyph("menu-vibrate", Shape.UnionOf(phone, left, right));
    }

    public static Sprite Bars() => Glyph("menu-bars", Shape.UnionOf(
        new Capsule(Mid - 32f, Mid - 26f, Mid + 32f, Mid - 26f, 7f),
        new Capsule(Mid - 32f, Mid, Mid + 32f, Mid, 7f),
        new Capsule(Mid - 32f, Mid + 26f, Mid + 32f, Mid + 26f, 7f)));

    public static Sprite Close() => LaterGlyph("menu-close",
        new Capsule(Mid - 28f, Mid - 28f, Mid + 28f, Mid + 28f, 9f).Union(new Capsule(Mid - 28f, Mid + 28f, Mid + 28f, Mid - 28f, 9f)));

    public static Sprite Calendar()
    {
        var body = new RoundedRect(RectF.FromCenter(Mid, Mid + 6f, 42f, 38f), 9f);
        var page = new RoundedRect(RectF.FromCenter(Mid, Mid + 14f, 33f, 22f), 4f);
        // Three columns by two rows: the remainder gives the column and the whole-number division
        // the row, so i = 4 lands in column 1, row 1, centred at (64, 88).
        var days = Shape.UnionOf(Enumerable.Range(0, 6).Select(i =>
            (Shape)new RoundedRect(RectF.FromCenter(Mid - 20f + i % 3 * 20f, Mid + 6f + i / 3 * 18f, 6f, 5f), 2f)).ToArray());
        var rings = new Capsule(Mid - 20f, Mid - 42f, Mid - 20f, Mid - 26f, 6f).Union(new Capsule(Mid + 20f, Mid - 42f, Mid + 20f, Mid - 26f, 6f));
        // The days must join after the page is cut out: they lie wholly inside that hole and would
        // be erased with it.
        return Glyph("menu-calendar", body.Subtract(page).Union(days).Union(rings));
    }

    public static Sprite Trophy()
    {
        // The clipped circle gives the rounded bowl, and the rectangle over its upper part gives
        // straight sides and a flat rim.
        var cup = new Circle(Mid, Mid - 18f, 30f).Intersect(new RoundedRect(Mid - 40f, Mid - 40f, 80f, 50f, 0f))
            .Union(new RoundedRect(Mid - 30f, Mid - 44f, 60f, 28f, 6f));
        var handles = new Ring(Mid - 30f, Mid - 22f, 16f, 8f).Union(new Ring(Mid + 30f, Mid - 22f, 16f, 8f));
        var stem = new RoundedRect(Mid - 7f, Mid + 8f, 14f, 20f, 2f);
        var foot = new RoundedRect(Mid - 28f, Mid + 28f, 56f, 14f, 5f);
        return Glyph("menu-trophy", Shape.UnionOf(cup, handles, stem, foot));
    }

    public static Sprite Palette()
    {
        // The wells are placed after the board has turned by 144 degrees, so their positions are
        // canvas positions and do not follow a change of angle.
        var board = Shapes.Drop(Mid, Mid, 96f, 96f).Rotate(MathF.PI * 0.8f, Mid, Mid);
        var wells = Shape.UnionOf(new Circle(Mid - 18f, Mid - 16f, 9f), new Circle(Mid + 10f, Mid - 24f, 9f),
            new Circle(Mid + 24f, Mid + 2f, 9f), new Circle(Mid - 22f, Mid + 14f, 9f));
        return Glyph("menu-palette", board.Subtract(wells));
    }

    public static Sprite Bag()
    {
        var body = new RoundedRect(RectF.FromCenter(Mid, Mid + 12f, 40f, 34f), 10f);
        // Clipping at the ring's centre line leaves an upper half ring, whose ends sink 2 pixels
        // into the body's top edge at Mid - 22.
        var handle = new Ring(Mid, Mid - 20f, 22f, 14f).Intersect(new RoundedRect(0f, 0f, Size, Mid - 20f, 0f));
        var posts = new RoundedRect(Mid - 22f, Mid - 21f, 8f, 10f, 0f).Union(new RoundedRect(Mid + 14f, Mid - 21f, 8f, 10f, 0f));
        return Glyph("menu-bag", body.Union(handle).Union(posts));
    }

    // The right half of a ring: a sound wave.
    private static Shape Arc(float cx, float cy, float radius, float thickness) =>
        new Ring(cx, cy, radius + thickness / 2f, radius - thickness / 2f)
            .Intersect(new Polygon([new Vector2(cx, cy), new Vector2(cx + 80f, cy - 64f), new Vector2(cx + 80f, cy + 64f)]));

    private static Sprite Glyph(string name, Shape shape) => PixelCanvas.Now(name, Size, Size, canvas => PaintGlyph(canvas, shape));

    // For the glyphs of screens behind home (back, close, the settings' toggles): home does not show them.
    private static Sprite LaterGlyph(string name, Shape shape) => PixelCanvas.Later(name, Size, Size, canvas => PaintGlyph(canvas, shape));

    private static void PaintGlyph(PixelCanvas canvas, Shape shape)
    {
        // The shadow goes first so that the white figure covers all but its offset, soft edge.
        // Under a multiplying tint, white takes the tint's colour and the black shadow stays
        // black.
        canvas.DropShadow(shape, 0f, 3f, 3f, Rgba.Black.WithAlpha(0.28f));
        canvas.Fill(shape, Rgba.White);
    }
}
