using Raylib_cs;

namespace Tilestack.Platform.Raylib.Drawing;

/// <summary>A sprite's pixels on the graphics card, kept in <see cref="Graphics.Sprite.BackendHandle"/>.</summary>
public sealed class SpriteTexture
{
    private readonly Texture2D _own;
    private readonly AtlasPage? _page;

    internal SpriteTexture(Texture2D texture, Rectangle region)
    {
        _own = texture;
        Region = region;
    }

    // A page's texture is asked for each time: it grows taller as sprites join it.
    internal SpriteTexture(AtlasPage page, Rectangle region)
    {
        _page = page;
        Region = region;
    }

    /// <summary>The texture, the sprite's own or an atlas page it shares.</summary>
    public Texture2D Texture => _page?.Texture ?? _own;

    /// <summary>Where the sprite's pixels are in <see cref="Texture"/>.</summary>
    public Rectangle Region { get; }
}
