namespace Tilestack.Platform.Ads;

/// <summary>An outcome the test screen forces on the next request of one kind of ad.</summary>
public enum HouseAdForce
{
    None,
    FailLoad,
    FailDisplay,
    /// <summary>The next rewarded break pays out at once, as if watched to the end.</summary>
    Complete,
    /// <summary>The next rewarded break closes itself a second in, unpaid.</summary>
    CloseEarly,
}
