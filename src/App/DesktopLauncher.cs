using Tilestack.App.Options;
using Tilestack.App.Scripting;
using Tilestack.Game.Scene.Art;
using Tilestack.Game.Services;
using Tilestack.Platform.Graphics;
using Tilestack.Platform.Hosting;
using Tilestack.Platform.Raylib;
using Tilestack.Platform.Raylib.Audio;
using Tilestack.Platform.Raylib.Text;
using Tilestack.Platform.Raylib.Window;
using Tilestack.Platform.Services;
using Tilestack.Platform.Services.Common;
using Tilestack.Platform.Services.Desktop;

namespace Tilestack.App;

/// <summary>Opens the window, builds the scene and runs it until the player or the script closes it.</summary>
internal static class DesktopLauncher
{
    public static int Run(LaunchOptions options)
    {
        // Said before anything else happens, so a run that cannot show a window prints only this.
        if (DisplayCheck.FindProblem() is { } noDisplay)
        {
            Console.Error.WriteLine($"tilestack: {noDisplay}");
            return ExitCodes.NoWindow;
        }
        // The lock is decided before any window shows; the store then opens on a worker while the window opens.
        var claim = DataFolderClaim.Take(options.DataDir);
        if (claim.AlreadyRunning)
        {
            claim.Dispose();
            // The log line went to stderr too; this one is the plain sentence for whoever started the second game.
            Console.Error.WriteLine($"tilestack: the game is already running on {claim.Folder}.");
            return ExitCodes.AlreadyRunning;
        }
        // After the lock: a second game's few methods would otherwise replace the running one's record.
        StartupJitProfile.Start(options);
        // The window's remembered size is read on a worker (its first JSON costs the main thread some 20 ms)
        // while the rest is set going here; the window waits for it.
        var placement = Task.Run(() => RememberedPlacement(options, claim.Log));
        // The art is painted on other cores while the store and the window open here. Everything painted waits
        // for it, so it first sets up the art and sounds kept from an earlier start, for it and the fonts to read back.
        var art = Task.Run(() =>
        {
            MadeAssets.Use(KeptAssets(claim.Log));
            return StartScene.PaintArt(options)();
        });
        _ = Task.Run(SavedDataWarmUp.Run);
        var settings = new WindowSettings { Width = options.WindowWidth, Height = options.WindowHeight };
        if (options.Msaa is bool msaa) settings = settings with { Msaa = msaa };
        var audio = new RaylibAudio();
        var screen = new RaylibScreen(settings.Width ?? settings.DefaultWidth, settings.Height ?? settings.DefaultHeight);
        var opening = Task.Run(() => DesktopServices.Open(claim, audio, screen));
        // Reading and checking the font file needs no window; its atlases are made on first use, once it is open.
        var fonts = Task.Run(() => FontLibrary.Open(claim.Log, FontFiles.Candidates()));
        // The scene touches no window: it is built on a worker too, while the window opens. The sound device
        // needs no window either; it is opened there first, before the scene makes its voices.
        var building = Task.Run(() =>
        {
            audio.Open(claim.Log);
            return BuiltScene.Build(options, claim.Log, opening.GetAwaiter().GetResult(), art.GetAwaiter().GetResult());
        });
        try
        {
            return RunOpening(options, settings, claim.Log, fonts, building, placement);
        }
        finally
        {
            // A scene still being built reads the store: it is let finish first (its failure, if any,
            // was reported by the wait above).
            ((IAsyncResult)building).AsyncWaitHandle.WaitOne();
            audio.Dispose();
            // Closed on every way out, a window that failed to open included, so the lock is never left held.
            opening.GetAwaiter().GetResult().Dispose();
        }
    }

    private static int RunOpening(LaunchOptions options, WindowSettings settings, ILog log,
        Task<FontLibrary> fontsOpening, Task<BuiltScene> building, Task<(string Path, WindowPlacement? Remembered)?> placement)
    {
        var steps = LaunchPlan.Steps(options, ReadScript(options.Script, log));
        if (placement.GetAwaiter().GetResult() is { } kept)
            settings = settings with { PlacementFile = kept.Path, Remembered = kept.Remembered };

        using var window = RaylibWindow.TryOpen(settings, log, out var problem);
        if (window == null)
        {
            log.Error(problem ?? "The game window could not be opened.");
            return ExitCodes.NoWindow;
        }
        // Its atlases are textures, let go while the window still has its context.
        using var fonts = fontsOpening.GetAwaiter().GetResult();

        var (game, hub) = building.GetAwaiter().GetResult();
        // The scene's static lookups follow the thread of control, and it was made on another.
        game.MakeCurrent();

        using var host = new RaylibHost(game, fonts, log) { ReadsMouse = !options.IsScripted, DrawsEveryFrame = options.DrawEveryFrame };
        ScriptPlayer? player = steps.Count > 0 ? new ScriptPlayer(steps) : null;
        IFrameDriver? driver = player != null ? new ScriptDriver(player) : null;
        if (options.MeasureFrames is int frames) driver = new FrameCpuLog(log, frames, driver);
        host.Run(new FirstFrameLog(log, new HomeShownLog(log, hub, driver, MemoryTrim.AfterStartUp)));
        game.NotifyQuit();
        return player?.FailedScreenshots > 0 ? ExitCodes.Failed : ExitCodes.Ok;
    }

    private static MadeAssets? KeptAssets(ILog log)
    {
        if (CacheFolder.Resolve() is not { } folder) return null;
        // The game's code paints the art and sounds, the platform's rasters them and packs the fonts: a new build of any makes them anew.
        var assets = MadeAssets.For(folder, log, typeof(TileArt).Assembly, typeof(Sprite).Assembly, typeof(FontLibrary).Assembly);
        // Another build's copies are of no more use; they go once the start's own work is done.
        _ = Task.Delay(TimeSpan.FromSeconds(5)).ContinueWith(_ => assets.ForgetOtherBuilds(), TaskScheduler.Default);
        return assets;
    }

    // Scripted and screenshot runs neither read nor keep the placement: their pictures must not
    // depend on the last window, nor move the player's. A size asked for is not kept either.
    private static (string Path, WindowPlacement? Remembered)? RememberedPlacement(LaunchOptions options, ILog log)
    {
        if (options.IsScripted || options.WindowWidth != null) return null;
        string? path = WindowPlacement.DefaultPath(Environment.GetEnvironmentVariable);
        if (path == null) return null;
        return (path, WindowPlacement.Read(path, log));
    }

    private static IEnumerable<ScriptStep> ReadScript(string? path, ILog log)
    {
        if (path == null) return [];
        string? text;
        string? refused;
        try
        {
            (text, refused) = ScriptFile.Read(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            log.Error($"Script {path} could not be read ({e.Message}); running without it.");
            return [];
        }
        if (text == null)
        {
            log.Error($"Script {path} is refused ({refused}); running without it.");
            return [];
        }
        var problems = new List<string>();
        var steps = ScriptParser.Parse(text, problems);
        foreach (var p in problems) log.Warning(p);
        log.Info($"Script {path}: {steps.Count} steps.");
        return steps;
    }
}
