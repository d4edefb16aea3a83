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

    /// <summary>The account key the service identifies the game by; set before <see cref="Initialize"/>.</summary>
    void SetSdkKey(string sdkKey);

    /// <summary>Starts the service; <see cref="Initialized"/> follows when it is ready.</summary>
    void Initialize();

    /// <summary>Asks for an interstitial of the unit; the answer comes as a loaded or load-failed notification.</summary>
    void LoadInterstitial(string adUnitId);

    /// <summary>An interstitial of the unit is loaded and may be shown.</summary>
    bool IsInterstitialReady(string adUnitId);

    /// <summary>Shows the loaded interstitial; displayed and hidden (or display failed) follow.</summary>
    void ShowInterstitial(string adUnitId);

    /// <summary>Asks for a rewarded video of the unit; the answer comes as a loaded or load-failed notification.</summary>
    void LoadRewardedAd(string adUnitId);

    /// <summary>A rewarded video of the unit is loaded and may be shown.</summary>
    bool IsRewardedAdReady(string adUnitId);

    /// <summary>Shows the loaded video; displayed, reward received when watched far enough, and hidden follow.</summary>
    void ShowRewardedAd(string adUnitId);

    /// <summary>Places the banner of the unit, hidden; it loads and refreshes by itself.</summary>
    void CreateBanner(string adUnitId, AdViewPosition position);

    /// <summary>A service-specific banner setting, such as "adaptive_banner".</summary>
    void SetBannerExtraParameter(string adUnitId, string key, string value);

    /// <summary>The colour behind the banner where the ad does not fill its strip.</summary>
    void SetBannerBackgroundColor(string adUnitId, Rgba color);

    void ShowBanner(string adUnitId);
    void HideBanner(string adUnitId);

    /// <summary>Places the medium rectangle of the unit, hidden; it loads by itself.</summary>
    void CreateMRec(string adUnitId, AdViewPosition position);

    void ShowMRec(string adUnitId);
    void HideMRec(string adUnitId);
}
