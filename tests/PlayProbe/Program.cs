using System.Globalization;
using Tilestack.Game.Data;
using Tilestack.Game.Scene;
using Tilestack.Game.Shell;
using Tilestack.Platform.Hosting;
using Tilestack.Platform.Services;
using Tilestack.Platform.Services.Desktop;
using Tilestack.Platform.Services.Headless;
using Tilestack.PlayProbe;

// Usage: PlayProbe <folder> <seed>
// Opens the saved data in <folder>, starts the hub and the settings store on it as the game's first frame does, prints
// "ready", then wins levels and buys boosters until killed, reporting every write (see ReportingStore).
if (args.Length != 2 || !int.TryParse(args[1], NumberStyles.Integer, CultureInfo.InvariantCulture, out int seed))
{
    Console.Error.WriteLine("usage: PlayProbe <folder> <seed>");
    return 2;
}

var log = new FileLog(null, Console.Error);
var opened = StoreOpener.Open(args[0], log);
if (opened is not SqliteStore)
{
    Console.WriteLine("fallback");
    return 1;
}

var headless = HeadlessServices.Create(seed, resources: new MemoryResources());
var services = new GameServices
{
    Store = new ReportingStore(opened, Console.Out),
    Json = headless.Json,
    Clock = headless.Clock,
    Random = headless.Random,
    Resources = headless.Resources,
    Audio = headless.Audio,
    Links = headless.Links,
    Log = log,
    App = headless.App,
    Screen = headless.Screen,
    Vibration = headless.Vibration,
};
var host = new HeadlessHost(services);
var config = host.Scene.CreateNode("Config").AddComponent<Config>();
config.MaxLevel = GameSceneBuilder.MaxLevel;
config.StarToPass = Enumerable.Range(0, GameSceneBuilder.MaxLevel / config.LevelPerMap).Select(map => map * 90).ToArray();
// The hub's creation step prepares its stored keys; then the settings store's creation and the first frame's progress step.
var hub = host.Scene.CreateNode("SceneManager").AddComponent<SceneManager>();
_ = DBController.Instance;
hub.LoadStoredProgress();
Console.WriteLine("ready");

var loop = new PlayLoop(hub, headless.Clock, new Random(seed));
while (true) loop.Step();
