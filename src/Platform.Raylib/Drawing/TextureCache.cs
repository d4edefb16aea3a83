using System.Runtime.InteropServices;
using Raylib_cs;
using Tilestack.Platform.Graphics;
using Rl = Raylib_cs.Raylib;

namespace Tilestack.Platform.Raylib.Drawing;

/// <summary>
/// Uploads each sprite once, the first time it is drawn: alpha premultiplied (so filtering never
/// darkens soft edges), mipmapped with trilinear filtering (so art drawn smaller than its pixels in a
/// small window stays smooth; nine-slices excepted). Textures of sprites the game has let go are freed now and then.
/// </summary>
public sealed unsafe class TextureCache : IDisposable
{
    private readonly List<(WeakReference<Sprite> Sprite, Texture2D Texture)> _uploaded = new();

    public int Count => _uploaded.Count;

    public Texture2D Get(Sprite sprite)
    {
        if (sprite.BackendHandle is SpriteTexture held) return held.Texture;
        var texture = Upload(sprite);
        sprite.BackendHandle = new SpriteTexture(texture);
        _uploaded.Add((new WeakReference<Sprite>(sprite), texture));
        return texture;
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
    }

    private static Texture2D Upload(Sprite sprite)
    {
        int length = sprite.Width * sprite.Height * 4;
        byte* buffer = (byte*)NativeMemory.Alloc((nuint)length);
        try
        {
            Premultiply(sprite.Pixels, new Span<byte>(buffer, length));
            var image = new Image
            {
                Data = buffer,
                Width = sprite.Width,
                Height = sprite.Height,
                Mipmaps = 1,
                Format = PixelFormat.UncompressedR8G8B8A8,
            };
            var texture = Rl.LoadTextureFromImage(image);
            // A nine-slice's edge strips are squeezed along one axis only, and a mip level chosen for
            // that axis would blur the rim sideways past its edge; they are filtered without mipmaps.
            if (!sprite.IsSliced && sprite.Width > 1 && sprite.Height > 1)
            {
                Rl.GenTextureMipmaps(ref texture);
                Rl.SetTextureFilter(texture, TextureFilter.Trilinear);
            }
            else
            {
                Rl.SetTextureFilter(texture, TextureFilter.Bilinear);
            }
            Rl.SetTextureWrap(texture, TextureWrap.Clamp);
            return texture;
        }
        finally
        {
            NativeMemory.Free(buffer);
        }
    }

    /// <summary>Straight-alpha RGBA to premultiplied RGBA.</summary>
    internal static void Premultiply(ReadOnlySpan<byte> straight, Span<byte> premultiplied)
    {
        for (int i = 0; i + 3 < straight.Length; i += 4)
        {
            int a = straight[i + 3];
            premultiplied[i] = (byte)((straight[i] * a + 127) / 255);
            premultiplied[i + 1] = (byte)((straight[i + 1] * a + 127) / 255);
            premultiplied[i + 2] = (byte)((straight[i + 2] * a + 127) / 255);
            premultiplied[i + 3] = (byte)a;
        }
    }
}
