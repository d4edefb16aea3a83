/*
 * Checks start-up with a remote-config.json in the data folder: which values reach the controller
 * and what is logged if the file or a value is unusable. ServicesFixture writes the given text to
 * the folder before the scene is built, and start-up fetches, activates and copies the values
 * while the fixture is being made. The tests then only read the results.
 */
using Tilestack.Game.Services;

namespace Tilestack.Game.Tests.Services;

public class RemoteFileTests
{
    /// <summary>
    /// A key left out keeps its default of 2, 7, false or 40, and so does a value of the wrong
    /// kind. Bad values are handled key by key: in the row with "soon" the review count stays 7,
    /// yet focus_ad still becomes true.
    /// </summary>
    public static TheoryData<string?, int, long, bool, long, string?> Files => new()
    {
        // The file in the data folder (null: none); the four values after start-up; the one warning, if any.
        { """{ "inter_ads_after_session": 4, "show_in_app_review": 3, "focus_ad": true, "num_show_in_app_review_again": 9 }""", 4, 3, true, 9, null },
        { """{ "show_in_app_review": 12 }""", 2, 12, false, 40, null },
        { null, 2, 7, false, 40, "Remote configuration fetch failed: no file at " },
        { "{ \"show_in_app_review\": 12", 2, 7, false, 40, "Remote configuration fetch failed: " },
        { "\"just a text\"", 2, 7, false, 40, "holds a text, not an object of values" },
        { """{ "show_in_app_review": "soon", "focus_ad": true }""", 2, 7, true, 40, "\"show_in_app_review\" in " },
        { """{ "focus_ad": 1 }""", 2, 7, false, 40, "\"focus_ad\" is a whole number where true or false is expected" },
        // A gap of no games would divide by zero: the default stays.
        { """{ "inter_ads_after_session": 0 }""", 2, 7, false, 40, "\"inter_ads_after_session\" = 0 is not a count of games" },
        { """{ "num_show_in_app_review_again": 0 }""", 2, 7, false, 40, "\"num_show_in_app_review_again\" = 0 is not a count of games" },
    };

    [Theory]
    [MemberData(nameof(Files))]
    public void The_remote_values_come_from_the_file_and_a_bad_file_or_value_costs_one_line_and_keeps_the_defaults(
        string? json, int inter, long reviewAt, bool focus, long reviewEvery, string? warning)
    {
        using var f = new ServicesFixture(remoteConfigJson: json);
        // Without a latency every step answers at once, so start-up has copied the values by now.
        Assert.True(f.Remote.Fetching!.IsCompletedSuccessfully);

        Assert.Equal((inter, reviewAt, focus, reviewEvery),
            (f.Remote.NumInterAdsAfterGameSession, f.Remote.NumToShowInAppReview, f.Remote.FocusAd, f.Remote.NumToShowInAppReviewAgain));
        var warnings = f.Services.Log.Entries.Where(e => e.Level == Platform.Services.LogLevel.Warning).Select(e => e.Message).ToList();
        // The warning in a row is only a fragment, since a full message can hold the path of the
        // temporary folder. Null asks for no warnings at all; otherwise there must be exactly one.
        if (warning == null) Assert.Empty(warnings);
        else Assert.Contains(warning, Assert.Single(warnings));
    }

    [Theory]
    [InlineData(false, null)]
    [InlineData(true, 0L)]
    public void A_development_build_fetches_with_zero_cache_expiration_and_a_release_build_with_the_services_own(bool development, long? expirationTicks)
    {
        using var f = new ServicesFixture(remoteConfigJson: "{}", developmentBuild: development);
        var service = (Platform.RemoteConfig.LocalRemoteConfig)f.Remote.Service;
        // Comparing ticks keeps "no expiration given" (null) apart from an expiration of zero (0).
        Assert.Equal(expirationTicks, service.LastCacheExpiration?.Ticks);
    }
}
