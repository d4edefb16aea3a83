using Tilestack.App.Options;
using Tilestack.Game.Gallery;
using Tilestack.Game.Scene;
using Tilestack.Game.Scene.Art;
using Tilestack.Game.Shell;
using Tilestack.Platform.Scene;

namespace Tilestack.App;

/// <summary>Which scene the window opens on.</summary>
internal static class StartScene
{
    public static Action<GameScene> For(LaunchOptions options)
    {
        if (options.TileThemes) return scene => ThemeSheetBuilder.Build(scene, TileArt.Build(), BoardBackdrop.Build());
        if (options.Level is int level) return scene => BuildBoard(scene, SceneManager.GameMode.Arcade, level);
        if (options.Daily is int daily) return scene => BuildBoard(scene, SceneManager.GameMode.Daily, daily);
        return options.Gallery ? BuildGallery : BuildGame;
    }

    private static void BuildGallery(GameScene scene) => GalleryScene.Build(scene);

    // The game: the hub's first frame runs the start-up order and the loading bar leads home.
    private static void BuildGame(GameScene scene) =>
        GameSceneBuilder.Build(scene, TileArt.Build().Lists, BoardBackdrop.Build()).Hub.RunsStartUp = true;

    private static void BuildBoard(GameScene scene, SceneManager.GameMode mode, int number)
    {
        var built = GameSceneBuilder.Build(scene, TileArt.Build().Lists, BoardBackdrop.Build());
        // The board view shows the play screen alone: without the start-up order nothing hides it.
        BoardPreview.OpenOnFirstFrame(built, mode, number);
    }
}
