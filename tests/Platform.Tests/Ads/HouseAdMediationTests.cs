/*
 * Drives the house ad service through loading, showing, clicking and closing, on a clock that
 * moves only when a test runs frames. The nested House helper owns the clock and the service, and
 * records what the service reports in Events and Said. A test usually loads an ad, runs past the
 * latency, shows it, runs on and compares the record. Nothing waits on real time, and the random
 * source is seeded, so a run repeats exactly.
 */
using Tilestack.Platform.Ads;
using Tilestack.Platform.Services.Headless;
using Tilestack.Platform.Timing;

namespace Tilestack.Platform.Tests.Ads;

public class HouseAdMediationTests
{
    private sealed class House
    {
        /// <summary>
        /// Handlers are attached before Initialize so that "initialised" is recorded too. By
        /// default the constructor returns with initialisation finished; pass false to watch or
        /// skip that step.
        /// </summary>
        public House(HouseAdSettings? settings = null, int seed = 1, bool initialise = true)
        {
            Service = new HouseAdMediation(Clock, new SeededRandom(seed), settings ?? new HouseAdSettings(), new MemoryLog());
            Service.Notified += e => Events.Add(e);
            Service.Initialized += () => Said.Add("initialised");
            Service.FocusChanged += f => Said.Add(f ? "focus back" : "focus lost");
            Service.Notified += e => Said.Add($"{e.Kind} {e.What}");
            if (!initialise) return;
            Service.Initialize();
            // The extra 0.02 s is a little over one frame of 1/60 s, enough to carry the clock
            // past the end of the latency.
            Run(Service.Settings.Latency + 0.02f);
        }

        public FrameClock Clock { get; } = new();
        public HouseAdMediation Service { get; }
        public List<AdEvent> Events { get; } = new();
        /// <summary>Notifications and focus changes, in the order they came.</summary>
        public List<string> Said { get; } = new();

        /// <summary>
        /// Plays whole frames of 1/60 s until the time is reached, moving the clock before each
        /// Update so the service sees the new time. The 1e-6 absorbs rounding: without it, a sum
        /// landing just short of the end would cost an extra frame. Run(1f / 60f) is one frame; a
        /// time that isn't a whole number of frames runs over by less than one.
        /// </summary>
        public void Run(float seconds)
        {
            double end = Clock.Time + seconds - 1e-6;
            while (Clock.Time < end)
            {
                Clock.Advance(1f / 60f);
                Service.Update();
            }
        }

        /// <summary>
        /// Needs an initialised service, since a load before that fails.
        /// </summary>
        public void LoadRewarded()
        {
            Service.LoadRewardedAd("r");
            Run(Service.Settings.Latency + 0.02f);
        }
    }

    [Fact]
    public void Initialising_and_loading_each_take_the_latency_in_frame_time()
    {
        var h = new House(new HouseAdSettings { Latency = 2f }, initialise: false);
        h.Service.Initialize();
        h.Run(1.9f);
        Assert.False(h.Service.IsInitialized);
        // 1.9 s falls short of the 2 s latency, and 0.15 s more makes 2.05 s. The load below is
        // timed the same way.
        h.Run(0.15f);
        Assert.True(h.Service.IsInitialized);

        h.Service.LoadInterstitial("i");
        h.Run(1.9f);
        Assert.False(h.Service.IsInterstitialReady("i"));
        Assert.Equal(HouseAdSlotState.Loading, h.Service.Slot(AdKind.Interstitial).State);
        h.Run(0.15f);
        Assert.True(h.Service.IsInterstitialReady("i"));
        Assert.False(h.Service.IsInterstitialReady("other unit"));
        // One event only: finishing initialisation is reported through Initialized and not as an
        // ad notification.
        var loaded = Assert.Single(h.Events);
        Assert.Equal((AdKind.Interstitial, AdEventKind.Loaded, "i"), (loaded.Kind, loaded.What, loaded.AdUnitId));
        Assert.Equal(HouseAdMediation.NetworkName, loaded.Info!.NetworkName);
        Assert.Contains(loaded.Info.Placement, h.Service.Settings.Creatives);
    }

    [Fact]
    public void A_load_before_initialisation_fails_as_not_initialised()
    {
        var h = new House(initialise: false);
        h.Service.LoadRewardedAd("r");
        // No frame has run, so the failure is reported from within the load call.
        var failed = Assert.Single(h.Events);
        Assert.Equal((AdEventKind.LoadFailed, AdErrorCode.NotInitialized), (failed.What, failed.Error));
    }

    [Theory]
    [InlineData(1.0, 200, 200)]
    [InlineData(0.0, 200, 0)]
    [InlineData(0.5, 200, -1)]
    public void The_fill_rate_decides_the_share_of_loads_that_find_an_ad(double fill, int loads, int expectedFilled)
    {
        // Zero latency lets each load finish in the single frame the loop gives it.
        var h = new House(new HouseAdSettings { FillRate = fill, Latency = 0f });
        for (int i = 0; i < loads; i++)
        {
            h.Service.LoadRewardedAd("r");
            h.Run(1f / 60f);
            if (h.Service.IsRewardedAdReady("r"))
            {
                // Shows and closes the ad so that the next load starts from an empty slot.
                h.Service.ShowRewardedAd("r");
                h.Service.Close();
            }
        }
        int filled = h.Events.Count(e => e.What == AdEventKind.Loaded);
        // Each load must end in exactly one result, an ad or NoFill; a load dropped silently would
        // leave the sum short.
        Assert.Equal(loads, filled + h.Events.Count(e => e is { What: AdEventKind.LoadFailed, Error: AdErrorCode.NoFill }));
        // -1 marks the case with no exact count. There, half of 200 loads may land anywhere from
        // 70 to 130.
        if (expectedFilled >= 0) Assert.Equal(expectedFilled, filled);
        else Assert.InRange(filled, loads * 0.35, loads * 0.65);
    }

    [Fact]
    public void Injected_load_failures_fail_every_kind_and_banners_try_again_by_themselves()
    {
        var h = new House(new HouseAdSettings { Failure = HouseAdFailure.Load, Latency = 0.5f, ViewRetrySeconds = 10f });
        h.Service.LoadInterstitial("i");
        h.Service.CreateBanner("b", AdViewPosition.BottomCenter);
        h.Run(0.6f);
        Assert.Equal([AdErrorCode.NetworkError, AdErrorCode.NetworkError], h.Events.Select(e => e.Error));
        Assert.Equal(HouseAdSlotState.Idle, h.Service.Slot(AdKind.Interstitial).State);

        // The game retries full-screen ads itself; the banner's next try is the service's.
        h.Run(10f);
        // One event more, not two: the interstitial's slot went idle after its failure and stays
        // so until someone loads again.
        Assert.Equal(3, h.Events.Count);
        Assert.Equal(AdKind.Banner, h.Events[^1].Kind);
    }

    [Fact]
    public void Injected_display_failures_use_the_ad_up_and_take_no_focus()
    {
        var h = new House(new HouseAdSettings { Failure = HouseAdFailure.Display });
        h.LoadRewarded();
        h.Service.ShowRewardedAd("r");
        // The load itself succeeds; only the showing fails. No "focus lost" appears, so a caller
        // that pauses on lost focus isn't left waiting for its return.
        Assert.Equal(["initialised", "Rewarded Loaded", "Rewarded DisplayFailed"], h.Said);
        Assert.Equal(AdErrorCode.DisplayFailed, h.Events[^1].Error);
        Assert.Null(h.Service.Showing);
        Assert.False(h.Service.IsRewardedAdReady("r"));
    }

    [Fact]
    public void A_break_watched_to_the_end_pays_out_at_the_end_of_its_countdown_and_closes_when_the_player_closes_it()
    {
        var h = new House(new HouseAdSettings { RewardedSeconds = 5f });
        h.LoadRewarded();
        // Drops the entries from initialising and loading, so the lists below start at the
        // showing.
        h.Said.Clear();
        h.Service.ShowRewardedAd("r");
        Assert.Equal(5, h.Service.Showing!.SecondsLeft);
        h.Run(4.9f);
        Assert.Equal(["focus lost", "Rewarded Displayed"], h.Said);
        // The countdown rounds up: 0.1 s is left after 4.9 s, and it still reads 1.
        Assert.Equal(1, h.Service.Showing.SecondsLeft);
        h.Run(0.15f);
        Assert.True(h.Service.Showing.RewardPaid);

        // Paid, it stays on screen until the player closes it.
        h.Run(3f);
        Assert.NotNull(h.Service.Showing);
        Assert.True(h.Service.Close());
        // The order is part of the contract: the reward comes before Hidden, and focus returns
        // last.
        Assert.Equal(["focus lost", "Rewarded Displayed", "Rewarded RewardReceived", "Rewarded Hidden", "focus back"], h.Said);
        Assert.Null(h.Service.Showing);
        Assert.Equal(HouseAdSlotState.Idle, h.Service.Slot(AdKind.Rewarded).State);
    }

    [Fact]
    public void A_break_closed_early_is_hidden_without_a_reward()
    {
        var h = new House();
        h.LoadRewarded();
        h.Said.Clear();
        h.Service.ShowRewardedAd("r");
        h.Run(2f);
        h.Service.Click(AdKind.Rewarded);
        Assert.True(h.Service.Close());
        // Runs past the point where the countdown would have ended, to show that closing cancelled
        // the reward and didn't merely delay it.
        h.Run(5f);
        Assert.Equal(["focus lost", "Rewarded Displayed", "Rewarded Clicked", "Rewarded Hidden", "focus back"], h.Said);
    }

    [Fact]
    public void An_interstitial_refuses_to_close_until_its_close_button_is_live()
    {
        var h = new House(new HouseAdSettings { InterstitialCloseAfter = 1.5f });
        h.Service.LoadInterstitial("i");
        h.Run(1f);
        h.Service.ShowInterstitial("i");
        h.Run(1.4f);
        // At 1.4 s the 1.5 s limit isn't reached, so Close returns false and the ad stays up; at
        // 1.55 s it succeeds.
        Assert.False(h.Service.Close());
        Assert.NotNull(h.Service.Showing);
        h.Run(0.15f);
        Assert.True(h.Service.Close());
        // The three skipped entries are "initialised", "Interstitial Loaded" and "focus lost".
        Assert.Equal(["Interstitial Displayed", "Interstitial Hidden", "focus back"], h.Said.Skip(3));
        Assert.DoesNotContain(h.Events, e => e.What == AdEventKind.RewardReceived);
    }

    [Theory]
    [InlineData(HouseAdForce.Complete, new[] { "Rewarded Displayed", "Rewarded RewardReceived", "Rewarded Hidden" })]
    [InlineData(HouseAdForce.CloseEarly, new[] { "Rewarded Displayed", "Rewarded Hidden" })]
    [InlineData(HouseAdForce.FailDisplay, new[] { "Rewarded DisplayFailed" })]
    public void A_forced_outcome_plays_the_next_break_through_by_itself_and_only_that_one(HouseAdForce force, string[] expected)
    {
        var h = new House();
        h.LoadRewarded();
        // Set after the load, because these outcomes act when the ad is shown. FailLoad, in the
        // next test, has to be set before it.
        h.Service.ForceNext(AdKind.Rewarded, force);
        h.Events.Clear();
        h.Service.ShowRewardedAd("r");
        // Nobody calls Close here: within 1.2 s the forced break has to run and end by itself.
        h.Run(1.2f);
        Assert.Equal(expected, h.Events.Select(e => $"{e.Kind} {e.What}"));
        Assert.Null(h.Service.Showing);

        h.Events.Clear();
        h.LoadRewarded();
        h.Service.ShowRewardedAd("r");
        h.Run(1.2f);
        // The force is used up, so after the same 1.2 s this break is still on screen, neither
        // paid nor hidden.
        Assert.Equal(["Rewarded Loaded", "Rewarded Displayed"], h.Events.Select(e => $"{e.Kind} {e.What}"));
    }

    [Fact]
    public void A_forced_load_failure_fails_one_load()
    {
        var h = new House();
        h.Service.ForceNext(AdKind.Interstitial, HouseAdForce.FailLoad);
        h.Service.LoadInterstitial("i");
        h.Run(1f);
        h.Service.LoadInterstitial("i");
        h.Run(1f);
        // The second load, made without a new ForceNext, succeeds.
        Assert.Equal([AdEventKind.LoadFailed, AdEventKind.Loaded], h.Events.Select(e => e.What));
    }

    [Fact]
    public void The_banner_loads_when_placed_shows_only_when_asked_and_takes_clicks_only_on_screen()
    {
        var h = new House(new HouseAdSettings { RefreshSeconds = 30f });
        h.Service.CreateBanner("b", AdViewPosition.BottomCenter);
        h.Run(1f);
        Assert.Equal("Banner Loaded", h.Said[^1]);
        Assert.False(h.Service.IsViewShowing(AdKind.Banner));
        h.Service.Click(AdKind.Banner);
        // Loaded is still the only event, so the click on the hidden banner was ignored.
        Assert.Single(h.Events);

        h.Service.ShowBanner("b");
        Assert.True(h.Service.IsViewShowing(AdKind.Banner));
        h.Service.Click(AdKind.Banner);
        Assert.Equal("Banner Clicked", h.Said[^1]);

        // A showing banner changes its content now and then; each is a new load.
        h.Run(31f);
        // 31 s passes the 30 s refresh once, which gives the first load and one more.
        Assert.Equal(2, h.Events.Count(e => e is { Kind: AdKind.Banner, What: AdEventKind.Loaded }));
        h.Service.HideBanner("b");
        Assert.False(h.Service.IsViewShowing(AdKind.Banner));
    }
}
