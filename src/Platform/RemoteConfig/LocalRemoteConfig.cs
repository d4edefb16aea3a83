using Tilestack.Platform.Services;

namespace Tilestack.Platform.RemoteConfig;

/// <summary>
/// The remote configuration of this machine: no network, so a fetch brings nothing and the defaults
/// hold. A test may stand in for the operator with <see cref="SetRemote"/>; such a value arrives with
/// the next fetch and counts after the activation that follows. Every task completes at once.
/// </summary>
public sealed class LocalRemoteConfig : IRemoteConfigService
{
    private readonly ILog? _log;
    private readonly Dictionary<string, object> _defaults = new();
    private readonly Dictionary<string, object> _remote = new();
    private readonly Dictionary<string, object> _fetched = new();
    private readonly Dictionary<string, object> _active = new();

    public LocalRemoteConfig(ILog? log = null) => _log = log;

    public int FetchCount { get; private set; }
    public TimeSpan? LastCacheExpiration { get; private set; }

    /// <summary>A value as the operator would publish it (a <see cref="long"/> or a <see cref="bool"/>).</summary>
    public void SetRemote(string key, object value) => _remote[key] = value;

    public Task SetDefaultsAsync(IReadOnlyDictionary<string, object> defaults)
    {
        foreach (var (key, value) in defaults) _defaults[key] = value;
        return Task.CompletedTask;
    }

    public Task FetchAsync(TimeSpan? cacheExpiration)
    {
        FetchCount++;
        LastCacheExpiration = cacheExpiration;
        _fetched.Clear();
        foreach (var (key, value) in _remote) _fetched[key] = value;
        _log?.Info($"Remote configuration (local, no network): fetched {_fetched.Count} values");
        return Task.CompletedTask;
    }

    public Task ActivateAsync()
    {
        foreach (var (key, value) in _fetched) _active[key] = value;
        return Task.CompletedTask;
    }

    public long GetLong(string key) => Read(key) switch
    {
        long l => l,
        int i => i,
        bool b => b ? 1 : 0,
        _ => 0,
    };

    public bool GetBool(string key) => Read(key) switch
    {
        bool b => b,
        long l => l != 0,
        int i => i != 0,
        _ => false,
    };

    private object? Read(string key) =>
        _active.TryGetValue(key, out var v) ? v : _defaults.GetValueOrDefault(key);
}
