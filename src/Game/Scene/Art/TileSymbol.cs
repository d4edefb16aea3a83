using Tilestack.Platform.Graphics.Raster;

namespace Tilestack.Game.Scene.Art;

/// <summary>
/// One tile type's figure and its place in the colour wheel. <see cref="Lightness"/> and
/// <see cref="Chroma"/> are relative (0..1); each theme maps them into its own range.
/// </summary>
/// <param name="Build">Makes the figure centred on (cx, cy) fitting a box of half-size s.</param>
/// <param name="Detail">An optional inner mark in a second shade (a flower's heart), same arguments.</param>
internal sealed record TileSymbol(
    string Name,
    float Hue,
    float Lightness,
    float Chroma,
    Func<float, float, float, Shape> Build,
    Func<float, float, float, Shape>? Detail = null);
