using Tilestack.Platform.RemoteConfig;
using Tilestack.Platform.Scene;

namespace Tilestack.Game.Services;

/// <summary>
/// Pacing the operator may tune without a new build: interstitials after games, the store review,
/// the focus ad. The in-app defaults hold until fetched values are activated.
/// </summary>
public sealed class RemoteConfigController : Singleton<RemoteConfigController>
{
    public const string KeyInterAdsAfterSession = "inter_ads_after_session";
    public const string KeyShowInAppReview = "show_in_app_review";
    public const string KeyFocusAd = "focus_ad";
    public const string KeyShowInAppReviewAgain = "num_show_in_app_review_again";

    private IRemoteConfigService? _service;

    /// <summary>Every how many finished games an interstitial follows.</summary>
    public int NumInterAdsAfterGameSession { get; set; } = 2;

    /// <summary>The finished game of a run that first requests the store review.</summary>
    public long NumToShowInAppReview { get; set; } = 7;

    /// <summary>Finished games between two review requests.</summary>
    public long NumToShowInAppReviewAgain { get; set; } = 40;

    public bool FocusAd { get; set; }

    /// <summary>The remote configuration service; a <see cref="LocalRemoteConfig"/> unless the scene sets another.</summary>
    public IRemoteConfigService Service
    {
        get => _service ??= new LocalRemoteConfig(Services.Log);
        set => _service = value;
    }

    /// <summary>Registers the defaults, fetches, activates, and copies the values; called once by the services start-up.</summary>
    public void InitializingRemoteConfig() => _ = FetchData();

    private async Task FetchData()
    {
        var service = Service;
        _ = service.SetDefaultsAsync(new Dictionary<string, object>
        {
            [KeyInterAdsAfterSession] = 2L,
            [KeyShowInAppReview] = 7L,
            [KeyFocusAd] = false,
            [KeyShowInAppReviewAgain] = 40L,
        });
        // A development build always asks afresh, so an operator's change shows at the next start.
        TimeSpan? expiration = Services.App.IsDevelopmentBuild ? TimeSpan.Zero : null;
        try { await service.FetchAsync(expiration); } catch (Exception e) { Services.Log.Warning("Remote configuration fetch failed: " + e.Message); }
        try { await service.ActivateAsync(); } catch (Exception e) { Services.Log.Warning("Remote configuration activation failed: " + e.Message); }
        NumInterAdsAfterGameSession = (int)AtLeastOne(KeyInterAdsAfterSession, unchecked((int)service.GetLong(KeyInterAdsAfterSession)), 2);
        NumToShowInAppReview = service.GetLong(KeyShowInAppReview);
        FocusAd = service.GetBool(KeyFocusAd);
        NumToShowInAppReviewAgain = AtLeastOne(KeyShowInAppReviewAgain, service.GetLong(KeyShowInAppReviewAgain), 40);
        AdController.Instance.SetFocusAd(FocusAd);
    }

    // Both counts divide the game counter; a period below one would stop the pacing rule, so it keeps the default.
    private long AtLeastOne(string key, long value, long fallback)
    {
        if (value >= 1) return value;
        Services.Log.Warning($"Remote value \"{key}\" = {value} is not a count of games; keeping {fallback}.");
        return fallback;
    }
}
