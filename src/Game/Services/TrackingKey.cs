namespace Tilestack.Game.Services;

/// <summary>Analytics parameter names; a member's name is the name sent.</summary>
public enum TrackingKey
{
    LEVEL_LENGTH = 48,
    LEVEL_UP = 49,
    LEVEL_MODE = 50,
    FINISH_3_LEVEL = 51,
    FINISH_5_LEVEL = 52,
    FINISH_10_LEVEL = 53,
    FINISH_15_LEVEL = 54,
    FINISH_20_LEVEL = 55,
}
