namespace Tilestack.Platform.Ads;

/// <summary>What a mediation service reports about one ad.</summary>
public enum AdEventKind
{
    Loaded,
    LoadFailed,
    DisplayFailed,
    Displayed,
    Clicked,
    Hidden,
    /// <summary>A rewarded video was watched far enough to pay out; comes before <see cref="Hidden"/>.</summary>
    RewardReceived,
}
