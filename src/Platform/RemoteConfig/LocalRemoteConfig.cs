using Tilestack.Platform.LocalServices;
using Tilestack.Platform.Services;

namespace Tilestack.Platform.RemoteConfig;

/// <summary>
/// The remote configuration of this machine. The operator's values are a JSON file (see
/// <see cref="RemoteConfigFile"/>); a fetch reads it, unless values fetched less than the cache expiration ago
/// are still fresh, and the activation that follows makes them the ones reads answer. Until then, and for any key
/// the file lacks or gives the wrong type, reads answer the registered default. Every step answers after the
/// <see cref="ServiceLatency"/>, from a timer thread when that is above zero. A test may publish a value with
/// <see cref="SetRemote"/>; it arrives with the next fetch, over the file's.
/// </summary>
public sealed class LocalRemoteConfig : IRemoteConfigService
{
    /// <summary>How long fetched values stay fresh when the caller does not say.</summary>
    public static readonly TimeSpan DefaultCacheExpiration = TimeSpan.FromHours(12);

    private readonly ILog? _log;
    private readonly ServiceLatency _latency;
    private readonly Lock _gate = new();
    private readonly Dictionary<string, object> _defaults = new();
    private readonly Dictionary<string, object> _remote = new();
    private readonly Dictionary<string, object> _active = new();
    private readonly HashSet<string> _mistypedReported = new();
    private Dictionary<string, object>? _fetched;
    private DateTimeOffset? _fetchedAt;
    private int _fetchCount;
    private TimeSpan? _lastCacheExpiration;

    /// <param name="log">Where wrongly typed values are reported.</param>
    /// <param name="sourceFile">The operator's file; null when values come only from <see cref="SetRemote"/>.</param>
    /// <param name="latency">How long each step takes; none by default.</param>
    public LocalRemoteConfig(ILog? log = null, string? sourceFile = null, ServiceLatency? latency = null)
    {
        _log = log;
        SourceFile = sourceFile;
        _latency = latency ?? ServiceLatency.None;
    }

    public string? SourceFile { get; }

    /// <summary>Fetches that read the source (fresh cached values do not count).</summary>
    public int FetchCount { get { lock (_gate) return _fetchCount; } }

    public TimeSpan? LastCacheExpiration { get { lock (_gate) return _lastCacheExpiration; } }

    /// <summary>A value as the operator would publish it (a <see cref="long"/> or a <see cref="bool"/>).</summary>
    public void SetRemote(string key, object value)
    {
        lock (_gate) _remote[key] = value;
    }

    public Task SetDefaultsAsync(IReadOnlyDictionary<string, object> defaults) => _latency.Answer(() =>
    {
        lock (_gate)
            foreach (var (key, value) in defaults) _defaults[key] = value;
    });

    public Task FetchAsync(TimeSpan? cacheExpiration) => _latency.Answer(() => Fetch(cacheExpiration));

    public Task ActivateAsync() => _latency.Answer(() =>
    {
        lock (_gate)
        {
            if (_fetched == null) return;
            foreach (var (key, value) in _fetched) _active[key] = value;
            _fetched = null;
        }
    });

    public long GetLong(string key) => Read<long>(key) ?? 0;

    public bool GetBool(string key) => Read<bool>(key) ?? false;

    private void Fetch(TimeSpan? cacheExpiration)
    {
        var now = _latency.Time.GetUtcNow();
        lock (_gate)
        {
            _lastCacheExpiration = cacheExpiration;
            if (_fetchedAt is { } at && now - at < (cacheExpiration ?? DefaultCacheExpiration)) return;
        }
        // Read outside the lock: a slow disk must not hold up reads of the active values.
        RemoteConfigFile.Contents? contents = SourceFile == null ? null : RemoteConfigFile.Read(SourceFile);
        foreach (var problem in contents?.Problems ?? []) _log?.Warning("Remote configuration: " + problem + ".");
        lock (_gate)
        {
            _fetchCount++;
            _fetched = new Dictionary<string, object>(contents?.Values ?? new Dictionary<string, object>());
            foreach (var (key, value) in _remote) _fetched[key] = value;
            _fetchedAt = now;
            _log?.Info($"Remote configuration: fetched {_fetched.Count} values{(SourceFile != null ? " from " + SourceFile : "")}.");
        }
    }

    // An active value of another type than the key's default is the operator's mistake: the default answers.
    private T? Read<T>(string key) where T : struct
    {
        lock (_gate)
        {
            bool hasDefault = _defaults.TryGetValue(key, out var fallback);
            if (_active.TryGetValue(key, out var value))
            {
                if (value is T t && (!hasDefault || fallback is T)) return t;
                if (!hasDefault && value is not T) return Convert<T>(value);
                if (_mistypedReported.Add(key))
                    _log?.Warning($"Remote configuration: \"{key}\" is {Describe(value)} where {Describe(fallback)} is expected; the default {Format(fallback)} stays.");
            }
            return hasDefault && fallback is T d ? d : null;
        }
    }

    private static T? Convert<T>(object value) where T : struct => value switch
    {
        bool b when typeof(T) == typeof(long) => (T)(object)(b ? 1L : 0L),
        long l when typeof(T) == typeof(bool) => (T)(object)(l != 0),
        _ => null,
    };

    private static string Describe(object? v) => v switch { bool => "true or false", long or int => "a whole number", _ => "a value" };

    private static string Format(object? v) => v switch { bool b => b ? "true" : "false", null => "none", _ => v.ToString() ?? "" };
}
