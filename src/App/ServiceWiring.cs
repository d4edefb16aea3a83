using Tilestack.App.Options;
using Tilestack.Game.Replay;
using Tilestack.Game.Services;
using Tilestack.Platform.Analytics;
using Tilestack.Platform.LocalServices;
using Tilestack.Platform.Services;
using Tilestack.Platform.Services.Common;
using Tilestack.Platform.Services.Desktop;

namespace Tilestack.App;

/// <summary>
/// The desktop's choices for the scene's services: the log behind the build's switch, links only of the game's
/// own schemes, and the local services' files in the data folder, answering after a short real wait.
/// </summary>
internal static class ServiceWiring
{
    public static GameServices ForScene(GameServices desktop, ILog log, DateOnly? today = null) => new()
    {
        Store = desktop.Store,
        Json = desktop.Json,
        Clock = today is { } date ? new ShiftedClock(desktop.Clock, date) : desktop.Clock,
        Random = desktop.Random,
        Resources = desktop.Resources,
        Audio = desktop.Audio,
        // Starts on; the scene's log switch sets it while the scene is built.
        Links = new ProcessLinkOpener(log, allowedSchemes: ProcessLinkOpener.GameSchemes),
        // An error during a game names that game's replay file after it.
        Log = new ReplayErrorLog(new SwitchedLog(log, outputOn: true)),
        App = desktop.App,
        Screen = desktop.Screen,
        Vibration = desktop.Vibration,
    };

    public static ServiceOptions Options(LaunchOptions options, DesktopServices desktop) =>
        // The home screen tells the player that nothing is kept; the log has said why.
        Options(options, desktop.DataFolder) with { SavingOff = !desktop.IsSaving, LogFile = desktop.Log.FilePath };

    public static ServiceOptions Options(LaunchOptions options, string dataFolder) => new()
    {
        DataFolder = dataFolder,
        RemoteConfigFile = options.RemoteConfig != null ? Path.GetFullPath(options.RemoteConfig) : null,
        StartServices = true,
        Dependencies = options.NoServices ? DependencyStatus.UnavailableDisabled : DependencyStatus.Available,
        Latency = ServiceLatency.Desktop(),
        // Null lets the build decide: on in debug builds.
        LogOutput = options.Log ? true : null,
    };
}
