using Tilestack.Game.Scene;
using Tilestack.Platform.Graphics;
using Tilestack.Platform.Scene;
using Tilestack.Platform.Services;

namespace Tilestack.TestKit;

/// <summary>
/// How a kit sets up its run. Every kit reads the service part (seed, date, resources, store, log, random source,
/// build, <see cref="BeforeHost"/>); the hub kit also the designer values; the scene kit all of it.
/// </summary>
public sealed record SceneOptions
{
    /// <summary>Seed of the random source that deals the tiles.</summary>
    public int Seed { get; init; } = 1;

    /// <summary>The local clock's start; the headless default date when null.</summary>
    public DateTime? Now { get; init; }

    /// <summary>Text resources by path ("Level/3", "Daily/1"); nothing else is there to read.</summary>
    public IEnumerable<KeyValuePair<string, string>>? LevelFiles { get; init; }

    /// <summary>Resources of the caller's own, over <see cref="LevelFiles"/>; <see cref="TestServices.ShippedResources"/> for the repository's.</summary>
    public IResources? Resources { get; init; }

    /// <summary>A store of the caller's own, such as the saved-data file; a fresh in-memory one when null.</summary>
    public IKeyValueStore? Store { get; init; }

    /// <summary>
    /// Lays a store over the one the game would get (<see cref="Store"/> or the fresh one), such as one that records
    /// the keys the game touches; the game reads and writes what it returns.
    /// </summary>
    public Func<IKeyValueStore, IKeyValueStore>? StoreOver { get; init; }

    /// <summary>A log of the caller's own; the headless log, which keeps its lines for the test, when null.</summary>
    public ILog? Log { get; init; }

    /// <summary>A random source of the caller's own, such as one that keeps its draws; the one seeded by <see cref="Seed"/> when null.</summary>
    public IRandomSource? Random { get; init; }

    /// <summary>The game runs as a development build, with the aids such a build shows.</summary>
    public bool DevelopmentBuild { get; init; }

    /// <summary>Runs once the services exist and before anything of the scene does: what a returning player's device already holds.</summary>
    public Action<TestServices>? BeforeHost { get; init; }

    /// <summary>The designer's level count, set before the hub runs.</summary>
    public int? MaxLevel { get; init; }

    /// <summary>Other designer values, set after <see cref="MaxLevel"/> and before the hub runs.</summary>
    public Action<Config>? Designer { get; init; }

    /// <summary>Tile themes of the play screen; seven themes of tiny sprites (<see cref="TestThemes"/>) when null.</summary>
    public IReadOnlyList<IReadOnlyList<Sprite>>? Themes { get; init; }

    /// <summary>
    /// Runs once the host exists and before the scene is built: settings the builders read from the scene, such as
    /// which ad service or local services to set up.
    /// </summary>
    public Action<GameScene>? BeforeBuild { get; init; }

    /// <summary>The hub runs its start-up order in the first frame, as when the launcher starts the game.</summary>
    public bool RunsStartUp { get; init; }

    /// <summary>Runs once the scene is built, before its first frame.</summary>
    public Action<GameSceneBuilder.Built>? BeforeFirstFrame { get; init; }
}
