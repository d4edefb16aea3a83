namespace Tilestack.Game.Data;

/// <summary>Keys of the settings store; each value equals its name.</summary>
public static class DBKey
{
    public static readonly string THEME_TILE = "THEME_TILE";
}
