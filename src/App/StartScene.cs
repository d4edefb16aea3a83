using Tilestack.App.Options;
using Tilestack.Game.Data;
using Tilestack.Game.Gallery;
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

    /// <summary>Paints what <see cref="For"/> will need; the gallery paints its own.</summary>
    public static Func<Art> PaintArt(LaunchOptions options)
    {
        if (options.Gallery) return () => new Art(null, null);
        return () =>
        {
            TileArt? tiles = null;
            Sprite? backdrop = null;
            Parallel.Invoke(() => tiles = PaintFirstTiles(), () => backdrop = BoardBackdrop.Build(), SharedArtWarmUp.Run);
            return new Art(tiles, backdrop);
        };
    }

    // The first frame shows the title logo's faces of the first list; a first start plays the set selected
    // by default. Every other face is painted when it is first shown.
    private static TileArt PaintFirstTiles()
    {
        var tiles = TileArt.Build();
        int firstSet = ThemeTileDB.Default().data.Find(e => e.bgStatus == BgStatus.SELECT)?.id ?? 0;
        Parallel.Invoke(() => tiles.Paint(0, HomeLogo.TileTypes), () => tiles.Paint(TileArt.ListIndexForThemeId(firstSet)));
        return tiles;
    }

    public static Func<GameScene, SceneManager?> For(LaunchOptions options, Art art)
    {
        if (options.TileThemes) return scene => { ThemeSheetBuilder.Build(scene, art.Tiles!, art.Backdrop!); return null; };
        if (options.Level is int level) return scene => BuildBoard(scene, art, SceneManager.GameMode.Arcade, level);
        if (options.Daily is int daily) return scene => BuildBoard(scene, art, SceneManager.GameMode.Daily, daily);
        return options.Gallery ? BuildGallery : scene => BuildGame(scene, art);
    }

    private static SceneManager? BuildGallery(GameScene scene)
    {
        GalleryScene.Build(scene);
        return null;
    }

    // The game: the hub's first frame runs the start-up order and the loading bar leads home.
    private static SceneManager BuildGame(GameScene scene, Art art)
    {
        var hub = GameSceneBuilder.Build(scene, art.Tiles!.Lists, art.Backdrop!).Hub;
        hub.RunsStartUp = true;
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
