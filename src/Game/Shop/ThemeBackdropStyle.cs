using Tilestack.Platform.Graphics;

namespace Tilestack.Game.Shop;

/// <summary>One background's look: a vertical wash from <paramref name="Top"/> to <paramref name="Bottom"/> under a motif.</summary>
/// <param name="Top">Colour at the top edge.</param>
/// <param name="Bottom">Colour at the bottom edge.</param>
/// <param name="Motif">The pattern over the wash.</param>
/// <param name="Strength">How much the motif lightens the wash, 0 to 1; kept low so tiles stay the brightest thing.</param>
public readonly record struct ThemeBackdropStyle(Rgba Top, Rgba Bottom, ThemeMotif Motif, float Strength);
