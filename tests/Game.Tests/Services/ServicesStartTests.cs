/*
 * Checks the start-up of the local services as a whole: the dependency check, analytics, remote
 * values, push messages, the installation id and the event file. Building a ServicesFixture writes
 * the remote file, if one is given, and sets start-up going; without a latency that work is over
 * when the constructor returns, with one it needs the fake clock and host steps. If the
 * dependencies are missing, the services stay unused. The later tests win a level and read the
 * event file, or drop a message in the inbox and poll for it.
 */
using System.Text.Json;
using Microsoft.Extensions.Time.Testing;
using Tilestack.Game.Services;
using Tilestack.Platform.Analytics;
using Tilestack.Platform.LocalServices;
using Tilestack.Platform.Push;
using Tilestack.Platform.RemoteConfig;

namespace Tilestack.Game.Tests.Services;

public class ServicesStartTests
{
    /// <summary>
    /// These values differ from the defaults 2, 7, false and 40 in all four places, so one that was
    /// not copied shows up.
    /// </summary>
    private const string Tuned = """{ "inter_ads_after_session": 3, "show_in_app_review": 1, "focus_ad": true, "num_show_in_app_review_again": 5 }""";

    private static (int, long, bool, long) Values(RemoteConfigController r) =>
        (r.NumInterAdsAfterGameSession, r.NumToShowInAppReview, r.FocusAd, r.NumToShowInAppReviewAgain);

    [Fact]
    public void With_the_services_available_start_up_enables_analytics_starts_remote_values_and_messages_and_reports_the_installation_id()
    {
        using var f = new ServicesFixture(remoteConfigJson: Tuned);
        var tokens = new List<string>();
        // Start-up has run by now, so this handler comes after the token was issued. The Single
        // below still needs exactly one token, which means that subscribing late must deliver the
        // current one.
        f.Push.TokenReceived += (_, e) => tokens.Add(e.Token);

        Assert.Equal(DependencyStatus.Available, ServicesInitializer.DependencyStatus);
        Assert.Equal((3, 1L, true, 5L), Values(f.Remote));
        Assert.True(AdController.Instance.enableFocusAd);
        string id = f.Services.Store.GetString(LocalInstallations.StoreKey);
        Assert.Matches("^[0-9a-f]{32}$", id);
        Assert.Equal(id, f.Analytics.UserProperties[ServicesInitializer.InstallationIdProperty]);
        Assert.Single(f.Services.Log.Lines, l => l.StartsWith("Received Registration Token: ", StringComparison.Ordinal));
        // The log may announce the token but must not contain it.
        Assert.DoesNotContain(f.Services.Log.Lines, l => l.Contains(tokens.Single()));
        Assert.NotNull(f.Host.Scene.FindObjectOfType<ServicesInitializer>()!.app);
    }

    [Fact]
    public void Without_the_dependencies_nothing_is_sent_or_recorded_and_the_remote_defaults_stay()
    {
        // The file with other values is supplied on purpose: defaults at the end then prove that
        // it was not applied. Level 3 is won because it would send a milestone if the services
        // were up.
        using var f = new ServicesFixture(o => o with { Dependencies = DependencyStatus.UnavailableMissing }, remoteConfigJson: Tuned);
        f.Open(3).Win();
        f.Scene.Play.WinDialog!.OnNextLevel();

        Assert.Equal(DependencyStatus.UnavailableMissing, ServicesInitializer.DependencyStatus);
        Assert.Empty(f.Analytics.Events);
        Assert.Empty(f.Analytics.UserProperties);
        Assert.Empty(f.Attribution.Events);
        Assert.False(File.Exists(f.EventPath));
        Assert.Equal((2, 7L, false, 40L), Values(f.Remote));
        // Null, and not just a completed task: the fetch was not even begun.
        Assert.Null(f.Remote.Fetching);
        Assert.DoesNotContain(f.Services.Log.Lines, l => l.StartsWith("Received Registration Token", StringComparison.Ordinal));
        Assert.Single(f.Services.Log.Lines, l => l.StartsWith("Services unavailable (UnavailableMissing)", StringComparison.Ordinal));
        Assert.Null(f.Host.Scene.FindObjectOfType<ServicesInitializer>()!.app);
    }

    /// <summary>The remote service as the controller sees it, noting which thread reads the values.</summary>
    private sealed class ReadingThreads(IRemoteConfigService inner) : IRemoteConfigService
    {
        /// <summary>
        /// A concurrent collection, as the reads are expected on a worker thread and the ids are
        /// checked on the test's thread.
        /// </summary>
        public readonly System.Collections.Concurrent.ConcurrentBag<int> Threads = new();

        public Task SetDefaultsAsync(IReadOnlyDictionary<string, object> defaults) => inner.SetDefaultsAsync(defaults);
        public Task FetchAsync(TimeSpan? cacheExpiration) => inner.FetchAsync(cacheExpiration);
        public Task ActivateAsync() => inner.ActivateAsync();

        public long GetLong(string key)
        {
            Threads.Add(Environment.CurrentManagedThreadId);
            return inner.GetLong(key);
        }

        public bool GetBool(string key)
        {
            Threads.Add(Environment.CurrentManagedThreadId);
            return inner.GetBool(key);
        }
    }

    [Fact]
    public void With_a_latency_the_values_are_copied_off_the_main_thread_and_the_main_thread_then_reads_them_whole()
    {
        var clock = new FakeTimeProvider();
        using var f = new ServicesFixture(o => o with { Latency = new ServiceLatency(TimeSpan.FromMilliseconds(200), clock) }, remoteConfigJson: Tuned);
        var reads = new ReadingThreads(f.Remote.Service);
        // Start-up is waiting for the dependency check, so the controller has not looked at its service yet.
        f.Remote.Service = reads;
        // The test does not await anything, so it stays on this thread, and a read noted with this
        // id would be one made on the main thread.
        int main = Environment.CurrentManagedThreadId;

        // Each step answers 200 ms after it was asked; the clock moves on until the copy is done (bounded in real time too).
        var until = DateTime.UtcNow + TimeSpan.FromSeconds(20);
        // Fetching may still be null here, and the pattern treats null as not completed, so the
        // loop runs on. The services' latency passes only through clock.Advance; the sleep gives
        // the worker real time. If the limit passes, the assertion after the loop fails instead of
        // the test hanging.
        while (f.Remote.Fetching is not { IsCompleted: true } && DateTime.UtcNow < until)
        {
            // The copy may be under way on its worker: each field is its default or its new value, never anything else.
            var (inter, review, _, again) = Values(f.Remote);
            Assert.Contains(inter, new[] { 2, 3 });
            Assert.Contains(review, new[] { 7L, 1L });
            Assert.Contains(again, new[] { 40L, 5L });
            clock.Advance(TimeSpan.FromMilliseconds(200));
            f.Host.Step();
            Thread.Sleep(5);
        }

        Assert.True(f.Remote.Fetching!.IsCompletedSuccessfully);
        Assert.Equal((3, 1L, true, 5L), Values(f.Remote));
        Assert.NotEmpty(reads.Threads);
        Assert.DoesNotContain(main, reads.Threads);
    }

    public static TheoryData<int, string, string, string[]> Milestones => new()
    {
        // Level won first; the service and event recorded; its parameters as name=value, in order.
        { 3, "analytics", "FINISH_3_LEVEL", ["FINISH_3_LEVEL=1"] },
        { 20, "analytics", "FINISH_20_LEVEL", ["FINISH_20_LEVEL=1"] },
        { 60, "attribution", "FINISH_60_LEVEL_BEGINNER", [] },
        { 360, "attribution", "FINISH_60_LEVEL_GOD", [] },
    };

    [Theory]
    [MemberData(nameof(Milestones))]
    public void A_first_win_writes_its_milestone_and_level_length_as_json_lines_with_time_and_ordered_parameters(
        int level, string service, string name, string[] parameters)
    {
        using var f = new ServicesFixture();
        f.Open(level).Win();

        var lines = File.ReadAllLines(f.EventPath).Select(l => JsonDocument.Parse(l).RootElement).ToList();
        static string[] Params(JsonElement e) =>
            e.GetProperty("params").EnumerateArray().Select(p => p.GetProperty("name").GetString() + "=" + p.GetProperty("value").GetString()).ToArray();
        // Lines for user properties have no "event", so TryGetProperty is needed; GetProperty
        // would throw on them.
        var milestone = Assert.Single(lines, l => l.TryGetProperty("event", out var e) && e.GetString() == name);
        Assert.Equal(service, milestone.GetProperty("service").GetString());
        Assert.Equal(parameters, Params(milestone));
        Assert.True(DateTimeOffset.TryParse(milestone.GetProperty("time").GetString(), out _));

        // A stage has 60 levels. Level 3 gives 3 and stage index 2 / 60 = 0, Beginner; level 60
        // gives 60, not 0, and 59 / 60 = 0, still Beginner; level 360 gives 60 and 359 / 60 = 5,
        // God.
        int inStage = level % 60 == 0 ? 60 : level % 60;
        string stage = new[] { "Beginner", "Normal", "Hard", "Super Hard", "Nightmare", "God" }[(level - 1) / 60];
        var length = Assert.Single(lines, l => l.TryGetProperty("event", out var e) && e.GetString() == "LEVEL_LENGTH");
        // CurrentTime is read after the win, so it must still hold the time that was sent.
        Assert.Equal([$"LEVEL_LENGTH={f.Play.CurrentTime}", $"LEVEL_UP={inStage}", $"LEVEL_MODE={stage}"], Params(length));
        Assert.Contains(lines, l => l.TryGetProperty("user_property", out var p) && p.GetString() == "installation_id");
    }

    [Fact]
    public void A_message_dropped_in_the_inbox_is_logged_by_its_sender()
    {
        using var f = new ServicesFixture();
        string inbox = Path.Combine(f.DataFolder, LocalPushMessaging.InboxName);
        Directory.CreateDirectory(inbox);
        string file = Path.Combine(inbox, "m.json");
        File.WriteAllText(file, """{ "from": "news-team", "data": { "title": "New levels" } }""");
        // The file is made five seconds old, so that the poll right after it does not meet one
        // written at this very moment.
        File.SetLastWriteTimeUtc(file, DateTime.UtcNow.AddSeconds(-5));

        Assert.Equal(1, f.Push.Poll());
        Assert.Contains("Received a new message from: news-team", f.Services.Log.Lines);
    }
}
