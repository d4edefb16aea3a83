/*
 * Checks remote configuration values read from a JSON file, which pass through three steps:
 * defaults are registered, a fetch reads the file, and an activation makes the fetched values
 * answer. A failed fetch or a value of the wrong type leaves the default in place. The tests on
 * caching and latency run on a FakeTimeProvider, where time moves only when the test advances it.
 */
using Microsoft.Extensions.Time.Testing;
using Tilestack.Platform.LocalServices;
using Tilestack.Platform.RemoteConfig;
using Tilestack.Platform.Services.Headless;
using Tilestack.Platform.Tests.Services;

namespace Tilestack.Platform.Tests.RemoteConfig;

public sealed class LocalRemoteConfigTests : IDisposable
{
    /// <summary>
    /// The type of a default fixes the type its key accepts. The L suffix matters: the values are
    /// boxed as object, and a plain 2 would be an int rather than a long.
    /// </summary>
    private static readonly Dictionary<string, object> Defaults = new()
    {
        ["inter_ads_after_session"] = 2L,
        ["show_in_app_review"] = 7L,
        ["focus_ad"] = false,
    };

    private readonly TempFolder _folder = new();
    private readonly MemoryLog _log = new();

    public void Dispose() => _folder.Dispose();

    // Registers the defaults; with a latency they arrive when the clock has moved on.
    private LocalRemoteConfig WithFile(string? json, ServiceLatency? latency = null)
    {
        // With null no file is written and the service gets a path to nothing, which is the
        // missing file case.
        string path = _folder.Combine("remote-config.json");
        if (json != null) File.WriteAllText(path, json);
        var remote = new LocalRemoteConfig(_log, path, latency);
        // Not awaited, because with a latency the task ends only when the test moves the clock,
        // which it could not do while waiting here.
        _ = remote.SetDefaultsAsync(Defaults);
        return remote;
    }

    /// <summary>
    /// Goes on to activate even when the fetch fails, so a caller sees whichever values then
    /// answer. Other exceptions still fail the test.
    /// </summary>
    private static async Task FetchAndActivate(LocalRemoteConfig remote, TimeSpan? expiration = null)
    {
        try { await remote.FetchAsync(expiration); }
        catch (RemoteConfigFetchException) { }
        await remote.ActivateAsync();
    }

    [Fact]
    public async Task Values_of_the_file_answer_after_the_activation_and_not_before()
    {
        var remote = WithFile("""{ "inter_ads_after_session": 3, "focus_ad": true, "extra": 9 }""");
        await remote.FetchAsync(null);
        // The fetch has read 3 and true, but until the activation the defaults go on answering.
        Assert.Equal((2L, false), (remote.GetLong("inter_ads_after_session"), remote.GetBool("focus_ad")));

        await remote.ActivateAsync();

        // Three sources meet here: the file overrides two defaults, show_in_app_review is not in
        // the file and keeps its 7, and extra answers 9 although it has no default.
        Assert.Equal((3L, true, 7L, 9L), (remote.GetLong("inter_ads_after_session"), remote.GetBool("focus_ad"), remote.GetLong("show_in_app_review"), remote.GetLong("extra")));
        // A key found neither in the file nor among the defaults reads as zero instead of
        // throwing.
        Assert.Equal(0L, remote.GetLong("never_registered"));
    }

    [Theory]
    [InlineData(null, "no file at")]
    [InlineData("{ \"inter_ads_after_session\": 3", "is not JSON")]
    [InlineData("[3, 4]", "holds an array, not an object of values")]
    [InlineData("", "is not JSON")]
    public async Task A_missing_or_broken_file_fails_the_fetch_with_its_reason_and_the_defaults_stay(string? json, string reason)
    {
        var remote = WithFile(json);

        var error = await Assert.ThrowsAsync<RemoteConfigFetchException>(() => remote.FetchAsync(null));
        // Activating after a failed fetch must not throw or clear the defaults.
        await remote.ActivateAsync();

        Assert.Contains(reason, error.Message);
        Assert.Equal((2L, 7L, false), (remote.GetLong("inter_ads_after_session"), remote.GetLong("show_in_app_review"), remote.GetBool("focus_ad")));
        // The service says nothing itself: the caller gets the reason and writes the one line.
        Assert.Empty(_log.Lines);
    }

    [Theory]
    // Values the file may not hold at all, and values of the other type than the key's default.
    [InlineData("""{ "inter_ads_after_session": "3" }""", "is a text")]
    [InlineData("""{ "inter_ads_after_session": 2.5 }""", "not a whole number")]
    [InlineData("""{ "inter_ads_after_session": null }""", "is null")]
    [InlineData("""{ "inter_ads_after_session": true }""", "where a whole number is expected")]
    [InlineData("""{ "focus_ad": 1 }""", "where true or false is expected")]
    public async Task A_wrongly_typed_value_is_named_once_in_the_log_and_its_default_answers(string json, string says)
    {
        var remote = WithFile(json);
        await FetchAndActivate(remote);

        // There is no conversion: the text "3" is not parsed and 2.5 is not rounded, so both leave
        // the default 2.
        Assert.Equal((2L, false), (remote.GetLong("inter_ads_after_session"), remote.GetBool("focus_ad")));
        // Reads again on purpose: the check below then shows that the warning is not repeated for
        // each read.
        Assert.Equal((2L, false), (remote.GetLong("inter_ads_after_session"), remote.GetBool("focus_ad")));
        Assert.Single(_log.Entries, e => e.Level == Platform.Services.LogLevel.Warning && e.Message.Contains(says));
    }

    [Fact]
    public async Task Fetched_values_stay_fresh_for_the_cache_expiration_and_a_zero_expiration_always_reads_the_file()
    {
        var clock = new FakeTimeProvider();
        // The latency is zero, so calls need no clock advance; the fake clock is there to measure
        // the age of the fetched values.
        var remote = WithFile("""{ "show_in_app_review": 1 }""", new ServiceLatency(TimeSpan.Zero, clock));
        await FetchAndActivate(remote);
        // The file now differs from what was fetched, so the value read next tells whether the
        // file was opened again.
        File.WriteAllText(remote.SourceFile!, """{ "show_in_app_review": 2 }""");

        clock.Advance(TimeSpan.FromHours(11));
        await FetchAndActivate(remote);
        // Eleven hours are within the default expiration: the fetch succeeds from the cache, the
        // count stays at 1 and the old value answers.
        Assert.Equal((1, 1L), (remote.FetchCount, remote.GetLong("show_in_app_review")));

        await FetchAndActivate(remote, TimeSpan.Zero);
        Assert.Equal((2, 2L), (remote.FetchCount, remote.GetLong("show_in_app_review")));

        File.WriteAllText(remote.SourceFile!, """{ "show_in_app_review": 3 }""");
        // Age counts from the last real read, the one with zero expiration. Advancing by exactly
        // the default shows that the limit itself already counts as expired.
        clock.Advance(LocalRemoteConfig.DefaultCacheExpiration);
        await FetchAndActivate(remote);
        Assert.Equal((3, 3L), (remote.FetchCount, remote.GetLong("show_in_app_review")));
    }

    [Fact]
    public async Task With_a_latency_each_step_answers_only_when_its_time_has_passed()
    {
        var clock = new FakeTimeProvider();
        // The defaults are delayed by the same 300 ms, so they arrive with the advance that
        // completes the fetch.
        var remote = WithFile("""{ "show_in_app_review": 5 }""", new ServiceLatency(TimeSpan.FromMilliseconds(300), clock));

        var fetch = remote.FetchAsync(null);
        clock.Advance(TimeSpan.FromMilliseconds(299));
        Assert.False(fetch.IsCompleted);
        clock.Advance(TimeSpan.FromMilliseconds(1));
        // This limit runs on real time. It gives the continuation a moment to finish and turns a
        // hang into a failure.
        await fetch.WaitAsync(TimeSpan.FromSeconds(5));

        var activate = remote.ActivateAsync();
        // The activation has begun but its 300 ms have not passed, so the default 7 still answers
        // and not the fetched 5.
        Assert.Equal(7L, remote.GetLong("show_in_app_review"));
        clock.Advance(TimeSpan.FromMilliseconds(300));
        await activate.WaitAsync(TimeSpan.FromSeconds(5));
        Assert.Equal(5L, remote.GetLong("show_in_app_review"));
    }
}
