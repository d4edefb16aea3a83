using Raylib_cs;

namespace Tilestack.Platform.Raylib.Drawing;

/// <summary>A sprite's pixels on the graphics card, kept in <see cref="Graphics.Sprite.BackendHandle"/>.</summary>
public sealed class SpriteTexture
{
    internal SpriteTexture(Texture2D texture) => Texture = texture;

    public Texture2D Texture { get; }
}
