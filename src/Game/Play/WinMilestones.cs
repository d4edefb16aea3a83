namespace Tilestack.Game.Play;

public static class WinMilestones
{
    // One attribution event per map, for the first six maps; the names are the events' own.
    private static readonly string[] MapDoneNames =
    [
        "FINISH_60_LEVEL_BEGINNER",
        "FINISH_60_LEVEL_NORMAL",
        "FINISH_60_LEVEL_HARD",
        "FINISH_60_LEVEL_SUPERHARD",
        "FINISH_60_LEVEL_NIGHTMARE",
        "FINISH_60_LEVEL_GOD",
    ];

    public static WinMilestone For(int level, int levelsPerMap) => level switch
    {
        3 => WinMilestone.Finish3,
        5 => WinMilestone.Finish5,
        10 => WinMilestone.Finish10,
        15 => WinMilestone.Finish15,
        20 => WinMilestone.Finish20,
        _ when AttributionName(level, levelsPerMap) != null => WinMilestone.MapDone,
        _ => WinMilestone.None,
    };

    /// <summary>The event of the last level of one of the first six maps, else null.</summary>
    public static string? AttributionName(int level, int levelsPerMap)
    {
        if (levelsPerMap <= 0 || level <= 0 || level % levelsPerMap != 0) return null;
        int map = level / levelsPerMap;
        return map <= MapDoneNames.Length ? MapDoneNames[map - 1] : null;
    }
}
