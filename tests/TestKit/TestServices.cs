using Tilestack.Platform.Services;
using Tilestack.Platform.Services.Common;
using Tilestack.Platform.Services.Headless;

namespace Tilestack.TestKit;

/// <summary>
/// The services a test, a benchmark or a probe hands the scene: the headless ones (fixed clock, seeded random
/// source, silent audio, recording links and log), with the store and the log swapped where a caller brings its own,
/// such as the real saved-data file. Text resources are an empty set unless given, so no test reads the shipped
/// files by accident.
/// </summary>
public sealed class TestServices
{
    public TestServices(int seed = 1, DateTime? now = null, IResources? resources = null, IKeyValueStore? store = null, ILog? log = null)
    {
        Headless = HeadlessServices.Create(seed, now, resources ?? new MemoryResources());
        Store = store ?? Headless.Store;
        Log = log ?? Headless.Log;
        Game = store == null && log == null
            ? Headless.Services
            : new GameServices
            {
                Store = Store,
                Json = Headless.Json,
                Clock = Headless.Clock,
                Random = Headless.Random,
                Resources = Headless.Resources,
                Audio = Headless.Audio,
                Links = Headless.Links,
                Log = Log,
                App = Headless.App,
                Screen = Headless.Screen,
                Vibration = Headless.Vibration,
            };
    }

    /// <summary>The headless services; their store and log are the scene's only when none were brought.</summary>
    public HeadlessServices Headless { get; }

    /// <summary>The store the game reads and writes.</summary>
    public IKeyValueStore Store { get; }

    /// <summary>The log the game writes to.</summary>
    public ILog Log { get; }

    /// <summary>The services as the host takes them.</summary>
    public GameServices Game { get; }

    public static implicit operator GameServices(TestServices services) => services.Game;

    /// <summary>The services an options set asks for.</summary>
    public static TestServices For(SceneOptions options) =>
        new(options.Seed, options.Now,
            options.Resources ?? (options.LevelFiles != null ? new MemoryResources(options.LevelFiles) : null),
            options.Store, options.Log);

    /// <summary>The repository's content/Resources: the shipped levels, as the game reads them.</summary>
    public static IResources ShippedResources() => FileResources.FromDefaultFolder();
}
