using Tilestack.Game.Daily;
using Tilestack.Game.Play;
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
        var config = scene.CreateNode("Config").AddComponent<Config>();
        config.MaxLevel = MaxLevel;

        var hubNode = scene.CreateNode("SceneManager");
        var hub = hubNode.AddComponent<SceneManager>();
        var daily = scene.CreateNode("Daily").AddComponent<DailyController>();
        hub.dailyController = daily;

        var play = PlayScreenBuilder.Build(scene.Root, tileThemes, playBackground);
        return new Built(config, hub, daily, play);
    }
}
