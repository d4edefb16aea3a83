/*
 * Holds the gallery's colours as shared constants, each made once from a hex value when the class
 * is first used. The GalleryScene builders read them for backdrop, cards, text and accents, so
 * changing one recolours each element that names it.
 */
using Tilestack.Platform.Graphics;

namespace Tilestack.Game.Gallery;

/// <summary>The gallery's colours: light cards on a deep indigo backdrop, a few bright accents.</summary>
internal static class GalleryPalette
{
    public static readonly Rgba BackdropTop = Rgba.FromHex(0x46539A);
    public static readonly Rgba BackdropBottom = Rgba.FromHex(0x232A57);
    public static readonly Rgba Card = Rgba.FromHex(0xFBF8F3);
    public static readonly Rgba Ink = Rgba.FromHex(0x2D3152);
    public static readonly Rgba Muted = Rgba.FromHex(0x8A8FA8);
    public static readonly Rgba Track = Rgba.FromHex(0xE3E0EA);
    public static readonly Rgba Title = Rgba.FromHex(0xFFFFFF);
    public static readonly Rgba Subtitle = Rgba.FromHex(0xC9D0FF);
    /// <summary>
    /// Pages, at the end of the class, copies Orange, Green, Blue and Pink. Static initialisers run
    /// from top to bottom, so these must stay above it or the pages get default colours.
    /// </summary>
    public static readonly Rgba Orange = Rgba.FromHex(0xFF8A3D);
    public static readonly Rgba Green = Rgba.FromHex(0x3DBE7F);
    public static readonly Rgba Blue = Rgba.FromHex(0x4F7DF3);
    public static readonly Rgba Pink = Rgba.FromHex(0xF2557C);
    public static readonly Rgba Violet = Rgba.FromHex(0x8A5CF0);
    public static readonly Rgba Teal = Rgba.FromHex(0x1FB5B0);
    public static readonly Rgba Shadow = Rgba.Black.WithAlpha(0.35f);

    /// <summary>Page colours of the scroll view.</summary>
    public static readonly Rgba[] Pages = [Blue, Pink, Green, Orange];
}
