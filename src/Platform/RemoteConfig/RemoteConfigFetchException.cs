namespace Tilestack.Platform.RemoteConfig;

/// <summary>A fetch that brought nothing; the message says why in one line.</summary>
public sealed class RemoteConfigFetchException(string message) : Exception(message);
