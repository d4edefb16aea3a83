using Tilestack.Platform.Services;
using Tilestack.Platform.Services.Common;
using Tilestack.Platform.Services.Headless;

namespace Tilestack.TestKit;

/// <summary>
/// The services a test, a benchmark or a probe hands the scene: the headless ones (fixed clock, seeded random
/// source, silent audio, recording links and log), with the store, the log or the random source swapped where a
/// caller brings its own, such as the real saved-data file. Text resources are an empty set unless given, so no test
/// reads the shipped files by accident.
/// </summary>
public sealed class TestServices
{
    public TestServices(int seed = 1, DateTime? now = null, IResources? resources = null, IKeyValueStore? store = null, ILog? log = null,
        Func<IKeyValueStore, IKeyValueStore>? storeOver = null, IRandomSource? random = null, bool developmentBuild = false)
    {
        Headless = HeadlessServices.Create(seed, now, resources ?? new MemoryResources(), store, storeOver, log, random, developmentBuild);
    }

    /// <summary>The headless services; their store, log and random source are the scene's only when none were brought.</summary>
    public HeadlessServices Headless { get; }

    /// <summary>The store the game reads and writes.</summary>
    public IKeyValueStore Store => Game.Store;

    /// <summary>The log the game writes to.</summary>
    public ILog Log => Game.Log;

    /// <summary>The services as the host takes them.</summary>
    public GameServices Game => Headless.Services;

    public static implicit operator GameServices(TestServices services) => services.Game;

    /// <summary>The services an options set asks for.</summary>
    public static TestServices For(SceneOptions options) =>
        new(options.Seed, options.Now,
            options.Resources ?? (options.LevelFiles != null ? new MemoryResources(options.LevelFiles) : null),
            options.Store, options.Log, options.StoreOver, options.Random, options.DevelopmentBuild);

    /// <summary>The repository's content/Resources: the shipped levels, as the game reads them.</summary>
    public static IResources ShippedResources() => FileResources.FromDefaultFolder();
}
