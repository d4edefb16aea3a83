namespace Tilestack.Game.Data;

/// <summary>Keys of the settings store; each value equals its name.</summary>
public static class DBKey
{
    public static readonly string GAME_PLAY_NUM = "GAME_PLAY_NUM";
    /// <summary>Reserved; nothing stores it.</summary>
    public static readonly string LEVEL_COMPLETE = "LEVEL_COMPLETE";
    public static readonly string LEVEL_MAP = "LEVEL_MAP";
    public static readonly string COIN = "COIN";
    public static readonly string THEME_BG = "THEME_BG";
    public static readonly string THEME_TILE = "THEME_TILE";
    public static readonly string EFFECT_SOUND = "EFFECT_SOUND";
    public static readonly string MUSIC = "MUSIC";
    public static readonly string VIBRATE = "VIBRATE";
}
