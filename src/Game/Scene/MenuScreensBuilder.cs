using Tilestack.Game.Scene.Art;
using Tilestack.Game.Scene.Ui;
using Tilestack.Game.Shell;
using Tilestack.Platform.Graphics;

namespace Tilestack.Game.Scene;

/// <summary>The home screen, the map selection and the level selection.</summary>
public static class MenuScreensBuilder
{
    public static void Build(UiKit kit, SceneManager hub)
    {
        var parts = new MenuParts(kit, MenuArt.Shared);
        IReadOnlyList<Sprite> tiles = hub.PlayGameController?.SpriteCard ?? [];
        var home = HomeScreenBuilder.Build(parts, hub, tiles);
        hub.HomeController = home;
        hub.MapStageController = MapScreenBuilder.Build(parts, hub, home);
        hub.LevelController = LevelScreenBuilder.Build(parts, hub, home);
        // The reward popup lives on the play screen; while it is up the hub keeps the title logo hidden.
        hub.popUpGift = hub.PlayGameController?.PopUpGift;
    }
}
