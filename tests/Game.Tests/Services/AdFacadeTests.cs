using Tilestack.Game.Services;
using Tilestack.Platform.Ads;
using Tilestack.Platform.Analytics;

namespace Tilestack.Game.Tests.Services;

public class AdFacadeTests
{
    private sealed class Ads
    {
        public Ads(bool initialised = true)
        {
            Fixture = new GameFixture();
            Facade = AdController.Instance;
            Service = (LocalAdMediation)Facade.Mediation;
            if (initialised) Service.CompleteInitialization();
        }

        public GameFixture Fixture { get; }
        public AdController Facade { get; }
        public LocalAdMediation Service { get; }
        public LocalAnalytics Analytics => (LocalAnalytics)ServiceSinks.Analytics!;
        public IReadOnlyList<string> Log => Fixture.Services.Log.Lines;

        public RecordedEvent Activity() => Assert.Single(Analytics.Events, e => e.Name == MobileAnalytic.UserActivityEvent);
    }

    private static string[] Values(RecordedEvent e) => e.Parameters.Select(p => p.Value).ToArray();

    [Fact]
    public void Before_the_service_has_initialised_nothing_is_loaded_and_nothing_is_ready()
    {
        var ads = new Ads(initialised: false);
        int interstitialDone = 0, earned = 0;

        ads.Facade.ShowInterstitial(() => interstitialDone++);
        ads.Facade.ShowRewardedAd(() => earned++);

        Assert.Equal(1, interstitialDone);
        Assert.Equal(0, earned);
        Assert.DoesNotContain(ads.Service.Requests, r => r.StartsWith("load"));
        Assert.False(ads.Facade.exceptFocusAd);
    }

    [Fact]
    public void Initialisation_loads_both_full_screen_ads_and_places_the_banner_and_the_rectangle()
    {
        var ads = new Ads();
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
        ads.Service.Provide(AdKind.Rewarded, LocalAdOutcome.Completed, new AdInfo("rewarded", "NetA", "shop", 0.015));
        int earned = 0, notEarned = 0;
        int loadsBefore = ads.Service.Requests.Count(r => r == "load Rewarded rewarded");

        ads.Facade.ShowRewardedAd(() => earned++, () => notEarned++);

        Assert.Equal((1, 0), (earned, notEarned));
        Assert.True(ads.Facade.exceptFocusAd);
        Assert.False(ads.Facade.isRewardAdCompleted);
        var revenue = Assert.Single(ads.Analytics.Events, e => e.Name == MobileAnalytic.AdRevenueEvent);
        Assert.Equal(["ad_type", "country_code", "revenue", "ad_network_name", "placement"], revenue.Parameters.Select(p => p.Name));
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
        Assert.DoesNotContain(ads.Analytics.Events, e => e.Name == MobileAnalytic.AdRevenueEvent);
    }

    [Fact]
    public void A_display_failure_calls_nothing_and_loads_again()
    {
        var ads = new Ads();
        ads.Service.Provide(AdKind.Interstitial, LocalAdOutcome.DisplayFails);
        int done = 0;

        ads.Facade.ShowInterstitial(() => done++);

        Assert.Equal(0, done);
        Assert.Contains("Interstitial failed to display with error code: DisplayFailed", ads.Log);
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

        ads.Service.Provide(AdKind.Interstitial);
        ads.Fixture.Host.NotifyFocus(true);
        Assert.True(ads.Service.IsInterstitialReady("interstitial"));

        // The next return of focus is a plain one: with focus ads on, it shows the waiting interstitial.
        ads.Fixture.Host.NotifyFocus(true);
        Assert.False(ads.Service.IsInterstitialReady("interstitial"));
        Assert.Equal(1, done);
    }

    [Fact]
    public void Focus_ads_are_off_until_switched_on_and_the_review_sheet_is_excepted()
    {
        var ads = new Ads();
        ads.Service.Provide(AdKind.Interstitial);

        ads.Fixture.Host.NotifyFocus(true);
        Assert.True(ads.Service.IsInterstitialReady("interstitial"));

        ads.Facade.SetFocusAd(true);
        ads.Facade.EnableExceptFocusAd();
        ads.Fixture.Host.NotifyFocus(true);
        Assert.True(ads.Service.IsInterstitialReady("interstitial"));
        Assert.False(ads.Facade.exceptFocusAd);
    }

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
        Assert.Equal(["NATIVE", "CLICK", ""], Values(ads.Activity()));
    }
}
