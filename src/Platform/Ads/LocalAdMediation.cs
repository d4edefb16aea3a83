using System.Globalization;
using Tilestack.Platform.Graphics;
using Tilestack.Platform.Services;

namespace Tilestack.Platform.Ads;

/// <summary>
/// A mediation service steered by hand, for tests of the facade and of flows that must not meet an
/// ad (the game itself serves <see cref="HouseAdMediation"/>). Initialisation
/// never finishes and loads stay pending, so nothing is ever ready, until a test calls
/// <see cref="CompleteInitialization"/> and <see cref="Provide"/>s an ad. Every request is kept in
/// <see cref="Requests"/>; the ones a player's action causes (is an ad ready, show, hide) are also
/// written to the log, so a run shows what the game asked for. Shows play out at once, in the
/// service's order: displayed, reward (rewarded videos), hidden.
/// </summary>
public sealed class LocalAdMediation : IAdMediation
{
    private readonly ILog? _log;
    private readonly List<string> _requests = new();
    private readonly Dictionary<AdKind, LocalAdOutcome> _ready = new();
    private readonly Dictionary<AdKind, AdInfo> _readyInfo = new();
    private readonly Dictionary<AdKind, string> _lastUnit = new();

    public LocalAdMediation(ILog? log = null) => _log = log;

    public event Action? Initialized;
    public event Action<AdEvent>? Notified;

    /// <summary>What the game asked of the service, in order, e.g. "load Rewarded unit-id".</summary>
    public IReadOnlyList<string> Requests => _requests;

    public bool IsInitialized { get; private set; }
    public string SdkKey { get; private set; } = "";
    public string CountryCode { get; set; } = "";
    public bool IsBannerShowing { get; private set; }
    public bool IsMRecShowing { get; private set; }

    /// <summary>Makes an ad of <paramref name="kind"/> ready and reports it loaded; it plays out as <paramref name="outcome"/>.</summary>
    public void Provide(AdKind kind, LocalAdOutcome outcome = LocalAdOutcome.Completed, AdInfo? info = null)
    {
        var ad = info ?? new AdInfo(UnitOf(kind), "Local", "", 0.0);
        _ready[kind] = outcome;
        _readyInfo[kind] = ad;
        Raise(new AdEvent(kind, AdEventKind.Loaded, ad.AdUnitId, ad));
    }

    /// <summary>Reports the pending load of <paramref name="kind"/> as failed.</summary>
    public void FailLoad(AdKind kind, AdErrorCode error = AdErrorCode.NoFill) =>
        Raise(new AdEvent(kind, AdEventKind.LoadFailed, UnitOf(kind), null, error));

    /// <summary>Reports a click on the ad of <paramref name="kind"/>.</summary>
    public void Click(AdKind kind) =>
        Raise(new AdEvent(kind, AdEventKind.Clicked, UnitOf(kind), _readyInfo.GetValueOrDefault(kind)));

    /// <summary>Finishes the service's initialisation, as a real service would after its start-up.</summary>
    public void CompleteInitialization()
    {
        IsInitialized = true;
        Initialized?.Invoke();
    }

    public void SetSdkKey(string sdkKey)
    {
        SdkKey = sdkKey;
        Record("set SDK key", log: false);
    }

    public void Initialize() => Record("initialise", log: false);

    public void LoadInterstitial(string adUnitId) => Load(AdKind.Interstitial, adUnitId);
    public bool IsInterstitialReady(string adUnitId) => IsReady(AdKind.Interstitial, adUnitId);
    public void ShowInterstitial(string adUnitId) => Show(AdKind.Interstitial, adUnitId);

    public void LoadRewardedAd(string adUnitId) => Load(AdKind.Rewarded, adUnitId);
    public bool IsRewardedAdReady(string adUnitId) => IsReady(AdKind.Rewarded, adUnitId);
    public void ShowRewardedAd(string adUnitId) => Show(AdKind.Rewarded, adUnitId);

    public void CreateBanner(string adUnitId, AdViewPosition position) => Create(AdKind.Banner, adUnitId, position);

    public void SetBannerExtraParameter(string adUnitId, string key, string value) =>
        Record($"banner parameter {key}={value}", log: false);

    public void SetBannerBackgroundColor(string adUnitId, Rgba color) =>
        Record(string.Create(CultureInfo.InvariantCulture, $"banner background {color.R:0.##},{color.G:0.##},{color.B:0.##},{color.A:0.##}"), log: false);

    public void ShowBanner(string adUnitId) { IsBannerShowing = true; Record("show Banner " + adUnitId); }
    public void HideBanner(string adUnitId) { IsBannerShowing = false; Record("hide Banner " + adUnitId); }

    public void CreateMRec(string adUnitId, AdViewPosition position) => Create(AdKind.MRec, adUnitId, position);
    public void ShowMRec(string adUnitId) { IsMRecShowing = true; Record("show MRec " + adUnitId); }
    public void HideMRec(string adUnitId) { IsMRecShowing = false; Record("hide MRec " + adUnitId); }

    private bool IsReady(AdKind kind, string adUnitId)
    {
        bool ready = _ready.ContainsKey(kind);
        Record($"{kind} {adUnitId} asked for: {(ready ? "ready" : "none ready")}");
        return ready;
    }

    private void Load(AdKind kind, string adUnitId)
    {
        _lastUnit[kind] = adUnitId;
        Record($"load {kind} {adUnitId}", log: false);
    }

    private void Create(AdKind kind, string adUnitId, AdViewPosition position)
    {
        _lastUnit[kind] = adUnitId;
        Record($"create {kind} {adUnitId} at {position}", log: false);
    }

    private void Show(AdKind kind, string adUnitId)
    {
        Record($"show {kind} {adUnitId}");
        if (!_ready.Remove(kind, out var outcome) || !_readyInfo.Remove(kind, out var ad))
        {
            // The game checks readiness first; a show without an ad is reported the way a service would.
            Raise(new AdEvent(kind, AdEventKind.DisplayFailed, adUnitId, null, AdErrorCode.NotInitialized));
            return;
        }
        if (outcome == LocalAdOutcome.DisplayFails)
        {
            Raise(new AdEvent(kind, AdEventKind.DisplayFailed, adUnitId, ad, AdErrorCode.DisplayFailed));
            return;
        }
        Raise(new AdEvent(kind, AdEventKind.Displayed, adUnitId, ad));
        if (kind == AdKind.Rewarded && outcome == LocalAdOutcome.Completed)
            Raise(new AdEvent(kind, AdEventKind.RewardReceived, adUnitId, ad));
        Raise(new AdEvent(kind, AdEventKind.Hidden, adUnitId, ad));
    }

    private string UnitOf(AdKind kind) => _lastUnit.GetValueOrDefault(kind, "");

    private void Raise(AdEvent e) => Notified?.Invoke(e);

    private void Record(string request, bool log = true)
    {
        _requests.Add(request);
        if (log) _log?.Info("Ad service (local, serves no ads): " + request);
    }
}
