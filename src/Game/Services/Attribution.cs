namespace Tilestack.Game.Services;

/// <summary>Events for the attribution service.</summary>
public static class Attribution
{
    public static void TrackEvent(string eventName)
    {
    }
}
