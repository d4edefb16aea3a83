namespace Tilestack.Platform.Graphics;

public enum DrawKind
{
    /// <summary>A sprite, or a plain rectangle of the colour when the sprite is null.</summary>
    Sprite,
    Text,
    /// <summary>Restricts later commands to the rectangle until the matching <see cref="PopClip"/>.</summary>
    PushClip,
    PopClip,
}
