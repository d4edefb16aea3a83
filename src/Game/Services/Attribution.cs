namespace Tilestack.Game.Services;

/// <summary>Progress milestones for the attribution service, by event name.</summary>
public static class Attribution
{
    public static void TrackEvent(string eventName) => ServiceSinks.Attribution?.TrackEvent(eventName);
}
