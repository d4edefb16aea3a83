using Tilestack.Platform.Services.Common;
using Tilestack.Platform.Services.Json;

namespace Tilestack.Platform.Services.Headless;

/// <summary>
/// Services for tests and headless runs, every one of them in memory and deterministic. The typed properties give
/// the concrete services, so a test can set the clock or read the log; <see cref="Services"/> (or the implicit
/// conversion) is what the scene is handed.
/// </summary>
public sealed class HeadlessServices
{
    /// <summary>The date a headless run starts at unless told otherwise: 15 June 2025, noon, local time.</summary>
    public static readonly DateTime DefaultNow = new(2025, 6, 15, 12, 0, 0, DateTimeKind.Local);

    private HeadlessServices(int seed, DateTime now, IResources resources, IKeyValueStore? store,
        Func<IKeyValueStore, IKeyValueStore>? storeOver, ILog? log, IRandomSource? random, bool developmentBuild)
    {
        Clock = new FixedClock(now);
        Random = new SeededRandom(seed);
        Resources = resources;
        App = new AppInfo(version: AppInfo.ReadVersion(typeof(AppInfo).Assembly), isDevelopmentBuild: developmentBuild);
        store ??= Store;
        Services = new GameServices
        {
            Store = storeOver?.Invoke(store) ?? store,
            Json = Json,
            Clock = Clock,
            Random = random ?? Random,
            Resources = Resources,
            Audio = Audio,
            Links = Links,
            Log = log ?? Log,
            App = App,
            Screen = Screen,
            Vibration = Vibration,
        };
    }

    /// <summary>The in-memory store; the scene's, or the one beneath it, unless a store of the caller's own was given.</summary>
    public MemoryStore Store { get; } = new();
    public JsonRecords Json { get; } = new();
    public FixedClock Clock { get; }
    /// <summary>The seeded source; the scene's unless a source of the caller's own was given.</summary>
    public SeededRandom Random { get; }
    public IResources Resources { get; }
    public SilentAudio Audio { get; } = new();
    public RecordingLinkOpener Links { get; } = new();
    /// <summary>The log that keeps its lines; the scene's unless a log of the caller's own was given.</summary>
    public MemoryLog Log { get; } = new();
    /// <summary>The game's version as built (not the test runner's), as a release build unless asked otherwise.</summary>
    public AppInfo App { get; }
    public FixedScreen Screen { get; } = new(1080, 1920);
    public RecordingVibration Vibration { get; } = new();

    /// <summary>The services as the scene takes them.</summary>
    public GameServices Services { get; }

    public static implicit operator GameServices(HeadlessServices headless) => headless.Services;

    /// <summary>A fresh set of headless services.</summary>
    /// <param name="seed">Seed of the random source.</param>
    /// <param name="now">The clock's start; <see cref="DefaultNow"/> when null.</param>
    /// <param name="resources">Text resources; the repository's <c>content/Resources</c> when null.</param>
    /// <param name="store">A store of the caller's own, such as a saved-data file, in place of the in-memory one.</param>
    /// <param name="storeOver">
    /// Lays a store over the one the scene would get (the caller's or the in-memory one), such as one that records or
    /// reports every key the game touches; the scene gets what it returns.
    /// </param>
    /// <param name="log">A log of the caller's own in place of the one that keeps its lines.</param>
    /// <param name="random">A random source of the caller's own, such as one that keeps its draws, in place of the seeded one.</param>
    /// <param name="developmentBuild">The game runs as a development build, with what such a build shows.</param>
    /// <exception cref="DirectoryNotFoundException">No resources given and none found.</exception>
    public static HeadlessServices Create(int seed = 1, DateTime? now = null, IResources? resources = null,
        IKeyValueStore? store = null, Func<IKeyValueStore, IKeyValueStore>? storeOver = null, ILog? log = null,
        IRandomSource? random = null, bool developmentBuild = false) =>
        new(seed, now ?? DefaultNow, resources ?? FileResources.FromDefaultFolder(), store, storeOver, log, random, developmentBuild);
}
