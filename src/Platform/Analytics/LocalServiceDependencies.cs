using Tilestack.Platform.LocalServices;

namespace Tilestack.Platform.Analytics;

/// <summary>
/// The dependency check of this machine's local services. It answers <see cref="DependencyStatus.Available"/>
/// unless told otherwise (the launcher's <c>--no-services</c>, or a test), and the local analytics, attribution and
/// messages refuse to work while it would answer anything else, as their real counterparts do.
/// </summary>
public sealed class LocalServiceDependencies : IServiceDependencies
{
    private readonly ServiceLatency _latency;

    public LocalServiceDependencies(DependencyStatus status = DependencyStatus.Available, ServiceLatency? latency = null)
    {
        Status = status;
        _latency = latency ?? ServiceLatency.None;
    }

    /// <summary>What every check answers.</summary>
    public DependencyStatus Status { get; }

    public bool IsAvailable => Status == DependencyStatus.Available;

    public object DefaultInstance { get; } = new LocalAppInstance();

    public Task<DependencyStatus> CheckAndFixDependenciesAsync() => _latency.Answer(() => Status);

    /// <summary>The default application object: here only a name the log can show.</summary>
    private sealed class LocalAppInstance
    {
        public override string ToString() => "local services";
    }
}
