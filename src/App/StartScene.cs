using Tilestack.App.Options;
using Tilestack.Game.Gallery;
using Tilestack.Game.Replay;
using Tilestack.Game.Scene;
using Tilestack.Game.Scene.Art;
using Tilestack.Game.Shell;
using Tilestack.Platform.Graphics;
using Tilestack.Platform.Scene;

namespace Tilestack.App;

/// <summary>Which scene the window opens on; building it gives the hub, when the scene has one.</summary>
internal static class StartScene
{
    /// <summary>The painted art the scene needs, made apart from the scene so it can run on another thread.</summary>
    public sealed record Art(TileArt? Tiles, Sprite? Backdrop);

    /// <summary>
    /// What <see cref="For"/> will need; the gallery paints its own. The faces are painted when first
    /// shown, and the shared art on workers: the scene waits only for a set it reaches before it is done.
    /// </summary>
    public static Func<Art> PaintArt(LaunchOptions options)
    {
        if (options.Gallery) return () => new Art(null, null);
        return () =>
        {
            var tiles = TileArt.Build();
            // The first frame shows the title logo's faces; every other face is painted when first shown.
            _ = Task.Run(() => tiles.Paint(0, HomeLogo.TileTypes));
            _ = Task.Run(SharedArtWarmUp.Run);
            return new Art(tiles, BoardBackdrop.Build());
        };
    }

    public static Func<GameScene, SceneManager?> For(LaunchOptions options, Art art)
    {
        if (options.TileThemes) return scene => { ThemeSheetBuilder.Build(scene, art.Tiles!, art.Backdrop!); return null; };
        if (options.Level is int level) return scene => BuildBoard(scene, art, SceneManager.GameMode.Arcade, level);
        if (options.Daily is int daily) return scene => BuildBoard(scene, art, SceneManager.GameMode.Daily, daily);
        return options.Gallery ? BuildGallery : scene => BuildGame(scene, art, options);
    }

    private static SceneManager? BuildGallery(GameScene scene)
    {
        GalleryScene.Build(scene);
        return null;
    }

    // The game: the hub's first frame runs the start-up order and the loading bar leads home.
    private static SceneManager BuildGame(GameScene scene, Art art, LaunchOptions options)
    {
        var hub = GameSceneBuilder.Build(scene, art.Tiles!.Lists, art.Backdrop!).Hub;
        hub.RunsStartUp = true;
        if (options.Replay is string replay) ReplayOpener.Open(hub, replay);
        return hub;
    }

    private static SceneManager BuildBoard(GameScene scene, Art art, SceneManager.GameMode mode, int number)
    {
        var built = GameSceneBuilder.Build(scene, art.Tiles!.Lists, art.Backdrop!);
        // The board view shows the play screen alone: without the start-up order nothing hides it.
        BoardPreview.OpenOnFirstFrame(built, mode, number);
        return built.Hub;
    }
}
