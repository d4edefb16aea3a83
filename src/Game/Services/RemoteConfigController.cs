using Tilestack.Platform.Scene;

namespace Tilestack.Game.Services;

/// <summary>Remotely tuned pacing values.</summary>
public sealed class RemoteConfigController : Singleton<RemoteConfigController>
{
    public long NumToShowInAppReview { get; set; }
    public long NumToShowInAppReviewAgain { get; set; }
    public int NumInterAdsAfterGameSession { get; set; }
}
