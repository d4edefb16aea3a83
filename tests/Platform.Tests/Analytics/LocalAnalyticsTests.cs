/*
 * Exercises the local analytics, attribution and installation-id services end to end. The
 * analytics and attribution services write to one EventFile in a temporary folder and take their
 * times from a fake clock; the tests then parse the file back as JSON lines, or look at the
 * in-memory lists of events and properties. The installation id goes through an in-memory store
 * instead. xUnit builds a new instance of the class for each test, so folder and clock are not
 * shared between tests, and Dispose releases the folder.
 */
using System.Text.Json;
using Microsoft.Extensions.Time.Testing;
using Tilestack.Platform.Analytics;
using Tilestack.Platform.Services.Common;
using Tilestack.Platform.Services.Headless;
using Tilestack.Platform.Tests.Services;

namespace Tilestack.Platform.Tests.Analytics;

public sealed class LocalAnalyticsTests : IDisposable
{
    private readonly TempFolder _folder = new();
    /// <summary>
    /// Time stands still until a test advances it, which lets the tests compare timestamps as exact
    /// text down to the millisecond.
    /// </summary>
    private readonly FakeTimeProvider _clock = new(new DateTimeOffset(2025, 6, 15, 12, 0, 0, TimeSpan.Zero));

    public void Dispose() => _folder.Dispose();

    private string EventPath => _folder.Combine(EventFile.FileName);

    /// <summary>
    /// Parsing line by line is itself a check: a record broken over two lines or cut short would
    /// make Parse throw. Clone detaches each element from its JsonDocument, so it can be used after
    /// the document is gone.
    /// </summary>
    private static List<JsonElement> Lines(string path) =>
        File.ReadAllLines(path).Select(l => JsonDocument.Parse(l).RootElement.Clone()).ToList();

    [Fact]
    public void Each_event_is_one_json_line_with_its_time_service_name_and_parameters_in_order()
    {
        using var file = new EventFile(EventPath);
        var analytics = new LocalAnalytics(new MemoryLog(), file, time: _clock);
        var attribution = new LocalAttribution(null, file, time: _clock);

        analytics.LogEvent("LEVEL_LENGTH", [new("LEVEL_LENGTH", "42"), new("LEVEL_UP", "20"), new("LEVEL_MODE", "Super Hard")]);
        // Only the second and third records fall after this step, so the first must read
        // 12:00:00.000 and the second 12:00:01.500.
        _clock.Advance(TimeSpan.FromSeconds(1.5));
        attribution.TrackEvent("FINISH_60_LEVEL_BEGINNER");
        analytics.SetUserProperty("installation_id", "0123abcd");

        // The EventFile is not disposed until the method ends, so the records have to be readable
        // on disk before that.
        var lines = Lines(EventPath);
        Assert.Equal(3, lines.Count);
        Assert.Equal("2025-06-15T12:00:00.000+00:00", lines[0].GetProperty("time").GetString());
        Assert.Equal(("analytics", "LEVEL_LENGTH"), (lines[0].GetProperty("service").GetString(), lines[0].GetProperty("event").GetString()));
        Assert.Equal([("LEVEL_LENGTH", "42"), ("LEVEL_UP", "20"), ("LEVEL_MODE", "Super Hard")],
            lines[0].GetProperty("params").EnumerateArray().Select(p => (p.GetProperty("name").GetString(), p.GetProperty("value").GetString())));
        Assert.Equal(("2025-06-15T12:00:01.500+00:00", "attribution", "FINISH_60_LEVEL_BEGINNER", 0),
            (lines[1].GetProperty("time").GetString(), lines[1].GetProperty("service").GetString(), lines[1].GetProperty("event").GetString(), lines[1].GetProperty("params").GetArrayLength()));
        // A user property takes its own line in the same file, with its name under user_property
        // rather than in a params array.
        Assert.Equal(("installation_id", "0123abcd"), (lines[2].GetProperty("user_property").GetString(), lines[2].GetProperty("value").GetString()));
    }

    [Fact]
    public void Texts_that_need_escaping_stay_one_line_of_valid_json()
    {
        using var file = new EventFile(EventPath);
        new LocalAnalytics(null, file, time: _clock).LogEvent("e", [new("a\"b", "line\nbreak \\ é")]);

        // A raw line break in the value would give two physical lines, so a single parsed line
        // shows that it was escaped; the next assert shows that it comes back unchanged.
        var p = Assert.Single(Lines(EventPath)).GetProperty("params")[0];
        Assert.Equal(("a\"b", "line\nbreak \\ é"), (p.GetProperty("name").GetString(), p.GetProperty("value").GetString()));
    }

    [Fact]
    public void The_record_is_capped_older_lines_move_to_the_rotated_file_and_the_newest_is_kept()
    {
        using var file = new EventFile(EventPath, capBytes: 1024);
        var analytics = new LocalAnalytics(null, file, time: _clock);
        // Time, service and event name alone come to over 50 bytes a record, so 200 records far
        // exceed the 2048 bytes that both files may hold together. The file has to rotate more
        // than once, and the oldest records are lost.
        for (int i = 0; i < 200; i++) analytics.LogEvent("FINISH_3_LEVEL", [new("n", i.ToString())]);

        Assert.InRange(new FileInfo(EventPath).Length, 1, 1024);
        Assert.InRange(new FileInfo(file.RotatedPath).Length, 1, 1024);
        // The loop ends at 199, so that value must be last in the current file, not in the rotated
        // one.
        var newest = Lines(EventPath).Last();
        Assert.Equal("199", newest.GetProperty("params")[0].GetProperty("value").GetString());
        // Each rotated line still parses and names its event, so rotation falls between records
        // and not inside one.
        Assert.All(Lines(file.RotatedPath), l => Assert.Equal("FINISH_3_LEVEL", l.GetProperty("event").GetString()));
    }

    [Fact]
    public void Without_the_services_dependencies_or_with_collection_off_nothing_is_recorded()
    {
        using var file = new EventFile(EventPath);
        var missing = new LocalServiceDependencies(DependencyStatus.UnavailableMissing);
        var analytics = new LocalAnalytics(null, file, missing, _clock);
        var attribution = new LocalAttribution(null, file, missing, _clock);
        analytics.LogEvent("FINISH_3_LEVEL", [new("FINISH_3_LEVEL", "1")]);
        analytics.SetUserProperty("installation_id", "x");
        attribution.TrackEvent("FINISH_60_LEVEL_GOD");

        // No dependency status is passed here, so the collection switch alone has to stop the
        // event.
        var off = new LocalAnalytics(null, file, time: _clock);
        off.SetAnalyticsCollectionEnabled(false);
        off.LogEvent("FINISH_5_LEVEL", []);

        Assert.Empty(analytics.Events);
        Assert.Empty(analytics.UserProperties);
        Assert.Empty(attribution.Events);
        Assert.Empty(off.Events);
        // The path must stay unused: neither constructing an EventFile nor a dropped event may
        // create the file.
        Assert.False(File.Exists(EventPath));
    }

    [Fact]
    public void A_record_that_cannot_be_written_costs_one_warning_and_the_events_go_on_in_memory()
    {
        var log = new MemoryLog();
        // A folder where the file should be.
        Directory.CreateDirectory(EventPath);
        using var file = new EventFile(EventPath, log: log);
        var analytics = new LocalAnalytics(null, file, time: _clock);

        analytics.LogEvent("a", []);
        analytics.LogEvent("b", []);

        // Both events fail to reach the disk, yet exactly one line may match; a warning for each
        // failure would break this.
        Assert.Single(log.Lines, l => l.StartsWith($"Event record {EventPath} could not be written", StringComparison.Ordinal));
        Assert.Equal(["a", "b"], analytics.Events.Select(e => e.Name));
    }

    [Fact]
    public async Task The_installation_id_is_made_once_and_kept_in_the_store()
    {
        var store = new MemoryStore();
        var first = await new LocalInstallations(store).GetIdAsync();
        // A second instance over the same store cannot take the id from a field of the first, so
        // an equal result must have come from the store.
        var again = await new LocalInstallations(store).GetIdAsync();

        Assert.Matches("^[0-9a-f]{32}$", first);
        Assert.Equal(first, again);
        Assert.Equal(first, store.GetString(LocalInstallations.StoreKey));

        // A stored value that is not 32 lowercase hex digits is not returned: a new id is made and
        // one line is logged.
        store.SetString(LocalInstallations.StoreKey, "not an id");
        var log = new MemoryLog();
        var remade = await new LocalInstallations(store, log).GetIdAsync();
        Assert.Matches("^[0-9a-f]{32}$", remade);
        Assert.Single(log.Lines);
    }
}
