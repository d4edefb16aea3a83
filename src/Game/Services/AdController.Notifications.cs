using System.Globalization;
using Tilestack.Platform.Ads;

namespace Tilestack.Game.Services;

/// <summary>What the ad facade does with each notification of the mediation service.</summary>
public sealed partial class AdController
{
    /// <summary>Seconds before the next load after <paramref name="attempt"/> failures in a row: 2, 4, ... 64 at most.</summary>
    public static double RetryDelay(int attempt) => Math.Pow(2, Math.Min(6, attempt));

    private void OnAdEvent(AdEvent e)
    {
        switch (e.Kind)
        {
            case AdKind.Interstitial: OnInterstitialEvent(e); break;
            case AdKind.Rewarded: OnRewardedEvent(e); break;
            case AdKind.Banner: OnViewEvent(e, TypeBanner); break;
            case AdKind.MRec: OnViewEvent(e, TypeMRec); break;
        }
    }

    private void OnInterstitialEvent(AdEvent e)
    {
        var log = Services.Log;
        switch (e.What)
        {
            case AdEventKind.Loaded:
                log.Info("Interstitial loaded");
                interstitialRetryAttempt = 0;
                break;
            case AdEventKind.LoadFailed:
                interstitialRetryAttempt++;
                double delay = RetryDelay(interstitialRetryAttempt);
                log.Info("Interstitial failed to load with error code: " + e.Error);
                Invoke(LoadInterstitial, (float)delay);
                break;
            case AdEventKind.DisplayFailed:
                log.Info("Interstitial failed to display with error code: " + e.Error);
                LoadInterstitial();
                break;
            case AdEventKind.Displayed:
                SendRevenue(TypeInterstitial, e);
                break;
            case AdEventKind.Hidden:
                log.Info("Interstitial dismissed");
                OnInterAdSucceeded?.Invoke();
                LoadInterstitial();
                MobileAnalytic.SendUserActivity(TypeInterstitial, "CLOSE", null);
                break;
            case AdEventKind.Clicked:
                MobileAnalytic.SendUserActivity(TypeInterstitial, "CLICK", null);
                break;
        }
    }

    private void OnRewardedEvent(AdEvent e)
    {
        var log = Services.Log;
        switch (e.What)
        {
            case AdEventKind.Loaded:
                log.Info("Rewarded ad loaded");
                rewardedRetryAttempt = 0;
                break;
            case AdEventKind.LoadFailed:
                rewardedRetryAttempt++;
                double delay = RetryDelay(rewardedRetryAttempt);
                log.Info("Rewarded ad failed to load with error code: " + e.Error);
                Invoke(LoadRewardedAd, (float)delay);
                break;
            case AdEventKind.DisplayFailed:
                log.Info("Rewarded ad failed to display with error code: " + e.Error);
                LoadRewardedAd();
                break;
            case AdEventKind.Displayed:
                log.Info("Rewarded ad displayed");
                break;
            case AdEventKind.Clicked:
                log.Info("Rewarded ad clicked");
                MobileAnalytic.SendUserActivity(TypeReward, "CLICK", null);
                break;
            case AdEventKind.RewardReceived:
                isRewardAdCompleted = true;
                log.Info("Rewarded ad received reward");
                OnRewardedAdSucceeded?.Invoke();
                SendRevenue(TypeReward, e);
                break;
            case AdEventKind.Hidden:
                log.Info("Rewarded ad dismissed");
                LoadRewardedAd();
                if (!isRewardAdCompleted) OnRewardedAdNotEarn?.Invoke();
                MobileAnalytic.SendUserActivity(TypeReward, "CLOSE", isRewardAdCompleted ? "COMPLETED" : "UNCOMPLETED");
                isRewardAdCompleted = false;
                break;
        }
    }

    private void OnViewEvent(AdEvent e, string adType)
    {
        if (e.What == AdEventKind.Loaded) SendRevenue(adType, e);
        else if (e.What == AdEventKind.Clicked) MobileAnalytic.SendUserActivity(adType, "CLICK", null);
    }

    private void SendRevenue(string adType, AdEvent e)
    {
        var info = e.Info;
        MobileAnalytic.SendLTV(e.AdUnitId, adType, Mediation.CountryCode, info?.NetworkName ?? "", info?.Placement ?? "",
            info?.CreativeId ?? "", (info?.Revenue ?? 0.0).ToString(CultureInfo.InvariantCulture));
    }
}
