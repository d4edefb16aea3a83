namespace Tilestack.Platform.Ads;

/// <summary>How a provided ad of <see cref="LocalAdMediation"/> plays out when shown.</summary>
public enum LocalAdOutcome
{
    /// <summary>Shown and closed; a rewarded video pays out before it closes.</summary>
    Completed,
    /// <summary>A rewarded video closed before it paid out.</summary>
    ClosedEarly,
    /// <summary>The show fails; the ad is used up.</summary>
    DisplayFails,
}
