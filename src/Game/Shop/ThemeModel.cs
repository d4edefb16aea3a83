namespace Tilestack.Game.Shop;

/// <summary>The background catalogue the theme shop builds its cards from.</summary>
public sealed class ThemeModel
{
    public List<ThemeBgData> data = new();
}
