namespace Tilestack.Platform.Analytics;

/// <summary>An attribution service, told about progress milestones by event name.</summary>
public interface IAttributionService
{
    void TrackEvent(string name);
}
