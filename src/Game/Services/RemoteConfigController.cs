using Tilestack.Platform.RemoteConfig;
using Tilestack.Platform.Scene;

namespace Tilestack.Game.Services;

/// <summary>
/// Pacing the operator may tune without a new build: interstitials after games, the store review,
/// the focus ad. The in-app defaults hold until fetched values are activated.
/// </summary>
/// <remarks>
/// The copy after activation runs on whatever thread the service completes on, while the main thread reads the
/// values after every game. Each field is written once, whole, with a release write and read with an acquire read
/// (the 64-bit ones through <see cref="Interlocked"/>, so a 32-bit process never sees half a value): a reader sees
/// the default or the activated value, never a mix or a stale cached copy.
/// </remarks>
public sealed class RemoteConfigController : Singleton<RemoteConfigController>
{
    public const string KeyInterAdsAfterSession = "inter_ads_after_session";
    public const string KeyShowInAppReview = "show_in_app_review";
    public const string KeyFocusAd = "focus_ad";
    public const string KeyShowInAppReviewAgain = "num_show_in_app_review_again";

    private const int DefaultInterAdsAfterSession = 2;
    private const long DefaultShowInAppReview = 7;
    private const long DefaultShowInAppReviewAgain = 40;

    private volatile int numInterAdsAfterGameSession = DefaultInterAdsAfterSession;
    private long numToShowInAppReview = DefaultShowInAppReview;
    private volatile bool focusAd;
    private long numToShowInAppReviewAgain = DefaultShowInAppReviewAgain;

    private IRemoteConfigService? _service;
    private AdController? _ads;

    /// <summary>Every how many finished games an interstitial follows.</summary>
    public int NumInterAdsAfterGameSession => numInterAdsAfterGameSession;

    /// <summary>The finished game of a run that first requests the store review.</summary>
    public long NumToShowInAppReview => Interlocked.Read(ref numToShowInAppReview);

    /// <summary>Finished games between two review requests.</summary>
    public long NumToShowInAppReviewAgain => Interlocked.Read(ref numToShowInAppReviewAgain);

    public bool FocusAd => focusAd;

    /// <summary>The remote configuration service; a <see cref="LocalRemoteConfig"/> unless the scene sets another.</summary>
    public IRemoteConfigService Service
    {
        get => _service ??= new LocalRemoteConfig(Services.Log);
        set => _service = value;
    }

    private volatile Task? _fetching;

    /// <summary>The fetch started by <see cref="InitializingRemoteConfig"/>; null before. Completes after the copy.</summary>
    public Task? Fetching => _fetching;

    // The ad facade is looked up here, on the main thread: the copy may run on a worker, which must not search the scene.
    public override void CustomAwake() => _ads = AdController.instance;

    /// <summary>Registers the defaults, fetches, activates, and copies the values; called once by the services start-up.</summary>
    public void InitializingRemoteConfig() => _fetching = FetchData();

    private async Task FetchData()
    {
        var service = Service;
        var log = Services.Log;
        bool fresh = Services.App.IsDevelopmentBuild;
        var ads = _ads;
        _ = service.SetDefaultsAsync(new Dictionary<string, object>
        {
            [KeyInterAdsAfterSession] = (long)DefaultInterAdsAfterSession,
            [KeyShowInAppReview] = DefaultShowInAppReview,
            [KeyFocusAd] = false,
            [KeyShowInAppReviewAgain] = DefaultShowInAppReviewAgain,
        });
        // A development build always asks afresh, so an operator's change shows at the next start.
        TimeSpan? expiration = fresh ? TimeSpan.Zero : null;
        // Nothing here needs the main thread back: the copy below is written to be safe on any thread.
        try { await service.FetchAsync(expiration).ConfigureAwait(false); }
        catch (Exception e) { log.Warning($"Remote configuration fetch failed: {e.Message}; the values held stay."); }
        try { await service.ActivateAsync().ConfigureAwait(false); }
        catch (Exception e) { log.Warning($"Remote configuration activation failed: {e.Message}; the values held stay."); }

        numInterAdsAfterGameSession = (int)AtLeastOne(KeyInterAdsAfterSession, unchecked((int)service.GetLong(KeyInterAdsAfterSession)), DefaultInterAdsAfterSession);
        Interlocked.Exchange(ref numToShowInAppReview, service.GetLong(KeyShowInAppReview));
        focusAd = service.GetBool(KeyFocusAd);
        Interlocked.Exchange(ref numToShowInAppReviewAgain, AtLeastOne(KeyShowInAppReviewAgain, service.GetLong(KeyShowInAppReviewAgain), DefaultShowInAppReviewAgain));
        (ads ?? AdController.Instance).SetFocusAd(focusAd);
    }

    // Both counts divide the game counter; a period below one would stop the pacing rule, so it keeps the default.
    private long AtLeastOne(string key, long value, long fallback)
    {
        if (value >= 1) return value;
        Services.Log.Warning($"Remote value \"{key}\" = {value} is not a count of games; keeping {fallback}.");
        return fallback;
    }
}
