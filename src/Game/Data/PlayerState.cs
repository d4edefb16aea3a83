using System.Runtime.CompilerServices;
using Tilestack.Platform.Scene;

namespace Tilestack.Game.Data;

/// <summary>
/// The player's saved state of one scene, cut by concern. Each part is the only writer of its keys and
/// raises a change event, so every view that shows a value follows it from the moment it changes.
/// </summary>
public sealed class PlayerState
{
    // Kept beside the scene rather than in a static, so two hosts never share a player.
    private static readonly ConditionalWeakTable<GameScene, PlayerState> ByScene = new();

    private PlayerState(GameScene scene)
    {
        var services = scene.Services;
        // Before any part reads, and so before any part can write over a value it could not read.
        UnreadableValue.KeepAsideAll(services.Store, services.Log);
        Progress = new Progress(services.Store);
        Wallet = new Wallet(services.Store);
        Switches = new Switches(services.Store);
        Boosters = new Boosters(services.Store);
        Stamps = new Stamps(services);
        Themes = new ThemeChoice(services);
        Statistics = new Statistics(services.Store, services.Log);
    }

    public Progress Progress { get; }
    public Wallet Wallet { get; }
    public Switches Switches { get; }
    public Boosters Boosters { get; }
    public Stamps Stamps { get; }
    public ThemeChoice Themes { get; }
    public Statistics Statistics { get; }

    /// <summary>The state of <paramref name="scene"/>, made on first use.</summary>
    public static PlayerState Of(GameScene scene) => ByScene.GetValue(scene, s => new PlayerState(s));
}
