using Tilestack.Platform.Ads;
using Tilestack.Platform.Scene;
using Tilestack.Platform.Timing;

namespace Tilestack.Game.Services;

/// <summary>
/// The game's one way to advertising: interstitials between games, rewarded videos that pay out,
/// the banner, the medium rectangle of the dialogs, and the ad on returning to the app. Ads are
/// loaded ahead, failed loads retried with a growing delay; the callbacks a caller hands over are
/// kept until the service reports how the ad ended. This file holds the fields and what the game
/// calls; the service's notifications are handled beside it.
/// </summary>
public sealed partial class AdController : Singleton<AdController>
{
    public const string TypeInterstitial = "INTERSTITIAL";
    public const string TypeReward = "REWARD";
    public const string TypeBanner = "BANNER";
    public const string TypeMRec = "NATIVE";

    // Settings of the build. The game's own house ads need no account key; the units only name the kinds.
    public string apiKey = "";
    public string bannerAdUnitId = "banner";
    public string interstitialAdUnitId = "interstitial";
    public string rewardAdUnitId = "rewarded";
    public string mrecAdUnitId = "mrec";
    public bool useBannerAdaptive;
    public AdViewPosition mrecPosition = AdViewPosition.BottomCenter;

    public int interstitialRetryAttempt;
    public int rewardedRetryAttempt;
    /// <summary>The rewarded video on screen has paid out.</summary>
    public bool isRewardAdCompleted;
    /// <summary>The next return of focus shows no focus ad.</summary>
    public bool exceptFocusAd;
    /// <summary>Focus ads are wanted; set by the remote configuration.</summary>
    public bool enableFocusAd;

    public Action? OnRewardedAdSucceeded;
    public Action? OnRewardedAdNotEarn;
    public Action? OnInterAdSucceeded;

    private IAdMediation? _mediation;
    private Invocation? _interstitialRetry, _rewardedRetry;
    private double _interstitialRetryAt, _rewardedRetryAt;

    /// <summary>The mediation service; a <see cref="LocalAdMediation"/> unless the scene sets another before the first frame.</summary>
    public IAdMediation Mediation
    {
        get => _mediation ??= new LocalAdMediation(Services.Log);
        set => _mediation = value;
    }

    protected override void Start()
    {
        Mediation.Initialized += OnSdkInitialized;
        Mediation.Notified += OnAdEvent;
        Mediation.SetSdkKey(apiKey);
        Mediation.Initialize();
    }

    protected override void OnDestroy()
    {
        if (_mediation == null) return;
        _mediation.Initialized -= OnSdkInitialized;
        _mediation.Notified -= OnAdEvent;
    }

    /// <summary>Shows an interstitial when one is loaded; otherwise calls <paramref name="OnInterAdSucceeded"/> at once, so the caller's flow goes on.</summary>
    public void ShowInterstitial(Action? OnInterAdSucceeded)
    {
        if (Mediation.IsInterstitialReady(interstitialAdUnitId))
        {
            this.OnInterAdSucceeded = OnInterAdSucceeded;
            exceptFocusAd = true;
            FullScreenShowing = true;
            Mediation.ShowInterstitial(interstitialAdUnitId);
            return;
        }
        OnInterAdSucceeded?.Invoke();
    }

    /// <summary>
    /// Shows a rewarded video when one is loaded; <paramref name="OnRewardedAdSucceeded"/> runs when it pays out,
    /// <paramref name="OnRewardAdNotEarn"/> when it closes unpaid. With no video ready nothing happens at all.
    /// </summary>
    public void ShowRewardedAd(Action? OnRewardedAdSucceeded, Action? OnRewardAdNotEarn = null)
    {
        if (!Mediation.IsRewardedAdReady(rewardAdUnitId)) return;
        exceptFocusAd = true;
        this.OnRewardedAdSucceeded = OnRewardedAdSucceeded;
        OnRewardedAdNotEarn = OnRewardAdNotEarn;
        FullScreenShowing = true;
        Mediation.ShowRewardedAd(rewardAdUnitId);
    }

    /// <summary>
    /// An interstitial or rewarded video the game asked for is on screen, from the show until it is hidden or fails
    /// to display. On a phone the app stands still meanwhile; the play screen's clock waits for it the same way.
    /// </summary>
    public bool FullScreenShowing { get; private set; }

    public void ShowBanner() => Mediation.ShowBanner(bannerAdUnitId);
    public void HideBanner() => Mediation.HideBanner(bannerAdUnitId);
    public void ShowMREC() => Mediation.ShowMRec(mrecAdUnitId);
    public void HideMREC() => Mediation.HideMRec(mrecAdUnitId);

    public void SetFocusAd(bool isEnable) => enableFocusAd = isEnable;

    /// <summary>The next return of focus shows no focus ad (the review sheet is about to take the focus).</summary>
    public void EnableExceptFocusAd() => exceptFocusAd = true;

    /// <summary>
    /// Whether a game is being played right now; set by the scene. A focus ad waits while it is: on the desktop a
    /// player leaves the window mid-game far more often than a phone's player leaves the app, and an ad must never
    /// stand in a game, only between games.
    /// </summary>
    public Func<bool>? GameInPlay;

    protected override void OnApplicationFocus(bool hasFocus)
    {
        if (!hasFocus) return;
        if (!exceptFocusAd && enableFocusAd)
        {
            if (GameInPlay?.Invoke() == true) Services.Log.Info("Focus ad held back: a game is in play");
            else ShowInterstitial(null);
        }
        exceptFocusAd = false;
    }

    private void OnSdkInitialized()
    {
        Services.Log.Info("Ad service initialised");
        InitializeInterstitialAds();
        InitializeRewardedAds();
        InitializeBannerAds();
        InitializeMRecAds();
    }

    /// <summary>Seconds until the pending retry of a failed load of <paramref name="kind"/>; null when none waits.</summary>
    public double? RetryDueIn(AdKind kind)
    {
        var (retry, at) = kind switch
        {
            AdKind.Interstitial => (_interstitialRetry, _interstitialRetryAt),
            AdKind.Rewarded => (_rewardedRetry, _rewardedRetryAt),
            _ => (null, 0),
        };
        if (retry == null || retry.State != TimedState.Pending) return null;
        return Math.Max(0, at - Clock.Time);
    }

    public void LoadInterstitial() => Mediation.LoadInterstitial(interstitialAdUnitId);

    public void LoadRewardedAd() => Mediation.LoadRewardedAd(rewardAdUnitId);
}
