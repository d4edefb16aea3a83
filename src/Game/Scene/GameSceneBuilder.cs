using Tilestack.Game.Daily;
using Tilestack.Game.Play;
using Tilestack.Game.Scene.Art;
using Tilestack.Game.Scene.Ui;
using Tilestack.Game.Services;
using Tilestack.Game.Shell;
using Tilestack.Platform.Graphics;
using Tilestack.Platform.Scene;

namespace Tilestack.Game.Scene;

/// <summary>Builds the one scene of the game, as a designer would lay it out, with its designer values.</summary>
public static class GameSceneBuilder
{
    public const int MaxLevel = 360;

    /// <summary>What the scene holds, for the launcher and for tests.</summary>
    public sealed record Built(Config Config, SceneManager Hub, DailyController Daily, PlayGameController Play);

    public static Built Build(GameScene scene, IReadOnlyList<IReadOnlyList<Sprite>> tileThemes, Sprite? playBackground = null)
    {
        var kit = new UiKit(scene, UiArt.Shared);
        var config = scene.CreateNode("Config").AddComponent<Config>();
        SetDesignerValues(config);

        var hub = scene.CreateNode("SceneManager").AddComponent<SceneManager>();
        SoundBuilder.Build(kit, hub);
        ServicesBuilder.Build(kit, hub);

        // Later siblings draw over earlier ones: the play screen at the bottom, menus over it,
        // secondary screens and dialogs over those, and the loading overlay over everything.
        var play = PlayScreenBuilder.Build(kit, scene.Root, tileThemes, playBackground);
        hub.PlayGameController = play;
        var ads = scene.FindObjectOfType<AdController>();
        if (ads != null) ads.GameInPlay = () => play.IsShowing && play.CurrentStatus == PlayGameController.GameStatus.Normal;
        PlayDialogsBuilder.Build(kit, play, hub.Navigator);
        MenuScreensBuilder.Build(kit, hub);
        LaterScreensBuilder.Build(kit, hub);
        StatisticsScreenBuilder.Build(kit, hub);
        SettingsScreenBuilder.Build(kit, hub);
        LoadingOverlayBuilder.Build(kit, hub);
        return new Built(config, hub, hub.DailyController!, play);
    }

    private static void SetDesignerValues(Config config)
    {
        config.MaxLevel = MaxLevel;
        config.LevelPerMap = Config.DefaultLevelPerMap;
        config.LevelPerPage = Config.DefaultLevelPerPage;
        config.MapName = ["Beginner", "Normal", "Hard", "Super Hard", "Nightmare", "God"];
        // Each map holds 180 stars; a gate asks for about two stars a level of the maps before it.
        config.StarToPass = [0, 120, 240, 360, 480, 600];
        config.GiftPerDay = [1, 1, 2, 2, 3, 3];
    }
}
