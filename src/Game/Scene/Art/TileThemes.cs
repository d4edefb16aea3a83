/*
 * Supplies the constants that set one tile set apart from another. `TileBody` reads the face, side
 * and edge colours and the material, while `TileTheme.SymbolColor` maps each figure's relative
 * lightness into the theme's range. `TileArt.ListThemes` fixes which sprite list a theme fills, so
 * the order of declaration here has no effect.
 */
using Tilestack.Platform.Graphics;

namespace Tilestack.Game.Scene.Art;

/// <summary>The seven tile themes, one per sprite list.</summary>
internal static class TileThemes
{
    /// <summary>
    /// The heart's relative lightness of 0.22 becomes 0.36 + 0.22 × 0.57, about 0.49.
    /// </summary>
    public static readonly TileTheme Ivory = new(
        "Ivory", Hex(0xFFFCF2), Hex(0xF1E5CB), Hex(0xD9C39A), Hex(0xB3966A), Hex(0x7E6446),
        FaceMaterial.Plain, SymbolStyle.Bold, 0.36f, 0.93f, 0.19f);

    public static readonly TileTheme Candy = new(
        "Candy", Hex(0xFFE6F1), Hex(0xFFC2DD), Hex(0xFF86B8), Hex(0xE4518E), Hex(0xA8306A),
        FaceMaterial.Gloss, SymbolStyle.Glossy, 0.42f, 0.93f, 0.22f);

    /// <summary>
    /// Dark bodies start their lightness range higher so that figures stand out; the crown becomes
    /// 0.58 + 0.8 × 0.39, about 0.89.
    /// </summary>
    public static readonly TileTheme Neon = new(
        "Neon", Hex(0x2A2450), Hex(0x16122E), Hex(0x100C24), Hex(0x08060F), Hex(0x04030A),
        FaceMaterial.NeonRim, SymbolStyle.Neon, 0.58f, 0.97f, 0.22f, DarkBody: true);

    public static readonly TileTheme Wood = new(
        "Wood", Hex(0xE6B97F), Hex(0xC98F52), Hex(0x8E5929), Hex(0x693C19), Hex(0x45260F),
        FaceMaterial.WoodGrain, SymbolStyle.Inlaid, 0.33f, 0.93f, 0.15f);

    public static readonly TileTheme Ocean = new(
        "Ocean", Hex(0xDDF7FF), Hex(0x8ED0EC), Hex(0x2F89BC), Hex(0x1B5D89), Hex(0x0F3A58),
        FaceMaterial.Glass, SymbolStyle.Glass, 0.34f, 0.90f, 0.17f);

    public static readonly TileTheme Slate = new(
        "Slate", Hex(0x5C6576), Hex(0x444B59), Hex(0x2E333D), Hex(0x1F232A), Hex(0x111318),
        FaceMaterial.Speckle, SymbolStyle.Embossed, 0.56f, 0.97f, 0.16f, DarkBody: true);

    public static readonly TileTheme Paper = new(
        "Paper", Hex(0xDDF3E2), Hex(0xC2E5CC), Hex(0x6FB08E), Hex(0x4F9172), Hex(0x2F6249),
        FaceMaterial.Paper, SymbolStyle.PaperCut, 0.40f, 0.90f, 0.13f);

    private static Rgba Hex(uint rgb) => Rgba.FromHex(rgb);
}
