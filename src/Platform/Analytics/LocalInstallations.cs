using Tilestack.Platform.LocalServices;
using Tilestack.Platform.Services;

namespace Tilestack.Platform.Analytics;

/// <summary>
/// The installation id of this machine's game: 32 hex digits, made at the first request and kept in the
/// key-value store under <see cref="StoreKey"/>, so every later start reports the same id. It names no one and
/// leaves the machine only in the local event file.
/// </summary>
public sealed class LocalInstallations : IInstallations
{
    public const string StoreKey = "INSTALLATION_ID";

    private readonly IKeyValueStore _store;
    private readonly ILog? _log;
    private readonly ServiceLatency _latency;
    private readonly Lock _gate = new();

    public LocalInstallations(IKeyValueStore store, ILog? log = null, ServiceLatency? latency = null)
    {
        _store = store;
        _log = log;
        _latency = latency ?? ServiceLatency.None;
    }

    public Task<string> GetIdAsync() => _latency.Answer(GetOrCreate);

    private string GetOrCreate()
    {
        // Two requests at once must agree on one id.
        lock (_gate)
        {
            string stored = _store.GetString(StoreKey);
            if (IsId(stored)) return stored;
            if (stored.Length > 0) _log?.Warning($"Stored installation id is not 32 hex digits; a new one is made.");
            string id = Guid.NewGuid().ToString("N");
            _store.SetString(StoreKey, id);
            return id;
        }
    }

    internal static bool IsId(string s) => s.Length == 32 && s.All(char.IsAsciiHexDigitLower);
}
