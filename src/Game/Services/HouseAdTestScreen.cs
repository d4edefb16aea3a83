/*
 * Shows the live state of the house ad service as text lines and lets a tester force or trigger ad
 * outcomes. Refresh rebuilds the lines from two sources: the service's slots give state and
 * counts, while AdController gives retry attempts and the time to the next retry. It runs on
 * opening, after a forced outcome, and on a timer in Update. The show buttons go through
 * AdController, so they take the same path as the game's own ads, whereas Force and Click act on
 * the service directly.
 */
using System.Globalization;
using Tilestack.Platform.Ads;
using Tilestack.Platform.Scene;
using Tilestack.Platform.UI;

namespace Tilestack.Game.Services;

/// <summary>
/// The house ad service's test screen: where each kind of ad stands (loaded, loading, a retry in
/// so many seconds, its counts) and buttons that force every outcome, so each notification of the
/// facade can be tried in a real window.
/// </summary>
public sealed class HouseAdTestScreen : Component
{
    /// <summary>
    /// Seconds between timed refreshes: at 60 frames a second the lines are rebuilt about every 15
    /// frames.
    /// </summary>
    private const float RefreshEvery = 0.25f;

    public HouseAdMediation? Service;
    public Text? ServiceLine;
    public Text? InterstitialLine;
    public Text? RewardedLine;
    public Text? BannerLine;
    public Text? MRecLine;

    private float _sinceRefresh;

    public bool IsOpen => Node.ActiveSelf;

    public void Open()
    {
        Node.SetActive(true);
        Refresh();
    }

    public void Close() => Node.SetActive(false);

    public void OnShowInterstitial() =>
        AdController.Instance.ShowInterstitial(() => Services.Log.Info("Test suit: interstitial closed"));

    public void OnShowRewarded() =>
        AdController.Instance.ShowRewardedAd(() => Services.Log.Info("Test suit: reward paid"),
            () => Services.Log.Info("Test suit: reward not earned"));

    public void Force(AdKind kind, HouseAdForce force)
    {
        // Refreshing right after makes the "next:" note appear without waiting for the timer.
        Service?.ForceNext(kind, force);
        Refresh();
    }

    public void Click(AdKind kind) => Service?.Click(kind);

    protected override void Update(float deltaTime)
    {
        _sinceRefresh += deltaTime;
        if (_sinceRefresh < RefreshEvery) return;
        Refresh();
    }

    private void Refresh()
    {
        // Reset here and not in Update, so a refresh from Open or Force also restarts the wait.
        _sinceRefresh = 0;
        // The line builders below dereference Service unchecked and rely on this return.
        if (Service == null) return;
        var s = Service.Settings;
        string init = Service.IsInitialized ? "initialised" : Service.IsInitializing ? "initialising" : "not started";
        Set(ServiceLine, string.Create(CultureInfo.InvariantCulture,
            $"Service: {init}   fill {s.FillRate:0.##}   latency {s.Latency:0.##} s   failures: {s.Failure.ToString().ToLowerInvariant()}"));
        var facade = AdController.Instance;
        Set(InterstitialLine, FullScreenLine("Interstitial", AdKind.Interstitial, facade.interstitialRetryAttempt));
        Set(RewardedLine, FullScreenLine("Rewarded", AdKind.Rewarded, facade.rewardedRetryAttempt));
        Set(BannerLine, ViewLine("Banner", AdKind.Banner));
        Set(MRecLine, ViewLine("MREC", AdKind.MRec));
    }

    private string FullScreenLine(string name, AdKind kind, int attempts)
    {
        var slot = Service!.Slot(kind);
        double? retry = AdController.Instance.RetryDueIn(kind);
        // A pending retry is shown only when the slot is not ready, loading or showing. The
        // seconds are rounded up, so 3.2 left reads "retry in 4 s".
        string state = slot.State switch
        {
            HouseAdSlotState.Ready => "loaded",
            HouseAdSlotState.Loading => "loading",
            HouseAdSlotState.Showing => "showing",
            _ => retry is double r ? string.Create(CultureInfo.InvariantCulture, $"retry in {Math.Ceiling(r):0} s") : "idle",
        };
        string forced = slot.Force == HouseAdForce.None ? "" : $"   next: {slot.Force}";
        return $"{name}: {state}   retries {attempts}\nloads {slot.Loads}, failed {slot.LoadFailures}, shows {slot.Shows}, show failures {slot.DisplayFailures}{forced}";
    }

    private string ViewLine(string name, AdKind kind)
    {
        var slot = Service!.Slot(kind);
        // The ad is checked before the state, so a view that holds an ad while loading another
        // still reads "loaded".
        string state = slot.Ad != null ? "loaded" : slot.State == HouseAdSlotState.Loading ? "loading" : "none";
        string forced = slot.Force == HouseAdForce.None ? "" : $"   next: {slot.Force}";
        return $"{name}: {state}, {(slot.Visible ? "on screen" : "hidden")}   loads {slot.Loads}, failed {slot.LoadFailures}{forced}";
    }

    private static void Set(Text? text, string content)
    {
        // Skips the assignment when the text is unchanged, as it is on many timed refreshes.
        if (text != null && text.Content != content) text.Content = content;
    }
}
