/*
 * Exposes store key names as strings copied from the StoredKeys entries, so renaming one there
 * carries over here; reading them runs the StoredKeys initializers first. Being readonly fields
 * and not constants, they can't serve as case labels or attribute arguments.
 */
namespace Tilestack.Game.Data;

/// <summary>Keys of the settings store; each value equals its name.</summary>
public static class DBKey
{
    public static readonly string GAME_PLAY_NUM = StoredKeys.GamePlayNum.Name;
    /// <summary>Reserved; nothing stores it.</summary>
    public static readonly string LEVEL_COMPLETE = "LEVEL_COMPLETE";
    public static readonly string LEVEL_MAP = StoredKeys.LevelMap.Name;
    public static readonly string COIN = StoredKeys.Coin.Name;
    public static readonly string THEME_BG = StoredKeys.ThemeBg.Name;
    public static readonly string THEME_TILE = StoredKeys.ThemeTile.Name;
    public static readonly string EFFECT_SOUND = StoredKeys.EffectSound.Name;
    public static readonly string MUSIC = StoredKeys.Music.Name;
    public static readonly string VIBRATE = StoredKeys.Vibrate.Name;
}
