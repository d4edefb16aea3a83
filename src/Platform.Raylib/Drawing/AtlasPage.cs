using System.Runtime.InteropServices;
using Raylib_cs;
using Tilestack.Platform.Graphics;
using Rl = Raylib_cs.Raylib;

namespace Tilestack.Platform.Raylib.Drawing;

/// <summary>
/// One texture holding many small sprites in a grid of equal cells, so a board of tiles is drawn
/// from one texture instead of switching for every face. Each cell keeps a gutter of the sprite's
/// own edge pixels around it, wide enough that no mip level down to <see cref="Levels"/> filters in
/// a neighbour; cells sit on multiples of 2^(Levels-1), so each level's cell is exactly the
/// sprite's own mip level. A cell of a sprite the game has let go is used again.
/// The page starts with the rows a home screen fills and grows to its full height only when a
/// screen needs more: the driver keeps every texel of a texture in memory, drawn into or not.
/// </summary>
internal sealed unsafe class AtlasPage : IDisposable
{
    /// <summary>Largest side a sprite may have to share a page.</summary>
    public const int MaxSprite = 160;

    /// <summary>Mip levels kept: art drawn at an eighth of its pixels or more stays smooth.</summary>
    public const int Levels = 4;

    private const int Gutter = 8;
    private const int Cell = MaxSprite + 2 * Gutter;
    private const int PerRow = 5;
    private const int MaxRows = 5;
    private const int FirstRows = 3;

    /// <summary>The page's width; its height is a whole number of cell rows.</summary>
    public const int Width = PerRow * Cell;

    private readonly WeakReference<Sprite>?[] _cells = new WeakReference<Sprite>?[PerRow * MaxRows];
    private int _rows;

    public AtlasPage()
    {
        uint id;
        Gl.GenTextures(1, &id);
        Texture = new Texture2D { Id = id, Width = Width, Mipmaps = Levels, Format = PixelFormat.UncompressedR8G8B8A8 };
        Gl.BindTexture(Gl.Texture2D, id);
        Allocate(FirstRows, keep: 0);
        Gl.TexParameteri(Gl.Texture2D, Gl.MaxLevel, Levels - 1);
        Gl.TexParameteri(Gl.Texture2D, Gl.MinFilter, Gl.LinearMipNearest);
        Gl.TexParameteri(Gl.Texture2D, Gl.MagFilter, Gl.Linear);
        Gl.TexParameteri(Gl.Texture2D, Gl.WrapS, Gl.ClampToEdge);
        Gl.TexParameteri(Gl.Texture2D, Gl.WrapT, Gl.ClampToEdge);
        Gl.BindTexture(Gl.Texture2D, 0);
    }

    /// <summary>The page's texture; its height changes when the page grows, its name never does.</summary>
    public Texture2D Texture { get; private set; }

    public static bool Fits(Sprite sprite) =>
        !sprite.IsSliced && sprite.Width > 1 && sprite.Height > 1 && sprite.Width <= MaxSprite && sprite.Height <= MaxSprite;

    /// <summary>Places the sprite in a free cell and returns its rectangle in the page, or null when the page is full.</summary>
    public Rectangle? TryAdd(Sprite sprite, ReadOnlySpan<byte> premultiplied)
    {
        if (Texture.Id == 0) return null;
        int free = -1;
        for (int i = 0; i < _cells.Length && free < 0; i++)
        {
            if (_cells[i] == null || !_cells[i]!.TryGetTarget(out _)) free = i;
        }
        if (free < 0) return null;
        Gl.BindTexture(Gl.Texture2D, Texture.Id);
        if (free >= _rows * PerRow) Allocate(MaxRows, keep: _rows);
        _cells[free] = new WeakReference<Sprite>(sprite);
        int cx = free % PerRow * Cell, cy = free / PerRow * Cell;
        Upload(premultiplied, sprite.Width, sprite.Height, cx, cy);
        Gl.BindTexture(Gl.Texture2D, 0);
        return new Rectangle(cx + Gutter, cy + Gutter, sprite.Width, sprite.Height);
    }

    // Gives the bound texture room for this many rows at every level, keeping what the first
    // rows of the old size hold: read back, made anew, written again (a plain copy on a software
    // renderer, with no shader to compile as a copy between textures would need).
    private void Allocate(int rows, int keep)
    {
        byte*[] kept = new byte*[Levels];
        try
        {
            for (int l = 0; l < Levels && keep > 0; l++)
            {
                kept[l] = (byte*)NativeMemory.Alloc((nuint)((Width >> l) * (_rows * Cell >> l) * 4));
                Gl.GetTexImage(Gl.Texture2D, l, Gl.Rgba, Gl.UnsignedByte, kept[l]);
            }
            for (int l = 0; l < Levels; l++)
            {
                Gl.TexImage2D(Gl.Texture2D, l, Gl.Rgba8, Width >> l, rows * Cell >> l, 0, Gl.Rgba, Gl.UnsignedByte, null);
                if (kept[l] != null) Gl.TexSubImage2D(Gl.Texture2D, l, 0, 0, Width >> l, _rows * Cell >> l, Gl.Rgba, Gl.UnsignedByte, kept[l]);
            }
        }
        finally
        {
            foreach (var b in kept) NativeMemory.Free(b);
        }
        _rows = rows;
        Texture = Texture with { Height = rows * Cell };
    }

    // The sprite with its edges drawn out into the gutter (as clamping at a texture's edge would
    // show them), then each level of that cell halved from the one above and written in its place.
    private void Upload(ReadOnlySpan<byte> pixels, int width, int height, int cx, int cy)
    {
        int chain = 0;
        for (int l = 0, s = Cell; l < Levels; l++, s /= 2) chain += s * s * 4;
        byte* buffer = (byte*)NativeMemory.Alloc((nuint)chain);
        try
        {
            // Row by row: the left gutter repeats the row's first pixel, the right its last; a first frame
            // places dozens of sprites, and pixel-by-pixel copies showed in its time.
            var cell = MemoryMarshal.Cast<byte, uint>(new Span<byte>(buffer, Cell * Cell * 4));
            var source = MemoryMarshal.Cast<byte, uint>(pixels);
            for (int y = 0; y < Cell; y++)
            {
                int sy = Math.Clamp(y - Gutter, 0, height - 1);
                var from = source.Slice(sy * width, width);
                var to = cell.Slice(y * Cell, Cell);
                to[..Gutter].Fill(from[0]);
                from.CopyTo(to[Gutter..]);
                to[(Gutter + width)..].Fill(from[width - 1]);
            }
            var all = new Span<byte>(buffer, chain);
            int offset = 0;
            for (int l = 0, s = Cell; l < Levels; l++, s /= 2)
            {
                if (l > 0) MipChain.Halve(all.Slice(offset - s * 2 * s * 2 * 4, s * 2 * s * 2 * 4), s * 2, s * 2, all.Slice(offset, s * s * 4), s, s);
                Gl.TexSubImage2D(Gl.Texture2D, l, cx >> l, cy >> l, s, s, Gl.Rgba, Gl.UnsignedByte, buffer + offset);
                offset += s * s * 4;
            }
        }
        finally
        {
            NativeMemory.Free(buffer);
        }
    }

    public void Dispose() => Rl.UnloadTexture(Texture);

    // Raylib has no calls for a texture's lower levels or for reading one back; these are the driver's own.
    private static class Gl
    {
        public const uint Texture2D = 0x0DE1, Rgba = 0x1908, UnsignedByte = 0x1401;
        public const int Rgba8 = 0x8058;
        public const uint MinFilter = 0x2801, MagFilter = 0x2800, WrapS = 0x2802, WrapT = 0x2803, MaxLevel = 0x813D;
        public const int LinearMipNearest = 0x2701, Linear = 0x2601, ClampToEdge = 0x812F;

        [DllImport("libGL.so.1", EntryPoint = "glBindTexture")]
        public static extern void BindTexture(uint target, uint texture);

        [DllImport("libGL.so.1", EntryPoint = "glGenTextures")]
        public static extern void GenTextures(int count, uint* names);

        [DllImport("libGL.so.1", EntryPoint = "glTexImage2D")]
        public static extern void TexImage2D(uint target, int level, int internalFormat, int width, int height, int border, uint format, uint type, void* data);

        [DllImport("libGL.so.1", EntryPoint = "glGetTexImage")]
        public static extern void GetTexImage(uint target, int level, uint format, uint type, void* data);

        [DllImport("libGL.so.1", EntryPoint = "glTexParameteri")]
        public static extern void TexParameteri(uint target, uint name, int value);

        [DllImport("libGL.so.1", EntryPoint = "glTexSubImage2D")]
        public static extern void TexSubImage2D(uint target, int level, int x, int y, int width, int height, uint format, uint type, void* data);
    }
}
