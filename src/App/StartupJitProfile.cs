using System.Runtime;
using Tilestack.App.Options;
using Tilestack.Platform.Services.Desktop;

namespace Tilestack.App;

/// <summary>
/// Most of a start is the runtime compiling the game's methods on the main thread, one after the other. The runtime
/// records which methods a start compiled into a file in the cache folder; the next start reads it and compiles
/// those on other cores ahead of the main thread, which then finds them ready. A start without the file (the first
/// one, or with no cache folder) runs as before. Each kind of start keeps its own file, since a board view compiles
/// other methods than the home screen, and one would otherwise spoil the other's.
/// </summary>
internal static class StartupJitProfile
{
    public static void Start(LaunchOptions options)
    {
        string? folder = CacheFolder.Resolve();
        if (folder == null) return;
        try
        {
            Directory.CreateDirectory(folder);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            // Only the speed-up is lost, and the log is not open yet: the start goes on without it.
            return;
        }
        ProfileOptimization.SetProfileRoot(folder);
        ProfileOptimization.StartProfile(FileName(options));
    }

    internal static string FileName(LaunchOptions options) =>
        options.Gallery ? "start-gallery.jit"
        : options.TileThemes ? "start-themes.jit"
        : options.Level != null ? "start-board.jit"
        : options.Daily != null ? "start-daily.jit"
        : "start-home.jit";
}
