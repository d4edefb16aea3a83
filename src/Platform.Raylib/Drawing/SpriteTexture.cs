using Raylib_cs;

namespace Tilestack.Platform.Raylib.Drawing;

/// <summary>A sprite's pixels on the graphics card, kept in <see cref="Graphics.Sprite.BackendHandle"/>.</summary>
public sealed class SpriteTexture
{
    internal SpriteTexture(Texture2D texture, Rectangle region)
    {
        Texture = texture;
        Region = region;
    }

    /// <summary>The texture, the sprite's own or an atlas page it shares.</summary>
    public Texture2D Texture { get; }

    /// <summary>Where the sprite's pixels are in <see cref="Texture"/>.</summary>
    public Rectangle Region { get; }
}
