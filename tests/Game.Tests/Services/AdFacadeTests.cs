/*
 * Drives the ad facade against the local mediation service and checks what it asks for, what it
 * reports and which caller actions it runs. The nested Ads helper builds a game fixture, takes the
 * facade from its static instance and, unless told otherwise, completes the service's
 * initialisation, which is when the facade subscribes and requests its first loads. A test then
 * plays the ad network's part with Provide, FailLoad and Click, and the platform's part with
 * NotifyFocus and Advance. Results are read back from the service's request list, the recorded
 * analytics events, the log and the facade's own flags and retry counters.
 */
using Tilestack.Game.Services;
using Tilestack.Platform.Ads;
using Tilestack.Platform.Analytics;

namespace Tilestack.Game.Tests.Services;

public class AdFacadeTests
{
    private sealed class Ads
    {
        /// <summary>
        /// With initialised false the facade stays as it is before set-up, so a test can look at
        /// early calls and early notifications. A level file is needed only by a test that opens a
        /// game.
        /// </summary>
        public Ads(bool initialised = true, string? levelFile = null)
        {
            // The fixture has to come first: the facade is then read through a static instance,
            // and the service through that facade.
            Fixture = levelFile == null ? new GameFixture() : new GameFixture([new("Level/1", levelFile)]);
            Facade = AdController.Instance;
            Service = (LocalAdMediation)Facade.Mediation;
            if (initialised) Service.CompleteInitialization();
        }

        public GameFixture Fixture { get; }
        public AdController Facade { get; }
        public LocalAdMediation Service { get; }
        public LocalAnalytics Analytics => (LocalAnalytics)ServiceSinks.Analytics!;
        public IReadOnlyList<string> Log => Fixture.Services.Log.Lines;

        /// <summary>
        /// Assert.Single fails on no match as well as on two, so reading the event also proves that
        /// exactly one was sent.
        /// </summary>
        public RecordedEvent Activity() => Assert.Single(Analytics.Events, e => e.Name == MobileAnalytic.UserActivityEvent);
    }

    /// <summary>
    /// The values keep the order in which they were sent, so comparing them with a list checks the
    /// position of a parameter as well as its content.
    /// </summary>
    private static string[] Values(RecordedEvent e) => e.Parameters.Select(p => p.Value).ToArray();

    [Fact]
    public void Before_the_service_has_initialised_nothing_is_loaded_and_nothing_is_ready()
    {
        var ads = new Ads(initialised: false);
        int interstitialDone = 0, earned = 0;

        ads.Facade.ShowInterstitial(() => interstitialDone++);
        ads.Facade.ShowRewardedAd(() => earned++);

        // The interstitial's callback still runs, because the caller's flow goes on from it, while
        // the reward action must not run without a video.
        Assert.Equal(1, interstitialDone);
        Assert.Equal(0, earned);
        Assert.DoesNotContain(ads.Service.Requests, r => r.StartsWith("load"));
        Assert.False(ads.Facade.exceptFocusAd);
    }

    [Fact]
    public void Initialisation_loads_both_full_screen_ads_and_places_the_banner_and_the_rectangle()
    {
        var ads = new Ads();
        // The loads are answers to the initialisation completing in the helper's constructor; the
        // test itself asks for nothing.
        Assert.Contains("load Interstitial interstitial", ads.Service.Requests);
        Assert.Contains("load Rewarded rewarded", ads.Service.Requests);
        Assert.Contains("create Banner banner at BottomCenter", ads.Service.Requests);
        Assert.Contains("create MRec mrec at BottomCenter", ads.Service.Requests);
        Assert.Contains("Ad service initialised", ads.Log);
    }

    [Fact]
    public void With_no_video_ready_a_rewarded_request_runs_neither_action_and_changes_nothing()
    {
        var ads = new Ads();
        int earned = 0, notEarned = 0;

        ads.Facade.ShowRewardedAd(() => earned++, () => notEarned++);

        // Not earned is kept for a video that was shown and closed early. With none shown, neither
        // action runs, no handler is left behind and the focus exception stays unset.
        Assert.Equal((0, 0), (earned, notEarned));
        Assert.False(ads.Facade.exceptFocusAd);
        Assert.Null(ads.Facade.OnRewardedAdSucceeded);
        Assert.Empty(ads.Analytics.Events);
        Assert.Contains(ads.Log, l => l.Contains("Rewarded rewarded asked for: none ready"));
    }

    [Fact]
    public void A_video_watched_to_the_end_pays_out_once_reports_its_revenue_and_a_completed_close_and_loads_the_next()
    {
        var ads = new Ads();
        // Provide makes a video ready along with the outcome it will have when shown. The network,
        // placement and revenue given here come back in the revenue event below.
        ads.Service.Provide(AdKind.Rewarded, LocalAdOutcome.Completed, new AdInfo("rewarded", "NetA", "shop", 0.015));
        int earned = 0, notEarned = 0;
        // Initialisation has already requested one load, so the count is taken before the show and
        // compared with the count after it.
        int loadsBefore = ads.Service.Requests.Count(r => r == "load Rewarded rewarded");

        ads.Facade.ShowRewardedAd(() => earned++, () => notEarned++);

        Assert.Equal((1, 0), (earned, notEarned));
        // The exception is still set because no return of focus has been notified yet; the
        // completed flag, by contrast, is already cleared when the close has been handled.
        Assert.True(ads.Facade.exceptFocusAd);
        Assert.False(ads.Facade.isRewardAdCompleted);
        var revenue = Assert.Single(ads.Analytics.Events, e => e.Name == MobileAnalytic.AdRevenueEvent);
        Assert.Equal(["ad_type", "country_code", "revenue", "ad_network_name", "placement"], revenue.Parameters.Select(p => p.Name));
        // The second value is the country code, empty here because this test sets none on the
        // service.
        Assert.Equal(["REWARD", "", "0.015", "NetA", "shop"], Values(revenue));
        Assert.Equal(["REWARD", "CLOSE", "COMPLETED"], Values(ads.Activity()));
        Assert.Equal(loadsBefore + 1, ads.Service.Requests.Count(r => r == "load Rewarded rewarded"));
        Assert.Contains("Rewarded ad received reward", ads.Log);
        Assert.Contains("Starting tracking ad value...", ads.Log);
    }

    [Fact]
    public void A_video_closed_early_runs_the_not_earned_action_and_reports_an_uncompleted_close()
    {
        var ads = new Ads();
        ads.Service.Provide(AdKind.Rewarded, LocalAdOutcome.ClosedEarly);
        int earned = 0, notEarned = 0;

        ads.Facade.ShowRewardedAd(() => earned++, () => notEarned++);

        Assert.Equal((0, 1), (earned, notEarned));
        Assert.Equal(["REWARD", "CLOSE", "UNCOMPLETED"], Values(ads.Activity()));
        // An early close reports the close but no revenue, unlike a video watched to the end.
        Assert.DoesNotContain(ads.Analytics.Events, e => e.Name == MobileAnalytic.AdRevenueEvent);
    }

    [Fact]
    public void A_display_failure_calls_nothing_and_loads_again()
    {
        var ads = new Ads();
        ads.Service.Provide(AdKind.Interstitial, LocalAdOutcome.DisplayFails);
        int done = 0;

        ads.Facade.ShowInterstitial(() => done++);

        // The caller's action is tied to the close of an ad that was really displayed, so a failed
        // display leaves it at 0.
        Assert.Equal(0, done);
        Assert.Contains("Interstitial failed to display with error code: DisplayFailed", ads.Log);
        // One load comes from initialisation and the second from the failure, which replaces the
        // ad that could not be displayed.
        Assert.Equal(2, ads.Service.Requests.Count(r => r == "load Interstitial interstitial"));
    }

    [Fact]
    public void A_shown_interstitial_calls_back_when_closed_and_its_return_of_focus_shows_no_focus_ad()
    {
        var ads = new Ads();
        ads.Facade.SetFocusAd(true);
        ads.Service.Provide(AdKind.Interstitial);
        int done = 0;

        ads.Facade.ShowInterstitial(() => done++);
        Assert.Equal(1, done);
        Assert.Equal(["INTERSTITIAL", "CLOSE", ""], Values(ads.Activity()));

        // A second ad is made ready so that the focus return has something it could show. It stays
        // ready after the first return, because showing the earlier interstitial set an exception
        // that this return uses up.
        ads.Service.Provide(AdKind.Interstitial);
        ads.Fixture.Host.NotifyFocus(true);
        Assert.True(ads.Service.IsInterstitialReady("interstitial"));

        // The next return of focus is a plain one: with focus ads on, it shows the waiting interstitial.
        ads.Fixture.Host.NotifyFocus(true);
        Assert.False(ads.Service.IsInterstitialReady("interstitial"));
        // The focus ad does not run the callback of the earlier interstitial again.
        Assert.Equal(1, done);
    }

    [Fact]
    public void A_focus_ad_waits_while_a_game_is_in_play_and_shows_over_its_pause()
    {
        var ads = new Ads(levelFile: GameFixture.LevelFile([2, 4, 6], [2, 2, 2], [0, 0, 0], types: 1));
        ads.Facade.SetFocusAd(true);
        ads.Service.Provide(AdKind.Interstitial);
        var play = ads.Fixture.Scene.Play;
        // A focus loss would otherwise pause the game itself; this is about a game still in play.
        Tilestack.Game.Data.PlayerState.Of(play.Scene).Switches.FlipFocusPause();
        // The focus ad is held back by the state of the game, so a real level has to be open and
        // in its Normal status before focus is lost.
        Tilestack.Game.Scene.BoardPreview.Open(ads.Fixture.Scene, Tilestack.Game.Shell.SceneManager.GameMode.Arcade, 1);
        ads.Fixture.Host.Step();
        Assert.Equal(Tilestack.Game.Play.PlayGameController.GameStatus.Normal, play.CurrentStatus);

        ads.Fixture.Host.NotifyFocus(false);
        ads.Fixture.Host.NotifyFocus(true);
        Assert.True(ads.Service.IsInterstitialReady("interstitial"));
        Assert.Contains("Focus ad held back: a game is in play", ads.Log);

        // Same waiting ad, same return of focus: only the pause differs, so it is what lets the ad
        // through.
        play.OnPauseGameClick();
        ads.Fixture.Host.NotifyFocus(true);
        Assert.False(ads.Service.IsInterstitialReady("interstitial"));
    }

    [Fact]
    public void Focus_ads_are_off_until_switched_on_and_the_review_sheet_is_excepted()
    {
        var ads = new Ads();
        ads.Service.Provide(AdKind.Interstitial);

        // Nothing has switched focus ads on yet, so this return leaves the ad waiting.
        ads.Fixture.Host.NotifyFocus(true);
        Assert.True(ads.Service.IsInterstitialReady("interstitial"));

        ads.Facade.SetFocusAd(true);
        // The exception covers one return of focus. It is cleared by that return even though no ad
        // was shown, as the last check proves.
        ads.Facade.EnableExceptFocusAd();
        ads.Fixture.Host.NotifyFocus(true);
        Assert.True(ads.Service.IsInterstitialReady("interstitial"));
        Assert.False(ads.Facade.exceptFocusAd);
    }

    /// <summary>
    /// The delay is 2 to the power of the attempt, with the power held at 6: attempt 5 gives 32 s,
    /// attempt 6 gives 64 s, and attempts 7 and 20 stay at 64 s.
    /// </summary>
    [Theory]
    [InlineData(1, 2)]
    [InlineData(2, 4)]
    [InlineData(5, 32)]
    [InlineData(6, 64)]
    [InlineData(7, 64)]
    [InlineData(20, 64)]
    public void Failed_loads_wait_twice_as_long_each_time_up_to_a_minute_and_four_seconds(int attempt, double seconds) =>
        Assert.Equal(seconds, AdController.RetryDelay(attempt));

    [Fact]
    public void A_failed_load_is_retried_after_its_delay_and_a_success_starts_the_delays_again()
    {
        var ads = new Ads();
        int Loads() => ads.Service.Requests.Count(r => r == "load Rewarded rewarded");

        // Two failures at the same moment schedule two separate loads, after 2 s and after 4 s;
        // the second does not cancel the first. With the load from initialisation the count is 1
        // at 1.9 s, 2 at 2.1 s and 3 at 4.1 s.
        ads.Service.FailLoad(AdKind.Rewarded);
        ads.Service.FailLoad(AdKind.Rewarded);
        Assert.Equal(2, ads.Facade.rewardedRetryAttempt);
        Assert.Contains("Rewarded ad failed to load with error code: NoFill", ads.Log);
        ads.Fixture.Host.Advance(1.9f);
        Assert.Equal(1, Loads());
        ads.Fixture.Host.Advance(0.2f);
        Assert.Equal(2, Loads());
        ads.Fixture.Host.Advance(2f);
        Assert.Equal(3, Loads());

        ads.Service.Provide(AdKind.Rewarded);
        // A load that succeeds clears the counter, and the next delay is worked out from it.
        Assert.Equal(0, ads.Facade.rewardedRetryAttempt);
    }

    [Fact]
    public void The_medium_rectangle_shows_and_hides_and_its_click_is_reported()
    {
        var ads = new Ads();
        ads.Facade.ShowMREC();
        Assert.True(ads.Service.IsMRecShowing);
        ads.Service.Click(AdKind.MRec);
        ads.Facade.HideMREC();
        Assert.False(ads.Service.IsMRecShowing);
        // The rectangle is reported under the type NATIVE. The click is the only activity event:
        // showing and hiding send none.
        Assert.Equal(["NATIVE", "CLICK", ""], Values(ads.Activity()));
    }

    [Fact]
    public void Seven_failed_loads_in_a_row_wait_2_4_8_16_32_64_64_seconds_and_a_success_starts_again_at_2()
    {
        var ads = new Ads();
        var clock = ads.Fixture.Host.Clock;
        int Loads() => ads.Service.Requests.Count(r => r == "load Interstitial interstitial");

        // The time from each failure to the load it schedules, to the frame.
        double WaitForNextLoad()
        {
            // Steps frame by frame until the request count grows. The limit of 100 s lies above
            // the longest delay of 64 s, so a retry that never comes ends in a failed comparison
            // and not in an endless loop.
            int before = Loads();
            double failedAt = clock.Time;
            ads.Service.FailLoad(AdKind.Interstitial);
            while (Loads() == before && clock.Time - failedAt < 100) ads.Fixture.Host.Step();
            // The load falls on the first frame at or after its due time, so rounding removes the
            // part of a frame it runs over.
            return Math.Round(clock.Time - failedAt);
        }

        // ToArray runs the seven waits in order, each failure following the load that the one
        // before it scheduled.
        var waits = Enumerable.Range(0, 7).Select(_ => WaitForNextLoad()).ToArray();
        Assert.Equal([2.0, 4, 8, 16, 32, 64, 64], waits);
        Assert.Equal(7, ads.Facade.interstitialRetryAttempt);

        ads.Service.Provide(AdKind.Interstitial);
        Assert.Equal(0, ads.Facade.interstitialRetryAttempt);
        Assert.Equal(2.0, WaitForNextLoad());
        // The wait measured after the success adds an eighth failure to the log, so one is taken
        // off: 8 - 1 = 7.
        Assert.Equal(7, ads.Log.Count(l => l == "Interstitial failed to load with error code: NoFill") - 1);
    }

    [Fact]
    public void The_facade_subscribes_kind_by_kind_in_the_order_of_its_set_up()
    {
        var ads = new Ads();
        (AdKind, AdEventKind)[] expected =
        [
            (AdKind.Interstitial, AdEventKind.Loaded), (AdKind.Interstitial, AdEventKind.LoadFailed),
            (AdKind.Interstitial, AdEventKind.DisplayFailed), (AdKind.Interstitial, AdEventKind.Hidden),
            (AdKind.Interstitial, AdEventKind.Displayed), (AdKind.Interstitial, AdEventKind.Clicked),
            (AdKind.Rewarded, AdEventKind.Loaded), (AdKind.Rewarded, AdEventKind.LoadFailed),
            (AdKind.Rewarded, AdEventKind.DisplayFailed), (AdKind.Rewarded, AdEventKind.Displayed),
            (AdKind.Rewarded, AdEventKind.Clicked), (AdKind.Rewarded, AdEventKind.Hidden),
            (AdKind.Rewarded, AdEventKind.RewardReceived),
            (AdKind.Banner, AdEventKind.Loaded), (AdKind.Banner, AdEventKind.Clicked),
            (AdKind.MRec, AdEventKind.Loaded), (AdKind.MRec, AdEventKind.Clicked),
        ];
        // The order is compared as well as the pairs. Rewarded differs from Interstitial in taking
        // Displayed and Clicked before Hidden, so the two lists cannot be swapped for one another.
        Assert.Equal(expected, ads.Facade.Subscriptions.Select(s => (s.Kind, s.What)));
        var requests = ads.Service.Requests.ToList();
        // This is the complete request list, so an added, missing or moved request in the set-up
        // fails here.
        Assert.Equal(["set SDK key", "initialise", "load Interstitial interstitial", "load Rewarded rewarded",
            "create Banner banner at BottomCenter", "banner background 0,0,0,1", "create MRec mrec at BottomCenter"], requests);
    }

    [Fact]
    public void Notifications_that_come_before_the_set_up_are_not_acted_on()
    {
        var ads = new Ads(initialised: false);
        // A loaded banner sends a revenue event and a failed load raises the retry counter once
        // the facade has subscribed. Before that, both must leave no trace.
        ads.Service.Provide(AdKind.Banner);
        ads.Service.FailLoad(AdKind.Rewarded);
        Assert.Empty(ads.Analytics.Events);
        Assert.Equal(0, ads.Facade.rewardedRetryAttempt);
    }

    [Fact]
    public void With_no_interstitial_loaded_after_start_up_the_callback_runs_at_once_exactly_once()
    {
        var ads = new Ads();
        int done = 0;
        ads.Facade.ShowInterstitial(() => done++);
        // Time is run on to show that the callback does not come a second time from something
        // scheduled later.
        ads.Fixture.Host.Advance(2f);
        Assert.Equal(1, done);
        Assert.False(ads.Facade.exceptFocusAd);
        Assert.DoesNotContain(ads.Service.Requests, r => r.StartsWith("show Interstitial"));
    }

    [Theory]
    [InlineData(AdKind.Banner, false, "ad_impression", "BANNER|US|0.0125|NetB|home")]
    [InlineData(AdKind.MRec, false, "ad_impression", "NATIVE|US|0.0125|NetB|home")]
    [InlineData(AdKind.Banner, true, "user_ad_activity", "BANNER|CLICK|")]
    [InlineData(AdKind.MRec, true, "user_ad_activity", "NATIVE|CLICK|")]
    [InlineData(AdKind.Interstitial, true, "user_ad_activity", "INTERSTITIAL|CLICK|")]
    [InlineData(AdKind.Rewarded, true, "user_ad_activity", "REWARD|CLICK|")]
    public void Loads_of_the_banner_and_rectangle_and_clicks_of_every_kind_send_the_event_of_the_table(
        AdKind kind, bool click, string eventName, string values)
    {
        var ads = new Ads();
        ads.Service.CountryCode = "US";
        var info = new AdInfo("unit", "NetB", "home", 0.0125);
        // The ad info goes with a load only, so click rows carry just the type, CLICK and an empty
        // status, while load rows carry the country, revenue, network and placement.
        if (click) ads.Service.Click(kind);
        else ads.Service.Provide(kind, info: info);

        // The scene's clock has not been advanced, and the one notification must account for the
        // only event recorded.
        var e = Assert.Single(ads.Analytics.Events);
        Assert.Equal(eventName, e.Name);
        Assert.Equal(values, string.Join("|", Values(e)));
        Assert.Equal(click ? ["ad_type", "user_action", "status"] : ["ad_type", "country_code", "revenue", "ad_network_name", "placement"],
            e.Parameters.Select(p => p.Name));
        if (kind == AdKind.Rewarded) Assert.Contains("Rewarded ad clicked", ads.Log);
    }

    [Fact]
    public void An_interstitial_reports_its_revenue_when_displayed_and_its_close_when_hidden()
    {
        var ads = new Ads();
        ads.Service.CountryCode = "DE";
        ads.Service.Provide(AdKind.Interstitial, info: new AdInfo("interstitial", "NetC", "after_game", 1.5e-5));

        ads.Facade.ShowInterstitial(null);

        // The whole list is compared, so revenue must come before the close and nothing else may
        // be sent. The very small revenue is written in exponent form, 1.5E-05, and is not rounded
        // to zero.
        Assert.Equal(["ad_impression INTERSTITIAL|DE|1.5E-05|NetC|after_game", "user_ad_activity INTERSTITIAL|CLOSE|"],
            ads.Analytics.Events.Select(e => e.Name + " " + string.Join("|", Values(e))));
    }

    [Fact]
    public void The_banner_is_asked_for_once_a_second_after_the_scene_starts()
    {
        var ads = new Ads();
        Assert.False(ads.Service.IsBannerShowing);
        ads.Fixture.Host.Advance(1.05f);
        Assert.True(ads.Service.IsBannerShowing);
        // Five more seconds show that the request is made once and does not repeat.
        ads.Fixture.Host.Advance(5f);
        Assert.Equal(1, ads.Service.Requests.Count(r => r == "show Banner banner"));
    }
}
