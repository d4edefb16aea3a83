using Tilestack.Platform.Graphics;

namespace Tilestack.Platform.Ads;

/// <summary>
/// An ad mediation service: loads and shows interstitials and rewarded videos by ad unit, places
/// banners and medium rectangles, and reports what happens through <see cref="Notified"/>, on the
/// game's thread.
/// </summary>
public interface IAdMediation
{
    /// <summary>Initialisation has finished; ads may be loaded from now on.</summary>
    event Action? Initialized;

    /// <summary>Every load, display, click, close and reward of every ad.</summary>
    event Action<AdEvent>? Notified;

    /// <summary>The country the service places the player in, from its configuration; empty before initialisation.</summary>
    string CountryCode { get; }

    void SetSdkKey(string sdkKey);
    void Initialize();

    void LoadInterstitial(string adUnitId);
    bool IsInterstitialReady(string adUnitId);
    void ShowInterstitial(string adUnitId);

    void LoadRewardedAd(string adUnitId);
    bool IsRewardedAdReady(string adUnitId);
    void ShowRewardedAd(string adUnitId);

    void CreateBanner(string adUnitId, AdViewPosition position);
    void SetBannerExtraParameter(string adUnitId, string key, string value);
    void SetBannerBackgroundColor(string adUnitId, Rgba color);
    void ShowBanner(string adUnitId);
    void HideBanner(string adUnitId);

    void CreateMRec(string adUnitId, AdViewPosition position);
    void ShowMRec(string adUnitId);
    void HideMRec(string adUnitId);
}
