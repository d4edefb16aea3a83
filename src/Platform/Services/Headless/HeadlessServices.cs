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

    private HeadlessServices(int seed, DateTime now, IResources resources)
    {
        Clock = new FixedClock(now);
        Random = new SeededRandom(seed);
        Resources = resources;
        Services = new GameServices
        {
            Store = Store,
            Json = Json,
            Clock = Clock,
            Random = Random,
            Resources = Resources,
            Audio = Audio,
            Links = Links,
            Log = Log,
            App = App,
            Screen = Screen,
            Vibration = Vibration,
        };
    }

    public MemoryStore Store { get; } = new();
    public JsonRecords Json { get; } = new();
    public FixedClock Clock { get; }
    public SeededRandom Random { get; }
    public IResources Resources { get; }
    public SilentAudio Audio { get; } = new();
    public RecordingLinkOpener Links { get; } = new();
    public MemoryLog Log { get; } = new();
    /// <summary>The game's version as built (not the test runner's), as a release build.</summary>
    public AppInfo App { get; } = new(version: AppInfo.ReadVersion(typeof(AppInfo).Assembly), isDevelopmentBuild: false);
    public FixedScreen Screen { get; } = new(1080, 1920);
    public RecordingVibration Vibration { get; } = new();

    /// <summary>The services as the scene takes them.</summary>
    public GameServices Services { get; }

    public static implicit operator GameServices(HeadlessServices headless) => headless.Services;

    /// <summary>A fresh set of headless services.</summary>
    /// <param name="seed">Seed of the random source.</param>
    /// <param name="now">The clock's start; <see cref="DefaultNow"/> when null.</param>
    /// <param name="resources">Text resources; the repository's <c>content/Resources</c> when null.</param>
    /// <exception cref="DirectoryNotFoundException">No resources given and none found.</exception>
    public static HeadlessServices Create(int seed = 1, DateTime? now = null, IResources? resources = null) =>
        new(seed, now ?? DefaultNow, resources ?? FileResources.FromDefaultFolder());
}
