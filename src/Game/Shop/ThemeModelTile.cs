namespace Tilestack.Game.Shop;

/// <summary>The tile-set catalogue the theme shop builds its cards from.</summary>
public sealed class ThemeModelTile
{
    public List<ThemeTileData> data = new();
}
