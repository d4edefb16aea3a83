namespace Tilestack.Game.Services;

/// <summary>Analytics events of the game.</summary>
public static class EventTracking
{
    public static void TrackingFinish3Level()
    {
    }

    public static void TrackingFinish5Level()
    {
    }

    public static void TrackingFinish10Level()
    {
    }

    public static void TrackingFinish15Level()
    {
    }

    public static void TrackingFinish20Level()
    {
    }

    public static void TrackingLevelLength(string spentTime, string level, string levelMode)
    {
    }
}
