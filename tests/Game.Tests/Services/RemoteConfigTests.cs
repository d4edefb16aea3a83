/*
 * Checks how RemoteConfigController takes its four values from the remote service. Start builds a
 * scene without running the fetch; a test may then put remote values into LocalRemoteConfig, calls
 * InitializingRemoteConfig and reads the controller's properties. The local service answers within
 * that call, so nothing has to be awaited or stepped.
 */
using Tilestack.Game.Services;
using Tilestack.Platform.RemoteConfig;

namespace Tilestack.Game.Tests.Services;

public class RemoteConfigTests
{
    private static (RemoteConfigController Remote, LocalRemoteConfig Service, GameFixture Fixture) Start()
    {
        var f = new GameFixture();
        var remote = RemoteConfigController.Instance;
        return (remote, (LocalRemoteConfig)remote.Service, f);
    }

    [Fact]
    public void Without_remote_values_the_defaults_hold_before_and_after_the_fetch()
    {
        var (remote, service, _) = Start();
        Assert.Equal((2, 7L, 40L, false), (remote.NumInterAdsAfterGameSession, remote.NumToShowInAppReview, remote.NumToShowInAppReviewAgain, remote.FocusAd));

        remote.InitializingRemoteConfig();

        // A count of 1 also shows that building the scene had not fetched anything before the
        // call.
        Assert.Equal(1, service.FetchCount);
        // Null means that no expiration was passed, which leaves the cache time to the service.
        Assert.Null(service.LastCacheExpiration);
        Assert.Equal((2, 7L, 40L, false), (remote.NumInterAdsAfterGameSession, remote.NumToShowInAppReview, remote.NumToShowInAppReviewAgain, remote.FocusAd));
        Assert.False(AdController.Instance.enableFocusAd);
    }

    [Fact]
    public void Activated_remote_values_replace_the_defaults_and_switch_the_focus_ad()
    {
        var (remote, service, _) = Start();
        service.SetRemote(RemoteConfigController.KeyShowInAppReview, 1L);
        service.SetRemote(RemoteConfigController.KeyShowInAppReviewAgain, 1L);
        service.SetRemote(RemoteConfigController.KeyInterAdsAfterSession, 3L);
        service.SetRemote(RemoteConfigController.KeyFocusAd, true);

        remote.InitializingRemoteConfig();

        Assert.Equal((3, 1L, 1L, true), (remote.NumInterAdsAfterGameSession, remote.NumToShowInAppReview, remote.NumToShowInAppReviewAgain, remote.FocusAd));
        Assert.True(AdController.Instance.enableFocusAd);
    }

    [Theory]
    [InlineData(RemoteConfigController.KeyInterAdsAfterSession)]
    [InlineData(RemoteConfigController.KeyShowInAppReviewAgain)]
    public void A_remote_period_below_one_game_keeps_the_default_with_a_log_line(string key)
    {
        var (remote, service, f) = Start();
        // Both keys hold periods counted in games, so 0 is turned down: the defaults 2 and 40
        // stay, and the log names the key and the value.
        service.SetRemote(key, 0L);

        remote.InitializingRemoteConfig();

        Assert.Equal((2, 40L), (remote.NumInterAdsAfterGameSession, remote.NumToShowInAppReviewAgain));
        Assert.Contains(f.Services.Log.Lines, l => l.Contains($"\"{key}\" = 0"));
    }
}
