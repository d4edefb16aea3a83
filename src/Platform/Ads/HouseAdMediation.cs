using Tilestack.Platform.Graphics;
using Tilestack.Platform.Services;
using Tilestack.Platform.Timing;

namespace Tilestack.Platform.Ads;

/// <summary>
/// The game's own ad service: it serves the game's house ads (its daily challenge, its themes, its
/// tips) in the game's own look, with no outside network. Initialising and loading take
/// <see cref="HouseAdSettings.Latency"/> seconds of frame time, a load finds an ad at the
/// <see cref="HouseAdSettings.FillRate"/>, and failures can be injected, so every path of a real
/// service can be played through. Nothing runs on its own thread: whoever draws its ads calls
/// <see cref="Update"/> once a frame, and notifications come from there, from a show or from the
/// player's close, always on the game's thread.
/// A full-screen ad takes the app's focus while it shows and gives it back once it is hidden, as
/// a real one does: <see cref="FocusChanged"/> says so, after the hidden notification.
/// </summary>
public sealed class HouseAdMediation : IAdMediation
{
    public const string NetworkName = "Tilestack house";
    private const float CloseEarlyAfter = 1f;

    private readonly FrameClock _clock;
    private readonly IRandomSource _random;
    private readonly ILog? _log;
    private readonly Dictionary<AdKind, HouseAdSlot> _slots = new();
    private double _initAt = double.NaN;
    private double _refreshAt = double.PositiveInfinity;

    public HouseAdMediation(FrameClock clock, IRandomSource random, HouseAdSettings? settings = null, ILog? log = null)
    {
        _clock = clock;
        _random = random;
        _log = log;
        Settings = settings ?? new HouseAdSettings();
        foreach (var kind in Enum.GetValues<AdKind>()) _slots[kind] = new HouseAdSlot(kind);
    }

    public event Action? Initialized;
    public event Action<AdEvent>? Notified;

    /// <summary>False when a full-screen ad takes the focus, true when it gives it back.</summary>
    public event Action<bool>? FocusChanged;

    public HouseAdSettings Settings { get; }
    public bool IsInitialized { get; private set; }
    public bool IsInitializing => !double.IsNaN(_initAt) && !IsInitialized;
    public string SdkKey { get; private set; } = "";
    public string CountryCode => IsInitialized ? Settings.CountryCode : "";

    /// <summary>The full-screen ad on screen, or null.</summary>
    public HouseAdShow? Showing { get; private set; }

    public HouseAdSlot Slot(AdKind kind) => _slots[kind];

    /// <summary>The banner or medium rectangle is on screen with an ad in it.</summary>
    public bool IsViewShowing(AdKind kind) => _slots[kind] is { Visible: true, Ad: not null };

    /// <summary>The next request of <paramref name="kind"/> does <paramref name="force"/> (the test screen's buttons).</summary>
    public void ForceNext(AdKind kind, HouseAdForce force)
    {
        _slots[kind].Force = force;
        _log?.Info($"House ads: next {kind} forced to {force}");
    }

    public void SetSdkKey(string sdkKey) => SdkKey = sdkKey;

    public void Initialize()
    {
        if (IsInitialized || IsInitializing) return;
        _initAt = _clock.Time + Settings.Latency;
    }

    /// <summary>Answers whatever is due by the frame clock: initialisation, loads, a break's countdown, refreshes.</summary>
    public void Update()
    {
        double now = _clock.Time;
        if (IsInitializing && now >= _initAt)
        {
            IsInitialized = true;
            _log?.Info("House ads: initialised");
            Initialized?.Invoke();
        }
        foreach (var slot in _slots.Values)
        {
            if (slot.State == HouseAdSlotState.Loading && now >= slot.DueAt) AnswerLoad(slot);
        }
        if (Showing != null) Advance(Showing, now);
        if (now >= _refreshAt) Refresh();
    }

    public void LoadInterstitial(string adUnitId) => Load(AdKind.Interstitial, adUnitId);
    public bool IsInterstitialReady(string adUnitId) => IsReady(AdKind.Interstitial, adUnitId);
    public void ShowInterstitial(string adUnitId) => Show(AdKind.Interstitial, adUnitId);

    public void LoadRewardedAd(string adUnitId) => Load(AdKind.Rewarded, adUnitId);
    public bool IsRewardedAdReady(string adUnitId) => IsReady(AdKind.Rewarded, adUnitId);
    public void ShowRewardedAd(string adUnitId) => Show(AdKind.Rewarded, adUnitId);

    public void CreateBanner(string adUnitId, AdViewPosition position) => CreateView(AdKind.Banner, adUnitId, position);

    // The house banner always spans the canvas and has its own backdrop.
    public void SetBannerExtraParameter(string adUnitId, string key, string value) { }
    public void SetBannerBackgroundColor(string adUnitId, Rgba color) => BannerBackground = color;

    /// <summary>The colour behind the banner's content.</summary>
    public Rgba BannerBackground { get; private set; } = Rgba.Black;

    public void ShowBanner(string adUnitId) => SetVisible(AdKind.Banner, adUnitId, true);
    public void HideBanner(string adUnitId) => SetVisible(AdKind.Banner, adUnitId, false);

    public void CreateMRec(string adUnitId, AdViewPosition position) => CreateView(AdKind.MRec, adUnitId, position);
    public void ShowMRec(string adUnitId) => SetVisible(AdKind.MRec, adUnitId, true);
    public void HideMRec(string adUnitId) => SetVisible(AdKind.MRec, adUnitId, false);

    /// <summary>Where the medium rectangle was placed.</summary>
    public AdViewPosition MRecPosition { get; private set; } = AdViewPosition.BottomCenter;

    /// <summary>The player closed the full-screen ad; refused (false) while its close button is not yet live.</summary>
    public bool Close()
    {
        var show = Showing;
        if (show == null || !show.CanClose) return false;
        Showing = null;
        var slot = _slots[show.Kind];
        slot.State = HouseAdSlotState.Idle;
        slot.Ad = null;
        _log?.Info(show.Kind == AdKind.Rewarded && !show.RewardPaid
            ? $"House ads: {show.Kind} closed after {show.Elapsed:0.0} s, before its reward"
            : $"House ads: {show.Kind} closed");
        Raise(show.Kind, AdEventKind.Hidden, slot.AdUnitId, show.Ad);
        FocusChanged?.Invoke(true);
        return true;
    }

    /// <summary>The player clicked the ad of <paramref name="kind"/> (the showing one, or the banner or rectangle).</summary>
    public void Click(AdKind kind)
    {
        var slot = _slots[kind];
        var ad = kind is AdKind.Interstitial or AdKind.Rewarded ? Showing?.Kind == kind ? Showing.Ad : null : slot.Visible ? slot.Ad : null;
        if (ad == null) return;
        _log?.Info($"House ads: {kind} clicked ({ad.Placement})");
        Raise(kind, AdEventKind.Clicked, slot.AdUnitId, ad);
    }

    private bool IsReady(AdKind kind, string adUnitId)
    {
        var slot = _slots[kind];
        return IsInitialized && Showing == null && slot.State == HouseAdSlotState.Ready && slot.AdUnitId == adUnitId;
    }

    private void Load(AdKind kind, string adUnitId)
    {
        var slot = _slots[kind];
        // One request at a time: a load while one is pending or an ad waits answers nothing new.
        if (slot.State is HouseAdSlotState.Loading or HouseAdSlotState.Ready && slot.AdUnitId == adUnitId) return;
        if (slot.State == HouseAdSlotState.Showing) return;
        slot.AdUnitId = adUnitId;
        slot.Loads++;
        if (!IsInitialized)
        {
            slot.LoadFailures++;
            Raise(kind, AdEventKind.LoadFailed, adUnitId, null, AdErrorCode.NotInitialized);
            return;
        }
        slot.State = HouseAdSlotState.Loading;
        slot.DueAt = _clock.Time + Settings.Latency;
    }

    private void AnswerLoad(HouseAdSlot slot)
    {
        AdErrorCode error = AdErrorCode.None;
        if (slot.Force == HouseAdForce.FailLoad)
        {
            slot.Force = HouseAdForce.None;
            error = AdErrorCode.NetworkError;
        }
        else if (Settings.Failure == HouseAdFailure.Load) error = AdErrorCode.NetworkError;
        else if (!Fills()) error = AdErrorCode.NoFill;

        if (error != AdErrorCode.None)
        {
            slot.LoadFailures++;
            _log?.Info($"House ads: {slot.Kind} load failed ({error})");
            // Banners and rectangles are the service's to keep filled, the game only places them:
            // it tries again by itself, and a refresh that fails keeps the content already shown.
            if (slot.Kind is AdKind.Banner or AdKind.MRec)
            {
                slot.State = slot.Ad == null ? HouseAdSlotState.Loading : HouseAdSlotState.Ready;
                if (slot.Ad == null) slot.DueAt = _clock.Time + Settings.ViewRetrySeconds;
            }
            else
            {
                slot.State = HouseAdSlotState.Idle;
                slot.Ad = null;
            }
            Raise(slot.Kind, AdEventKind.LoadFailed, slot.AdUnitId, null, error);
            return;
        }
        var ad = NewAd(slot);
        slot.Ad = ad;
        slot.State = HouseAdSlotState.Ready;
        Raise(slot.Kind, AdEventKind.Loaded, slot.AdUnitId, ad);
    }

    private bool Fills()
    {
        double fill = Math.Clamp(double.IsFinite(Settings.FillRate) ? Settings.FillRate : 1.0, 0, 1);
        if (fill >= 1) return true;
        if (fill <= 0) return false;
        return _random.Range(0, 10000) < fill * 10000;
    }

    private AdInfo NewAd(HouseAdSlot slot)
    {
        var creatives = Settings.Creatives;
        string creative = creatives.Count == 0 ? "" : creatives[_random.Range(0, creatives.Count)];
        return new AdInfo(slot.AdUnitId, NetworkName, creative, 0.0, creative);
    }

    private void Show(AdKind kind, string adUnitId)
    {
        var slot = _slots[kind];
        if (!IsReady(kind, adUnitId) || slot.Ad == null)
        {
            slot.DisplayFailures++;
            Raise(kind, AdEventKind.DisplayFailed, adUnitId, null, IsInitialized ? AdErrorCode.DisplayFailed : AdErrorCode.NotInitialized);
            return;
        }
        var ad = slot.Ad;
        // A forced load failure waits for the next load; the other forces are about this show.
        var force = slot.Force == HouseAdForce.FailLoad ? HouseAdForce.None : slot.Force;
        if (force != HouseAdForce.None) slot.Force = HouseAdForce.None;
        if (force == HouseAdForce.FailDisplay || Settings.Failure == HouseAdFailure.Display)
        {
            // A show that fails uses the ad up, as a real service's does.
            slot.State = HouseAdSlotState.Idle;
            slot.Ad = null;
            slot.DisplayFailures++;
            _log?.Info($"House ads: {kind} failed to show");
            Raise(kind, AdEventKind.DisplayFailed, adUnitId, ad, AdErrorCode.DisplayFailed);
            return;
        }
        slot.State = HouseAdSlotState.Showing;
        slot.Shows++;
        bool rewarded = kind == AdKind.Rewarded;
        float duration = rewarded ? (force == HouseAdForce.Complete ? 0f : Math.Max(0f, Settings.RewardedSeconds)) : 0f;
        float closable = rewarded ? 0f : Math.Max(0f, Settings.InterstitialCloseAfter);
        Showing = new HouseAdShow(kind, ad, _clock.Time, duration, closable, force);
        _log?.Info($"House ads: {kind} showing ({ad.Placement})");
        FocusChanged?.Invoke(false);
        Raise(kind, AdEventKind.Displayed, adUnitId, ad);
    }

    private void Advance(HouseAdShow show, double now)
    {
        show.Elapsed = (float)(now - show.StartedAt);
        var slot = _slots[show.Kind];
        if (show.Kind == AdKind.Rewarded && !show.RewardPaid && show.Force != HouseAdForce.CloseEarly && show.Elapsed >= show.Duration)
        {
            show.RewardPaid = true;
            _log?.Info("House ads: Rewarded watched to the end");
            Raise(AdKind.Rewarded, AdEventKind.RewardReceived, slot.AdUnitId, show.Ad);
        }
        // A forced outcome plays the player's part too, so the test screen's buttons finish by themselves.
        if (show.Force == HouseAdForce.Complete && show.RewardPaid) Close();
        else if (show.Force == HouseAdForce.CloseEarly && show.Elapsed >= CloseEarlyAfter) Close();
    }

    private void CreateView(AdKind kind, string adUnitId, AdViewPosition position)
    {
        var slot = _slots[kind];
        slot.AdUnitId = adUnitId;
        slot.Created = true;
        if (kind == AdKind.MRec) MRecPosition = position;
        if (slot.State is HouseAdSlotState.Idle)
        {
            slot.Loads++;
            slot.State = HouseAdSlotState.Loading;
            slot.DueAt = _clock.Time + Settings.Latency;
        }
    }

    private void SetVisible(AdKind kind, string adUnitId, bool visible)
    {
        var slot = _slots[kind];
        if (!slot.Created || slot.AdUnitId != adUnitId) return;
        if (slot.Visible == visible) return;
        slot.Visible = visible;
        if (visible && double.IsPositiveInfinity(_refreshAt)) _refreshAt = _clock.Time + Settings.RefreshSeconds;
    }

    // A showing banner or rectangle changes its content now and then; each new one is a new load.
    private void Refresh()
    {
        _refreshAt = _clock.Time + Settings.RefreshSeconds;
        foreach (var slot in _slots.Values)
        {
            if (slot.Kind is not (AdKind.Banner or AdKind.MRec) || !slot.Visible || slot.State != HouseAdSlotState.Ready) continue;
            slot.Loads++;
            slot.State = HouseAdSlotState.Loading;
            slot.DueAt = _clock.Time + Settings.Latency;
        }
    }

    private void Raise(AdKind kind, AdEventKind what, string adUnitId, AdInfo? ad, AdErrorCode error = AdErrorCode.None) =>
        Notified?.Invoke(new AdEvent(kind, what, adUnitId, ad, error));
}
