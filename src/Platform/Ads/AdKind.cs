namespace Tilestack.Platform.Ads;

/// <summary>The kinds of ad a mediation service serves.</summary>
public enum AdKind
{
    Interstitial,
    Rewarded,
    Banner,
    MRec,
}
