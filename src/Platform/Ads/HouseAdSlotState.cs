namespace Tilestack.Platform.Ads;

/// <summary>Where one kind of ad of the house service stands.</summary>
public enum HouseAdSlotState
{
    /// <summary>Nothing asked for: before the first load, after a failure and after a show.</summary>
    Idle,
    Loading,
    Ready,
    Showing,
}
