using System.Runtime.InteropServices;
using Raylib_cs;
using Tilestack.Platform.Graphics;
using Rl = Raylib_cs.Raylib;
using Rlgl = Raylib_cs.Rlgl;

namespace Tilestack.Platform.Raylib.Drawing;

/// <summary>
/// Uploads each sprite once, the first time it is drawn: alpha premultiplied (so filtering never
/// darkens soft edges), mipmapped on the CPU (so art drawn smaller than its pixels stays smooth; nine-slices excepted), then the sprite's own pixel array
/// is let go unless it asked to keep it. Textures of sprites the game has let go are freed now and then.
/// </summary>
public sealed unsafe class TextureCache : IDisposable
{
    private readonly List<(WeakReference<Sprite> Sprite, Texture2D Texture)> _uploaded = new();
    private readonly List<AtlasPage> _pages = new();
    private readonly List<WeakReference<Sprite>> _atlased = new();
    private readonly List<Sprite> _toPaint = new();

    private const int MinFilter = 0x2801, LinearMipNearest = 0x2701;

    public int Count => _uploaded.Count;

    /// <summary>Atlas pages made so far.</summary>
    public int PageCount => _pages.Count;

    /// <summary>
    /// Paints, side by side on the spare cores, the sprites a frame shows that are still waiting for
    /// their first paint: a board or a themes screen opening for the first time would otherwise paint
    /// its faces one after another inside that frame. Frames with nothing new allocate nothing.
    /// </summary>
    public void PaintAhead(ReadOnlySpan<DrawCommand> items)
    {
        for (int i = 0; i < items.Length; i++)
        {
            if (items[i].Sprite is { IsPainted: false, BackendHandle: null } sprite && !_toPaint.Contains(sprite)) _toPaint.Add(sprite);
        }
        if (_toPaint.Count == 0) return;
        if (_toPaint.Count == 1) _ = _toPaint[0].Pixels;
        else Parallel.For(0, _toPaint.Count, i => _ = _toPaint[i].Pixels);
        _toPaint.Clear();
    }

    /// <summary>The sprite's texture and where in it the sprite is; small sprites share atlas pages.</summary>
    public Texture2D Get(Sprite sprite, out Rectangle region)
    {
        if (sprite.BackendHandle is SpriteTexture held)
        {
            region = held.Region;
            return held.Texture;
        }
        if (AtlasPage.Fits(sprite) && TryAtlas(sprite, out var page, out region))
        {
            sprite.BackendHandle = new SpriteTexture(page, region);
            _atlased.Add(new WeakReference<Sprite>(sprite));
            sprite.ReleasePixels();
            return page.Texture;
        }
        var texture = Upload(sprite);
        region = new Rectangle(0, 0, sprite.Width, sprite.Height);
        sprite.BackendHandle = new SpriteTexture(texture, region);
        _uploaded.Add((new WeakReference<Sprite>(sprite), texture));
        return texture;
    }

    private bool TryAtlas(Sprite sprite, out AtlasPage page, out Rectangle region)
    {
        var premultiplied = new byte[sprite.Width * sprite.Height * 4];
        Premultiply(sprite.Pixels, premultiplied);
        // Everything drawn so far goes to the driver before a page changes under it.
        Rlgl.DrawRenderBatchActive();
        foreach (var p in _pages)
        {
            if (p.TryAdd(sprite, premultiplied) is { } r)
            {
                (page, region) = (p, r);
                return true;
            }
        }
        var fresh = new AtlasPage();
        _pages.Add(fresh);
        page = fresh;
        if (fresh.TryAdd(sprite, premultiplied) is { } placed)
        {
            region = placed;
            return true;
        }
        region = default;
        return false;
    }

    /// <summary>Frees the textures of sprites that have been collected; returns how many.</summary>
    public int ReleaseUnused()
    {
        int freed = 0;
        for (int i = _uploaded.Count - 1; i >= 0; i--)
        {
            if (_uploaded[i].Sprite.TryGetTarget(out _)) continue;
            Rl.UnloadTexture(_uploaded[i].Texture);
            _uploaded.RemoveAt(i);
            freed++;
        }
        // A collected sprite's atlas cell is simply taken by the next sprite that needs one.
        freed += _atlased.RemoveAll(w => !w.TryGetTarget(out _));
        return freed;
    }

    public void Dispose()
    {
        foreach (var (sprite, texture) in _uploaded)
        {
            Rl.UnloadTexture(texture);
            if (sprite.TryGetTarget(out var s)) s.BackendHandle = null;
        }
        _uploaded.Clear();
        foreach (var w in _atlased)
        {
            if (w.TryGetTarget(out var s)) s.BackendHandle = null;
        }
        _atlased.Clear();
        foreach (var page in _pages) page.Dispose();
        _pages.Clear();
    }

    private static Texture2D Upload(Sprite sprite)
    {
        // A nine-slice's edge strips are squeezed along one axis only, and a mip level chosen for
        // that axis would blur the rim sideways past its edge; they are filtered without mipmaps.
        bool mipmapped = !sprite.IsSliced && sprite.Width > 1 && sprite.Height > 1;
        int levelBytes = sprite.Width * sprite.Height * 4;
        int length = mipmapped ? MipChain.Bytes(sprite.Width, sprite.Height) : levelBytes;
        byte* buffer = (byte*)NativeMemory.Alloc((nuint)length);
        try
        {
            var chain = new Span<byte>(buffer, length);
            Premultiply(sprite.Pixels, chain[..levelBytes]);
            if (mipmapped) MipChain.Fill(chain, sprite.Width, sprite.Height);
            var image = new Image
            {
                Data = buffer,
                Width = sprite.Width,
                Height = sprite.Height,
                Mipmaps = mipmapped ? MipChain.Levels(sprite.Width, sprite.Height) : 1,
                Format = PixelFormat.UncompressedR8G8B8A8,
            };
            var texture = Rl.LoadTextureFromImage(image);
            Rl.SetTextureFilter(texture, TextureFilter.Bilinear);
            // Smaller than its pixels, a sprite is filtered from the nearest mip level, not blended
            // between two: under a software renderer that halves the cost of every minified pixel,
            // and the picture is a touch sharper. A sprite is drawn at one size across its whole
            // face, so no seam between levels can show.
            if (mipmapped) Rlgl.TextureParameters(texture.Id, MinFilter, LinearMipNearest);
            Rl.SetTextureWrap(texture, TextureWrap.Clamp);
            // The card holds the picture now; the array would only sit in memory.
            if (texture.Id != 0) sprite.ReleasePixels();
            return texture;
        }
        finally
        {
            NativeMemory.Free(buffer);
        }
    }

    /// <summary>Straight-alpha RGBA to premultiplied RGBA.</summary>
    /// <remarks>
    /// A full-screen backdrop is eight megabytes, and most of its pixels are opaque: those are copied as
    /// they are (the sum rounds back to the channel itself), and a large picture is split across cores,
    /// so opening a board doesn't wait on its backdrop's conversion.
    /// </remarks>
    internal static void Premultiply(ReadOnlySpan<byte> straight, Span<byte> premultiplied)
    {
        int pixels = Math.Min(straight.Length, premultiplied.Length) / 4;
        if (pixels < ParallelPixels)
        {
            PremultiplyRange(straight, premultiplied, 0, pixels);
            return;
        }
        unsafe
        {
            fixed (byte* from = straight)
            fixed (byte* to = premultiplied)
            {
                nint fromAt = (nint)from, toAt = (nint)to;
                CoreBands.Run(pixels, ParallelPixels / 4, (first, last) =>
                    PremultiplyRange(new ReadOnlySpan<byte>((void*)fromAt, pixels * 4), new Span<byte>((void*)toAt, pixels * 4), first, last));
            }
        }
    }

    // Below a quarter of a megapixel the cores' start-up costs more than they save.
    private const int ParallelPixels = 256 * 1024;

    private static void PremultiplyRange(ReadOnlySpan<byte> straight, Span<byte> premultiplied, int first, int last)
    {
        var from = MemoryMarshal.Cast<byte, uint>(straight);
        var to = MemoryMarshal.Cast<byte, uint>(premultiplied);
        for (int p = first; p < last; p++)
        {
            uint a = straight[p * 4 + 3];
            if (a == 255) to[p] = from[p];
            else if (a == 0) to[p] = 0;
            else
            {
                int i = p * 4;
                premultiplied[i] = (byte)((straight[i] * (int)a + 127) / 255);
                premultiplied[i + 1] = (byte)((straight[i + 1] * (int)a + 127) / 255);
                premultiplied[i + 2] = (byte)((straight[i + 2] * (int)a + 127) / 255);
                premultiplied[i + 3] = (byte)a;
            }
        }
    }
}
