using System.Text.Json;
using Tilestack.Platform.Services;

namespace Tilestack.Platform.Push;

/// <summary>
/// The push messages of this machine: a message is a small JSON file dropped into the inbox folder,
/// <c>{"from": "news", "data": {"title": "..."}}</c>. Once something listens for messages, the inbox is looked at
/// every <see cref="PollInterval"/> (a directory listing on a timer thread; the frames never wait for it), each message left
/// alone for <see cref="SettleTime"/> is delivered
/// once and its file removed; a file that is not such a message is moved to <c>rejected/</c> with one log line.
/// The registration token is made for the run and handed to the first token listener.
/// </summary>
public sealed class LocalPushMessaging : IPushMessaging, IDisposable
{
    /// <summary>The inbox's name in the data folder.</summary>
    public const string InboxName = "inbox";

    public const string RejectedName = "rejected";

    /// <summary>Files a poll delivers at most; the rest wait for the next one.</summary>
    public const int MaxPerPoll = 16;

    private const long MaxBytes = 64 * 1024;

    /// <summary>How long a message file must have been left alone before it is read.</summary>
    public static readonly TimeSpan SettleTime = TimeSpan.FromSeconds(1);

    private readonly ILog? _log;
    private readonly TimeProvider _time;
    private readonly Lock _gate = new();
    private readonly string _token = NewToken();
    private EventHandler<TokenReceivedEventArgs>? _tokenReceived;
    private EventHandler<MessageReceivedEventArgs>? _messageReceived;
    private ITimer? _timer;
    private bool _disposed;

    /// <param name="inboxFolder">The folder messages arrive in; null for none (tokens only).</param>
    public LocalPushMessaging(string? inboxFolder, ILog? log = null, TimeSpan? pollInterval = null, TimeProvider? time = null)
    {
        InboxFolder = inboxFolder;
        _log = log;
        PollInterval = pollInterval ?? TimeSpan.FromSeconds(2);
        _time = time ?? TimeProvider.System;
    }

    public string? InboxFolder { get; }

    // From two random GUIDs, which the system's secure source fills: the runtime's own random-number generator
    // loads the whole OpenSSL library on Linux (megabytes kept resident) for a token that never leaves this machine.
    private static string NewToken()
    {
        Span<byte> bytes = stackalloc byte[32];
        Guid.NewGuid().TryWriteBytes(bytes);
        Guid.NewGuid().TryWriteBytes(bytes[16..]);
        return Convert.ToHexStringLower(bytes);
    }

    public TimeSpan PollInterval { get; }

    public event EventHandler<TokenReceivedEventArgs>? TokenReceived
    {
        add
        {
            lock (_gate) _tokenReceived += value;
            // A token listener hears the token as soon as it subscribes, as it would once registration succeeded.
            if (value != null) Deliver(() => value(this, new TokenReceivedEventArgs(_token)));
        }
        remove { lock (_gate) _tokenReceived -= value; }
    }

    public event EventHandler<MessageReceivedEventArgs>? MessageReceived
    {
        add
        {
            lock (_gate)
            {
                _messageReceived += value;
                if (_timer == null && !_disposed && InboxFolder != null)
                    _timer = _time.CreateTimer(_ => Poll(), null, PollInterval, PollInterval);
            }
        }
        remove { lock (_gate) _messageReceived -= value; }
    }

    /// <summary>Delivers what waits in the inbox now; returns how many messages were delivered.</summary>
    public int Poll()
    {
        EventHandler<MessageReceivedEventArgs>? handlers;
        lock (_gate) handlers = _messageReceived;
        if (handlers == null || InboxFolder == null || !Directory.Exists(InboxFolder)) return 0;
        string[] files;
        try
        {
            files = Directory.GetFiles(InboxFolder, "*.json");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return 0;
        }
        Array.Sort(files, StringComparer.Ordinal);
        int delivered = 0;
        var settled = DateTime.UtcNow - SettleTime;
        foreach (string file in files.Take(MaxPerPoll))
        {
            // A file written in the last moment may still be being written; the next poll takes it.
            if (File.GetLastWriteTimeUtc(file) > settled) continue;
            var message = ReadMessage(file, out string? problem);
            if (message == null)
            {
                if (problem != null) Reject(file, problem);
                continue;
            }
            try { File.Delete(file); }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                // A message that can't be removed would be delivered at every poll: deliver it never.
                _log?.Warning($"Push message {file} could not be removed ({e.Message}); not delivered.");
                continue;
            }
            var args = new MessageReceivedEventArgs(message);
            foreach (var handler in handlers.GetInvocationList().Cast<EventHandler<MessageReceivedEventArgs>>())
                Deliver(() => handler(this, args));
            delivered++;
        }
        return delivered;
    }

    public void Dispose()
    {
        lock (_gate)
        {
            _disposed = true;
            _timer?.Dispose();
            _timer = null;
        }
    }

    /// <summary>Parses a message file; null with a problem for a bad one, null without for one still being written.</summary>
    internal static PushMessage? ReadMessage(string file, out string? problem)
    {
        problem = null;
        string text;
        try
        {
            if (new FileInfo(file).Length > MaxBytes) { problem = $"larger than {MaxBytes / 1024} KB"; return null; }
            text = File.ReadAllText(file);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }
        try
        {
            using var doc = JsonDocument.Parse(text);
            var root = doc.RootElement;
            if (root.ValueKind != JsonValueKind.Object) { problem = "not a JSON object"; return null; }
            string from = root.TryGetProperty("from", out var f) && f.ValueKind == JsonValueKind.String ? f.GetString()! : "";
            var data = new Dictionary<string, string>(StringComparer.Ordinal);
            if (root.TryGetProperty("data", out var d))
            {
                if (d.ValueKind != JsonValueKind.Object) { problem = "\"data\" is not an object"; return null; }
                foreach (var member in d.EnumerateObject())
                    data[member.Name] = member.Value.ValueKind == JsonValueKind.String ? member.Value.GetString()! : member.Value.GetRawText();
            }
            return new PushMessage(from, data);
        }
        catch (JsonException e)
        {
            problem = $"not JSON ({e.Message})";
            return null;
        }
    }

    private void Reject(string file, string problem)
    {
        string folder = Path.Combine(InboxFolder!, RejectedName);
        try
        {
            Directory.CreateDirectory(folder);
            File.Move(file, Path.Combine(folder, Path.GetFileName(file)), overwrite: true);
            _log?.Warning($"Push message {Path.GetFileName(file)} is {problem}; moved to {folder}.");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _log?.Warning($"Push message {Path.GetFileName(file)} is {problem} and could not be moved aside ({e.Message}).");
        }
    }

    // A listener's fault is its own: the service goes on delivering.
    private void Deliver(Action notify)
    {
        try { notify(); }
        catch (Exception e) { _log?.Warning($"A push listener failed: {e.Message}"); }
    }
}
