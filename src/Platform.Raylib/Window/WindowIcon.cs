using Raylib_cs;
using Rl = Raylib_cs.Raylib;

namespace Tilestack.Platform.Raylib.Window;

/// <summary>
/// The window's icon, painted here rather than loaded so the game ships no image file for it:
/// three tiles stacked on the slant, the front one marked with a red dot.
/// </summary>
public static class WindowIcon
{
    public const int Size = 64;
    private const int Tile = 34;
    private const int Radius = 7;
    // The thickness shown below and left of each face.
    private const int Depth = 4;

    private static readonly Color Outline = new(70, 48, 32, 255);
    private static readonly Color Side = new(186, 142, 92, 255);
    private static readonly Color Face = new(248, 238, 214, 255);
    private static readonly Color Mark = new(204, 58, 52, 255);

    /// <summary>The icon's pixels, row by row from the top, four bytes (RGBA) each.</summary>
    public static byte[] Paint()
    {
        var pixels = new byte[Size * Size * 4];
        // Back to front: the top-right tile is the one furthest down the stack.
        for (int t = 2; t >= 0; t--)
        {
            int left = 6 + t * 8 + Depth, top = 2 + (2 - t) * 8;
            for (int y = 0; y < Size; y++)
                for (int x = 0; x < Size; x++)
                {
                    if (Inside(x, y, left - Depth, top + Depth, Tile + 1)) Put(pixels, x, y, Outline);
                    if (Inside(x, y, left - Depth + 1, top + Depth - 1, Tile - 1)) Put(pixels, x, y, Side);
                    if (Inside(x, y, left - 1, top - 1, Tile + 2) && !Inside(x, y, left, top, Tile)) Put(pixels, x, y, Outline);
                    if (Inside(x, y, left, top, Tile)) Put(pixels, x, y, Face);
                    if (t == 0)
                    {
                        float dx = x + 0.5f - (left + Tile / 2f), dy = y + 0.5f - (top + Tile / 2f);
                        if (dx * dx + dy * dy <= 8 * 8) Put(pixels, x, y, Mark);
                    }
                }
        }
        return pixels;
    }

    /// <summary>Gives the open window the icon; a window manager that shows none simply ignores it.</summary>
    public static void Apply()
    {
        var pixels = Paint();
        var image = Rl.GenImageColor(Size, Size, Color.Blank);
        try
        {
            for (int y = 0; y < Size; y++)
                for (int x = 0; x < Size; x++)
                {
                    int i = (y * Size + x) * 4;
                    if (pixels[i + 3] == 0) continue;
                    Rl.ImageDrawPixel(ref image, x, y, new Color(pixels[i], pixels[i + 1], pixels[i + 2], pixels[i + 3]));
                }
            Rl.SetWindowIcon(image);
        }
        finally
        {
            Rl.UnloadImage(image);
        }
    }

    // Inside a rounded square of side `size` whose top-left corner is (left, top).
    private static bool Inside(int x, int y, int left, int top, int size)
    {
        if (x < left || y < top || x >= left + size || y >= top + size) return false;
        float cx = Math.Clamp(x + 0.5f, left + Radius, left + size - Radius);
        float cy = Math.Clamp(y + 0.5f, top + Radius, top + size - Radius);
        float dx = x + 0.5f - cx, dy = y + 0.5f - cy;
        return dx * dx + dy * dy <= Radius * Radius;
    }

    private static void Put(byte[] pixels, int x, int y, Color c)
    {
        int i = (y * Size + x) * 4;
        pixels[i] = c.R; pixels[i + 1] = c.G; pixels[i + 2] = c.B; pixels[i + 3] = c.A;
    }
}
