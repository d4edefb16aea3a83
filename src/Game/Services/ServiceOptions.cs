using Tilestack.Platform.Analytics;
using Tilestack.Platform.LocalServices;
using Tilestack.Platform.Scene;

namespace Tilestack.Game.Services;

/// <summary>
/// How the launcher (or a test) wants the local services of a scene: where their files live, whether start-up
/// runs them, whether their dependencies are there, how long they take to answer, and the log switch. Installed
/// on the scene before it is built; a scene without options gets <see cref="Default"/>: nothing on disk, no
/// start-up, answers at once.
/// </summary>
public sealed record ServiceOptions
{
    public static readonly ServiceOptions Default = new();

    /// <summary>Holds the event record, the remote values file and the message inbox; null keeps everything in memory.</summary>
    public string? DataFolder { get; init; }

    /// <summary>The remote values file when not <c>remote-config.json</c> in the data folder.</summary>
    public string? RemoteConfigFile { get; init; }

    /// <summary>The services' start-up runs on the first frame (the game does; most tests do not).</summary>
    public bool StartServices { get; init; }

    /// <summary>What the services' dependency check answers.</summary>
    public DependencyStatus Dependencies { get; init; } = DependencyStatus.Available;

    public ServiceLatency Latency { get; init; } = ServiceLatency.None;

    /// <summary>Log output of the build; null lets the build decide (on in development builds).</summary>
    public bool? LogOutput { get; init; }

    /// <summary>The saved data could not be opened: this session plays on a store in memory and keeps nothing.</summary>
    public bool SavingOff { get; init; }

    /// <summary>The log file that says why saving is off; null when the log goes to stderr only.</summary>
    public string? LogFile { get; init; }

    /// <summary>The event record's size before it is rotated.</summary>
    public long EventFileCap { get; init; } = EventFile.DefaultCapBytes;

    /// <summary>The remote values file these options point at, or null.</summary>
    public string? RemoteConfigPath =>
        RemoteConfigFile ?? (DataFolder != null ? Path.Combine(DataFolder, Platform.RemoteConfig.RemoteConfigFile.FileName) : null);

    public static void Install(GameScene scene, ServiceOptions options) => SceneLocal<ServiceOptions>.Set(scene, options);

    /// <summary>The options of the current scene.</summary>
    public static ServiceOptions Current => SceneLocal<ServiceOptions>.Value ?? Default;
}
