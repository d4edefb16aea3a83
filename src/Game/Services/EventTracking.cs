/*
 * Turns milestones of the win flow into tracking events and hands them to TrackingHelper. Nothing
 * here counts levels: the caller decides when a milestone is reached and picks the matching
 * method.
 */
namespace Tilestack.Game.Services;

/// <summary>The product events of the win flow.</summary>
public static class EventTracking
{
    public static void TrackingFinish3Level() => Finish(TrackingName.FINISH_3_LEVEL, TrackingKey.FINISH_3_LEVEL);

    public static void TrackingFinish5Level() => Finish(TrackingName.FINISH_5_LEVEL, TrackingKey.FINISH_5_LEVEL);

    public static void TrackingFinish10Level() => Finish(TrackingName.FINISH_10_LEVEL, TrackingKey.FINISH_10_LEVEL);

    public static void TrackingFinish15Level() => Finish(TrackingName.FINISH_15_LEVEL, TrackingKey.FINISH_15_LEVEL);

    public static void TrackingFinish20Level() => Finish(TrackingName.FINISH_20_LEVEL, TrackingKey.FINISH_20_LEVEL);

    /// <summary>A won game: its time, the level's place in its stage, and the stage's name.</summary>
    public static void TrackingLevelLength(string spentTime, string level, string levelMode) =>
        TrackingHelper.TrackingEvent(TrackingName.LEVEL_LENGTH,
            new TrackingParam(TrackingKey.LEVEL_LENGTH, spentTime),
            new TrackingParam(TrackingKey.LEVEL_UP, level),
            new TrackingParam(TrackingKey.LEVEL_MODE, levelMode));

    /// <summary>
    /// The milestone is carried by the event name, and its one parameter has the constant value
    /// "1". Name and key are separate enumerations, so a new milestone needs a matching entry in
    /// both.
    /// </summary>
    private static void Finish(TrackingName name, TrackingKey key) =>
        TrackingHelper.TrackingEvent(name, new TrackingParam(key, "1"));
}
