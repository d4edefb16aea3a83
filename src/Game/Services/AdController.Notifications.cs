/*
 * Routes the mediation service's notifications to handlers and keeps interstitials and rewarded
 * videos loaded ahead. Once the service has initialised, the four Initialize methods fill one
 * table keyed by ad kind and event, then start the first loads or create the views; OnAdEvent
 * looks up each notification in that table. The full-screen handlers lower FullScreenShowing when
 * an ad ends, load the next one, and schedule a retry when a load fails. They run the callbacks
 * that ShowInterstitial and ShowRewardedAd stored just before the show.
 */
using System.Globalization;
using Tilestack.Platform.Ads;

namespace Tilestack.Game.Services;

/// <summary>What the ad facade does with each notification of the mediation service.</summary>
public sealed partial class AdController
{
    /// <summary>
    /// Holds one handler per kind and event; a second Subscribe for the same pair replaces the
    /// first.
    /// </summary>
    private readonly Dictionary<(AdKind, AdEventKind), Action<AdEvent>> _handlers = new();
    /// <summary>
    /// Kept beside the table because a Dictionary promises no enumeration order, while
    /// Subscriptions exposes the order of the calls.
    /// </summary>
    private readonly List<(AdKind Kind, AdEventKind What)> _subscriptions = new();

    /// <summary>Seconds before the next load after <paramref name="attempt"/> failures in a row: 2, 4, ... 64 at most.</summary>
    public static double RetryDelay(int attempt) => Math.Pow(2, Math.Min(6, attempt));

    /// <summary>The notifications the facade listens to, in the order it subscribed.</summary>
    public IReadOnlyList<(AdKind Kind, AdEventKind What)> Subscriptions => _subscriptions;

    private void Subscribe(AdKind kind, AdEventKind what, Action<AdEvent> handler)
    {
        _handlers[(kind, what)] = handler;
        _subscriptions.Add((kind, what));
    }

    // One pipe from the service; a notification of a kind not yet set up finds no handler and is dropped.
    private void OnAdEvent(AdEvent e)
    {
        if (_handlers.TryGetValue((e.Kind, e.What), out var handler)) handler(e);
    }

    /// <summary>
    /// Subscribes before the first load, since a result reported during LoadInterstitial would
    /// otherwise find no handler and be dropped.
    /// </summary>
    private void InitializeInterstitialAds()
    {
        Subscribe(AdKind.Interstitial, AdEventKind.Loaded, OnInterstitialLoadedEvent);
        Subscribe(AdKind.Interstitial, AdEventKind.LoadFailed, OnInterstitialLoadFailedEvent);
        Subscribe(AdKind.Interstitial, AdEventKind.DisplayFailed, OnInterstitialAdFailedToDisplayEvent);
        Subscribe(AdKind.Interstitial, AdEventKind.Hidden, OnInterstitialHiddenEvent);
        Subscribe(AdKind.Interstitial, AdEventKind.Displayed, OnInterstitialDisplayedEvent);
        Subscribe(AdKind.Interstitial, AdEventKind.Clicked, OnInterstitialClickedEvent);
        LoadInterstitial();
    }

    private void InitializeRewardedAds()
    {
        Subscribe(AdKind.Rewarded, AdEventKind.Loaded, OnRewardedAdLoadedEvent);
        Subscribe(AdKind.Rewarded, AdEventKind.LoadFailed, OnRewardedAdLoadFailedEvent);
        Subscribe(AdKind.Rewarded, AdEventKind.DisplayFailed, OnRewardedAdFailedToDisplayEvent);
        Subscribe(AdKind.Rewarded, AdEventKind.Displayed, OnRewardedAdDisplayedEvent);
        Subscribe(AdKind.Rewarded, AdEventKind.Clicked, OnRewardedAdClickedEvent);
        Subscribe(AdKind.Rewarded, AdEventKind.Hidden, OnRewardedAdHiddenEvent);
        Subscribe(AdKind.Rewarded, AdEventKind.RewardReceived, OnRewardedAdReceivedRewardEvent);
        LoadRewardedAd();
    }

    private void InitializeBannerAds()
    {
        // A banner's revenue is reported on each load, whereas an interstitial's is reported when
        // displayed and a rewarded video's when the reward arrives.
        Subscribe(AdKind.Banner, AdEventKind.Loaded, e => SendRevenue(TypeBanner, e));
        Subscribe(AdKind.Banner, AdEventKind.Clicked, _ => MobileAnalytic.SendUserActivity(TypeBanner, "CLICK", null));
        // Creating the banner does not ask for it to be shown; that takes a separate ShowBanner
        // call with the same unit id.
        Mediation.CreateBanner(bannerAdUnitId, AdViewPosition.BottomCenter);
        if (useBannerAdaptive) Mediation.SetBannerExtraParameter(bannerAdUnitId, "adaptive_banner", "true");
        Mediation.SetBannerBackgroundColor(bannerAdUnitId, Platform.Graphics.Rgba.Black);
    }

    private void InitializeMRecAds()
    {
        Subscribe(AdKind.MRec, AdEventKind.Loaded, e => SendRevenue(TypeMRec, e));
        Subscribe(AdKind.MRec, AdEventKind.Clicked, _ => MobileAnalytic.SendUserActivity(TypeMRec, "CLICK", null));
        Mediation.CreateMRec(mrecAdUnitId, mrecPosition);
    }

    private void OnInterstitialLoadedEvent(AdEvent e)
    {
        Services.Log.Info("Interstitial loaded");
        // Ends the run of failures, so the next failed load waits 2 seconds again.
        interstitialRetryAttempt = 0;
    }

    private void OnInterstitialLoadFailedEvent(AdEvent e)
    {
        // Counted before the delay is worked out, so the first failure waits 2^1 = 2 seconds, the
        // third 8, and the sixth and later ones 64.
        interstitialRetryAttempt++;
        double retryDelay = RetryDelay(interstitialRetryAttempt);
        Services.Log.Info("Interstitial failed to load with error code: " + e.Error);
        _interstitialRetry = Invoke(LoadInterstitial, (float)retryDelay);
        // The due time is stored beside the invocation so that RetryDueIn can tell the seconds
        // left.
        _interstitialRetryAt = Clock.Time + (float)retryDelay;
    }

    private void OnInterstitialAdFailedToDisplayEvent(AdEvent e)
    {
        FullScreenShowing = false;
        Services.Log.Info("Interstitial failed to display with error code: " + e.Error);
        // Reloads at once; the growing delay applies to failed loads only.
        LoadInterstitial();
    }

    private void OnInterstitialDisplayedEvent(AdEvent e) => SendRevenue(TypeInterstitial, e);

    private void OnInterstitialHiddenEvent(AdEvent e)
    {
        // Lowered before the caller's callback runs, so code that continues the game from there
        // already sees the screen as free.
        FullScreenShowing = false;
        Services.Log.Info("Interstitial dismissed");
        OnInterAdSucceeded?.Invoke();
        LoadInterstitial();
        MobileAnalytic.SendUserActivity(TypeInterstitial, "CLOSE", null);
    }

    private void OnInterstitialClickedEvent(AdEvent e) => MobileAnalytic.SendUserActivity(TypeInterstitial, "CLICK", null);

    private void OnRewardedAdLoadedEvent(AdEvent e)
    {
        Services.Log.Info("Rewarded ad loaded");
        rewardedRetryAttempt = 0;
    }

    private void OnRewardedAdLoadFailedEvent(AdEvent e)
    {
        // Counts apart from the interstitial's attempts, so failures of one kind do not lengthen
        // the other's delay.
        rewardedRetryAttempt++;
        double retryDelay = RetryDelay(rewardedRetryAttempt);
        Services.Log.Info("Rewarded ad failed to load with error code: " + e.Error);
        _rewardedRetry = Invoke(LoadRewardedAd, (float)retryDelay);
        _rewardedRetryAt = Clock.Time + (float)retryDelay;
    }

    private void OnRewardedAdFailedToDisplayEvent(AdEvent e)
    {
        FullScreenShowing = false;
        Services.Log.Info("Rewarded ad failed to display with error code: " + e.Error);
        LoadRewardedAd();
    }

    private void OnRewardedAdDisplayedEvent(AdEvent e) => Services.Log.Info("Rewarded ad displayed");

    private void OnRewardedAdClickedEvent(AdEvent e)
    {
        Services.Log.Info("Rewarded ad clicked");
        MobileAnalytic.SendUserActivity(TypeReward, "CLICK", null);
    }

    private void OnRewardedAdReceivedRewardEvent(AdEvent e)
    {
        // Stays set until the ad is hidden, where it tells a paid video from an unpaid one.
        isRewardAdCompleted = true;
        Services.Log.Info("Rewarded ad received reward");
        OnRewardedAdSucceeded?.Invoke();
        SendRevenue(TypeReward, e);
    }

    private void OnRewardedAdHiddenEvent(AdEvent e)
    {
        FullScreenShowing = false;
        Services.Log.Info("Rewarded ad dismissed");
        LoadRewardedAd();
        // A video closed without a reward runs the not-earned callback and sends UNCOMPLETED;
        // after a reward the callback is skipped and COMPLETED is sent.
        if (!isRewardAdCompleted) OnRewardedAdNotEarn?.Invoke();
        MobileAnalytic.SendUserActivity(TypeReward, "CLOSE", isRewardAdCompleted ? "COMPLETED" : "UNCOMPLETED");
        // Cleared after both reads above, so the next video starts as unpaid.
        isRewardAdCompleted = false;
    }

    private void SendRevenue(string adType, AdEvent e)
    {
        // With no info, the names go out as empty strings and the revenue as "0". The invariant
        // culture keeps the decimal point, so 0.05 is sent as "0.05" even where the system writes
        // a comma.
        var info = e.Info;
        MobileAnalytic.SendLTV(e.AdUnitId, adType, Mediation.CountryCode, info?.NetworkName ?? "", info?.Placement ?? "",
            info?.CreativeId ?? "", string.Format(CultureInfo.InvariantCulture, "{0}", info?.Revenue ?? 0.0));
    }
}
