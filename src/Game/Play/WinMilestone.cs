namespace Tilestack.Game.Play;

/// <summary>The analytics or attribution event a level's first completion fires, if any.</summary>
public enum WinMilestone
{
    None = 0,
    Finish3,
    Finish5,
    Finish10,
    Finish15,
    Finish20,
    /// <summary>Finishing a whole map: an attribution event named by <see cref="WinMilestones.AttributionName"/>.</summary>
    MapDone,
}
