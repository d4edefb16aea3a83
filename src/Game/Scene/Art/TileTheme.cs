using Tilestack.Platform.Graphics;

namespace Tilestack.Game.Scene.Art;

/// <summary>
/// Everything that makes one tile theme look like itself: the body's colours and surface, the
/// figures' style, and the lightness and chroma range the shared palette is mapped into.
/// </summary>
internal sealed record TileTheme(
    string Name,
    Rgba FaceTop,
    Rgba FaceBottom,
    Rgba SideTop,
    Rgba SideBottom,
    Rgba Edge,
    FaceMaterial Material,
    SymbolStyle Style,
    float LightnessMin,
    float LightnessMax,
    float Chroma,
    bool DarkBody = false,
    float HueShift = 0f)
{
    // Grey reads as "black" on a pale body; on a dark body the same figure turns silver, or it would sink into the face.
    private const float NeutralChroma = 0.1f;
    private const float SilverLightness = 0.8f;

    /// <summary>The colour of a figure in this theme.</summary>
    public Rgba SymbolColor(TileSymbol symbol) =>
        OkColor.FromLch(
            LightnessMin + RelativeLightness(symbol) * (LightnessMax - LightnessMin),
            Chroma * symbol.Chroma,
            symbol.Hue + HueShift);

    private float RelativeLightness(TileSymbol symbol) =>
        DarkBody && symbol.Chroma < NeutralChroma ? SilverLightness : symbol.Lightness;
}
