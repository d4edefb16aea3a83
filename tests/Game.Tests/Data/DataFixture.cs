using Tilestack.Game.Data;
using Tilestack.Game.Scene;
using Tilestack.Game.Shell;
using Tilestack.Platform.Hosting;
using Tilestack.Platform.Services;
using Tilestack.Platform.Services.Common;
using Tilestack.Platform.Services.Headless;

namespace Tilestack.Game.Tests.Data;

/// <summary>
/// A hub and its designer values on a headless host, over a store the test may fill before the hub is created
/// (its creation step prepares the stored keys); nothing else of the scene. <see cref="Start"/> adds what the
/// settings store's creation and the hub's first frame do with stored data.
/// </summary>
internal sealed class DataFixture
{
    public DataFixture(int maxLevel = 3, IKeyValueStore? store = null, DateTime? now = null, Action<IKeyValueStore>? stored = null)
    {
        Headless = HeadlessServices.Create(now: now, resources: new MemoryResources());
        Store = store ?? Headless.Store;
        var services = new GameServices
        {
            Store = Store,
            Json = Headless.Json,
            Clock = Headless.Clock,
            Random = Headless.Random,
            Resources = Headless.Resources,
            Audio = Headless.Audio,
            Links = Headless.Links,
            Log = Headless.Log,
            App = Headless.App,
            Screen = Headless.Screen,
            Vibration = Headless.Vibration,
        };
        stored?.Invoke(Store);
        Host = new HeadlessHost(services);
        Config = Host.Scene.CreateNode("Config").AddComponent<Config>();
        Config.MaxLevel = maxLevel;
        Hub = Host.Scene.CreateNode("SceneManager").AddComponent<SceneManager>();
    }

    public HeadlessServices Headless { get; }
    public IKeyValueStore Store { get; }
    public HeadlessHost Host { get; }
    public Config Config { get; }
    public SceneManager Hub { get; }
    public FixedClock Clock => Headless.Clock;
    public IReadOnlyList<string> Log => Headless.Log.Lines;

    /// <summary>The settings store, created on first use as the game does.</summary>
    public DBController Db
    {
        get
        {
            Host.MakeCurrent();
            return DBController.Instance;
        }
    }

    /// <summary>The settings store's creation and the first frame's progress step.</summary>
    public DataFixture Start()
    {
        Host.MakeCurrent();
        _ = DBController.Instance;
        Hub.LoadStoredProgress();
        return this;
    }

    /// <summary>The next start of the game on the same stored data.</summary>
    public DataFixture Restart(int? maxLevel = null) => new DataFixture(maxLevel ?? Config.MaxLevel, Store, Clock.Now).Start();

    /// <summary>Plays level <paramref name="level"/> to a win as the play screen records it.</summary>
    public void Win(int level, int star, int score)
    {
        var record = Hub.AllMapData[level - 1];
        Hub.CurrentMapData = record;
        Hub.SetPlayed();
        if (record.Score == 0) Hub.SetHintLevel();
        record.Star = star;
        record.Score = score;
        Hub.SavePoint();
        Hub.CheckMode();
    }
}
