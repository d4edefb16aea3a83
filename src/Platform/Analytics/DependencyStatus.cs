namespace Tilestack.Platform.Analytics;

/// <summary>The answer of the services' dependency check; only <see cref="Available"/> lets them run.</summary>
public enum DependencyStatus
{
    Available = 0,
    /// <summary>Something the services need is switched off on this machine.</summary>
    UnavailableDisabled = 1,
    /// <summary>Something the services need is missing and could not be fixed.</summary>
    UnavailableMissing = 2,
}
