/*
 * Checks push messaging that takes its messages from JSON files in an inbox folder. The tests drop
 * files, call Poll by hand and look at the events raised, the files left and the log. A settled
 * file is delivered and deleted, a fresh one waits, and one that cannot be read as a message is
 * moved to a folder for rejects. Poll returns how many messages it delivered.
 */
using Tilestack.Platform.Push;
using Tilestack.Platform.Services.Headless;
using Tilestack.Platform.Tests.Services;

namespace Tilestack.Platform.Tests.Push;

public sealed class LocalPushMessagingTests : IDisposable
{
    private readonly TempFolder _folder = new();
    private readonly MemoryLog _log = new();

    public void Dispose() => _folder.Dispose();

    private string Inbox => _folder.Combine("inbox");

    // A poll interval no test lives to see, so only the test's own polls deliver.
    private LocalPushMessaging Messaging() => new(Inbox, _log, pollInterval: TimeSpan.FromHours(1));

    /// <summary>
    /// Writes a message file into the inbox, creating the folder on first use. Unless settled is
    /// false, the file is made to look old enough to be taken.
    /// </summary>
    private string Drop(string name, string json, bool settled = true)
    {
        Directory.CreateDirectory(Inbox);
        string path = Path.Combine(Inbox, name);
        File.WriteAllText(path, json);
        // Must come after the write, which would set the time to now. Files written just now are
        // passed over, as they may still be incomplete.
        if (settled) File.SetLastWriteTimeUtc(path, DateTime.UtcNow - TimeSpan.FromSeconds(5));
        return path;
    }

    [Fact]
    public void A_token_listener_hears_one_token_of_64_hex_digits()
    {
        using var push = Messaging();
        var tokens = new List<string>();
        push.TokenReceived += (_, e) => tokens.Add(e.Token);

        // Nothing is polled here: adding the listener is enough to bring the token.
        Assert.Matches("^[0-9a-f]{64}$", Assert.Single(tokens));
    }

    [Fact]
    public void Settled_messages_are_delivered_once_in_name_order_and_their_files_removed()
    {
        using var push = Messaging();
        var got = new List<PushMessage>();
        push.MessageReceived += (_, e) => got.Add(e.Message);
        // Written before a.json on purpose, so that delivery by writing order would fail the test.
        string b = Drop("b.json", """{ "from": "news", "data": { "title": "Hi", "n": 3 } }""");
        Drop("a.json", """{ "from": "tips" }""");
        string fresh = Drop("c.json", """{ "from": "later" }""", settled: false);

        Assert.Equal(2, push.Poll());
        // Only c.json is left, and it is still too fresh to take.
        Assert.Equal(0, push.Poll());

        Assert.Equal(["tips", "news"], got.Select(m => m.From));
        // Data values arrive as text, so the number 3 becomes "3".
        Assert.Equal(new Dictionary<string, string> { ["title"] = "Hi", ["n"] = "3" }, got[1].Data);
        Assert.False(File.Exists(b));
        Assert.True(File.Exists(fresh));
    }

    /// <summary>
    /// The three cases are JSON cut off in the middle, an array in place of an object, and a data
    /// field that is not an object.
    /// </summary>
    [Theory]
    [InlineData("{ \"from\": ")]
    [InlineData("[1, 2]")]
    [InlineData("{ \"from\": \"x\", \"data\": 5 }")]
    public void A_file_that_is_no_message_is_moved_aside_with_one_log_line(string json)
    {
        using var push = Messaging();
        int delivered = 0;
        push.MessageReceived += (_, _) => delivered++;
        Drop("bad.json", json);

        push.Poll();
        // The second poll shows that the rejected file is not picked up and logged again.
        push.Poll();

        Assert.Equal(0, delivered);
        Assert.True(File.Exists(Path.Combine(Inbox, LocalPushMessaging.RejectedName, "bad.json")));
        Assert.Single(_log.Lines, l => l.StartsWith("Push message bad.json is ", StringComparison.Ordinal));
    }

    [Fact]
    public void Nothing_is_taken_from_the_inbox_until_someone_listens_and_a_failing_listener_stops_no_delivery()
    {
        using var push = Messaging();
        string a = Drop("a.json", """{ "from": "one" }""");
        // With no message listener the poll delivers nothing and leaves the file, so the message
        // is not lost and arrives below together with b.json.
        Assert.Equal(0, push.Poll());
        Assert.True(File.Exists(a));

        var got = new List<string>();
        // Added first, so the second listener gets its messages only if each one is called under
        // its own guard. It throws once per message, hence two log lines.
        push.MessageReceived += (_, _) => throw new InvalidOperationException("boom");
        push.MessageReceived += (_, e) => got.Add(e.Message.From);
        Drop("b.json", """{ "from": "two" }""");
        push.Poll();

        Assert.Equal(["one", "two"], got);
        Assert.Equal(2, _log.Lines.Count(l => l == "A push listener failed: boom"));
    }
}
