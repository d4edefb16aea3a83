namespace Tilestack.Platform.Graphics;

public enum DrawKind
{
    /// <summary>A sprite, or a plain rectangle of the colour when the sprite is null.</summary>
    Sprite,
    Text,
    /// <summary>Restricts later commands to the rectangle until the matching <see cref="PopClip"/>.</summary>
    PushClip,
    PopClip,
    /// <summary>
    /// A sprite to have ready on the graphics card before anything shows it; nothing is drawn. The backend
    /// takes at most one of these a frame, so a screen at rest spreads them over its idle frames.
    /// </summary>
    Preload,
}
