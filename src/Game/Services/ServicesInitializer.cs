using Tilestack.Platform.Analytics;
using Tilestack.Platform.Scene;

namespace Tilestack.Game.Services;

/// <summary>
/// Starts the outside services once: checks their dependencies, then switches on analytics, starts the remote
/// configuration and the push messages, and reports the installation id. Without the dependencies nothing is
/// started and the remote defaults stay.
/// </summary>
/// <remarks>Everything after the check runs as a continuation, perhaps on a worker thread, so it only writes this
/// component's own fields and calls services that are safe from any thread.</remarks>
public sealed class ServicesInitializer : Component
{
    public const string InstallationIdProperty = "installation_id";

    private volatile int _status = -1;
    private volatile object? _app;

    public bool dontDestroyOnLoad;

    /// <summary>The scene's push listener.</summary>
    public PushMessaging? remoteNotification;

    public IServiceDependencies? Dependencies { get; set; }

    public IInstallations? Installations { get; set; }

    /// <summary>The services' default application object, once the check has passed.</summary>
    public object? app => _app;

    /// <summary>The answer of this run's dependency check; until it has come the services count as not available.</summary>
    public static DependencyStatus DependencyStatus =>
        GameScene.Current?.FindObjectOfType<ServicesInitializer>() is { _status: >= 0 } s ? (DependencyStatus)s._status : DependencyStatus.UnavailableMissing;

    /// <summary>The start-up in progress; completes when the installation id has been set, or at the stop.</summary>
    public Task? Starting { get; private set; }

    protected override void Start()
    {
        // The game has one scene, so keeping it across loads is only recorded.
        dontDestroyOnLoad = true;
        Starting = StartServices();
    }

    private async Task StartServices()
    {
        // Looked up here, on the main thread; the continuations below must not search the scene.
        var log = Services.Log;
        var dependencies = Dependencies;
        var analytics = ServiceSinks.Analytics;
        var remote = RemoteConfigController.Instance;
        var push = remoteNotification;
        var installations = Installations;
        if (dependencies == null) return;

        DependencyStatus status;
        try { status = await dependencies.CheckAndFixDependenciesAsync().ConfigureAwait(false); }
        catch (Exception e)
        {
            log.Warning($"Services dependency check failed: {e.Message}");
            status = DependencyStatus.UnavailableMissing;
        }
        _status = (int)status;
        if (status != DependencyStatus.Available)
        {
            log.Warning($"Services unavailable ({status}): no analytics, remote values or push messages this run.");
            return;
        }
        analytics?.SetAnalyticsCollectionEnabled(true);
        _app = dependencies.DefaultInstance;
        remote.InitializingRemoteConfig();
        push?.InitPushMessaging();
        if (installations == null) return;
        var id = installations.GetIdAsync();
        try { await id.ConfigureAwait(false); }
        catch (Exception)
        {
            // Only completion is looked at: a failed request sets no property.
        }
        if (id.IsCompletedSuccessfully) analytics?.SetUserProperty(InstallationIdProperty, id.Result);
    }
}
