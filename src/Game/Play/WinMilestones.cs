namespace Tilestack.Game.Play;

public static class WinMilestones
{
    public static WinMilestone For(int level) => level switch
    {
        3 => WinMilestone.Finish3,
        5 => WinMilestone.Finish5,
        10 => WinMilestone.Finish10,
        15 => WinMilestone.Finish15,
        20 => WinMilestone.Finish20,
        60 or 120 or 180 or 240 or 300 or 360 => WinMilestone.MapDone,
        _ => WinMilestone.None,
    };

    public static string? AttributionName(int level) => level switch
    {
        60 => "FINISH_60_LEVEL_BEGINNER",
        120 => "FINISH_60_LEVEL_NORMAL",
        180 => "FINISH_60_LEVEL_HARD",
        240 => "FINISH_60_LEVEL_SUPERHARD",
        300 => "FINISH_60_LEVEL_NIGHTMARE",
        360 => "FINISH_60_LEVEL_GOD",
        _ => null,
    };
}
