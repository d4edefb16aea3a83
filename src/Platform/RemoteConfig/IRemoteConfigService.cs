namespace Tilestack.Platform.RemoteConfig;

/// <summary>
/// A remote configuration service: in-app defaults, a fetch of the operator's values, and their
/// activation. Until something is activated every read answers the registered default.
/// </summary>
public interface IRemoteConfigService
{
    /// <summary>Registers defaults; values are <see cref="long"/> or <see cref="bool"/>.</summary>
    Task SetDefaultsAsync(IReadOnlyDictionary<string, object> defaults);

    /// <summary>Fetches values; a zero <paramref name="cacheExpiration"/> always asks afresh, null uses the service's own.</summary>
    Task FetchAsync(TimeSpan? cacheExpiration);

    /// <summary>Makes the last fetched values the ones reads answer.</summary>
    Task ActivateAsync();

    /// <summary>The active value, else the default, else 0.</summary>
    long GetLong(string key);

    /// <summary>The active value, else the default, else false.</summary>
    bool GetBool(string key);
}
