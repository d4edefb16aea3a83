using Tilestack.App.Options;
using Tilestack.Game.Scene;
using Tilestack.Platform.Graphics;
using Tilestack.Platform.Hosting;
using Tilestack.Platform.Scene;
using Tilestack.Platform.Services;
using Tilestack.Platform.Services.Headless;

namespace Tilestack.App;

/// <summary>
/// Most of the main thread's way to the first frame is the runtime loading the game's types and compiling its
/// methods as the scene is built and first run. A throwaway scene is built and run for two frames on a worker while
/// the window opens, so the real build finds much of that done. It runs on services of its own that keep nothing:
/// a store in memory, no level files, no sound, a log nobody reads, tile sets of tiny blank sprites. The current
/// scene is kept per thread of execution, so the two scenes never see each other; the copy is garbage once done.
/// </summary>
internal static class SceneRehearsal
{
    public static void Run(LaunchOptions options, ILog log)
    {
        if (options.Gallery || options.TileThemes) return;
        // Building a scene makes it the current one; the caller's stays its own, on whatever thread this runs.
        var callers = GameScene.Current;
        try
        {
            var host = new HeadlessHost(HeadlessServices.Create(resources: new MemoryResources()).Services);
            var built = GameSceneBuilder.Build(host.Scene, BlankThemes());
            // A board view opens on its own screen; the rest of its way is the same scene's.
            built.Hub.RunsStartUp = options.Level == null && options.Daily == null;
            host.Step(2);
            _ = host.BuildDrawList();
        }
        catch (Exception e)
        {
            // Only the head start is lost; the real scene is built from scratch as before.
            log.Warning($"The start-up rehearsal stopped early ({e.GetType().Name}: {e.Message}); the first frame only comes later.");
        }
        finally
        {
            GameScene.Current = callers;
        }
    }

    private static IReadOnlyList<IReadOnlyList<Sprite>> BlankThemes()
    {
        var themes = new List<IReadOnlyList<Sprite>>();
        for (int t = 0; t < 7; t++)
        {
            var sprites = new List<Sprite>();
            for (int s = 0; s < 15; s++) sprites.Add(new Sprite($"rehearsal{t}-{s}", 2, 2, new byte[16]));
            themes.Add(sprites);
        }
        return themes;
    }
}
