namespace Tilestack.Game.Shop;

/// <summary>The motif laid faintly over a background's wash.</summary>
public enum ThemeMotif
{
    Plain,
    Dots,
    Stripes,
    Waves,
    Checks,
    Rings,
    Diamonds,
    Grid,
    Bubbles,
}
