namespace Tilestack.Platform.Analytics;

/// <summary>The services' platform: checks (and where it can, fixes) what analytics, remote values and messages need.</summary>
public interface IServiceDependencies
{
    Task<DependencyStatus> CheckAndFixDependenciesAsync();

    /// <summary>The platform's default application object, which the game keeps once start-up has passed the check.</summary>
    object DefaultInstance { get; }
}
