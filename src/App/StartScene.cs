using Tilestack.App.Options;
using Tilestack.Game.Gallery;
using Tilestack.Platform.Scene;

namespace Tilestack.App;

/// <summary>Which scene the window opens on.</summary>
internal static class StartScene
{
    public static Action<GameScene> For(LaunchOptions options) => options.Gallery ? BuildGallery : BuildGame;

    private static void BuildGallery(GameScene scene) => GalleryScene.Build(scene);

    // The game's screens open here once they are built; until then the gallery stands in.
    private static void BuildGame(GameScene scene) => GalleryScene.Build(scene);
}
