namespace Tilestack.Platform.Raylib.Text;

/// <summary>
/// Where each glyph of one font size goes in its atlas: shelves of glyphs sorted tallest first, in a
/// page only as large as they need (any width and height, not powers of two). Every glyph keeps
/// <c>padding</c> clear pixels on each side that no other glyph's pixels or padding take, which is
/// what text drawing reads around it. Raylib's own packer rounds both sides up to a power of two and
/// gives every row the full font size, so an atlas there is often twice the pixels it holds.
/// </summary>
internal static class GlyphAtlasLayout
{
    /// <summary>Lays out glyphs of the given sizes; positions are of each glyph's top left pixel, inside its padding.</summary>
    public static (int Width, int Height, (int X, int Y)[] At) Pack(ReadOnlySpan<(int Width, int Height)> glyphs, int padding)
    {
        var order = new int[glyphs.Length];
        for (int i = 0; i < order.Length; i++) order[i] = i;
        var sizes = glyphs.ToArray();
        Array.Sort(order, (a, b) => sizes[b].Height != sizes[a].Height ? sizes[b].Height.CompareTo(sizes[a].Height) : a.CompareTo(b));

        long area = 0;
        int widest = 1;
        foreach (var (w, h) in sizes)
        {
            area += (long)(w + 2 * padding) * (h + 2 * padding);
            widest = Math.Max(widest, w + 2 * padding);
        }
        // A few widths around a square's side; the one with the least area wins.
        int side = Math.Max(widest, (int)Math.Ceiling(Math.Sqrt(area)));
        (int Width, int Height, (int X, int Y)[] At) best = default;
        for (int step = 0; step <= 8; step++)
        {
            int width = Math.Max(widest, RoundUp(side * (8 + step) / 8, 4));
            var at = new (int X, int Y)[sizes.Length];
            int height = Shelve(sizes, order, padding, width, at);
            if (best.At == null || (long)width * height < (long)best.Width * best.Height) best = (width, height, at);
        }
        return best;
    }

    // Fills rows left to right in the given order; a row is as tall as its first (tallest) glyph.
    private static int Shelve((int Width, int Height)[] sizes, int[] order, int padding, int width, (int X, int Y)[] at)
    {
        int x = 0, y = 0, row = 0;
        foreach (int i in order)
        {
            int w = sizes[i].Width + 2 * padding, h = sizes[i].Height + 2 * padding;
            if (x + w > width)
            {
                y += row;
                x = 0;
                row = 0;
            }
            at[i] = (x + padding, y + padding);
            x += w;
            row = Math.Max(row, h);
        }
        return Math.Max(1, RoundUp(y + row, 4));
    }

    private static int RoundUp(int v, int to) => (v + to - 1) / to * to;
}
