using System.Globalization;
using Tilestack.Game.Scene;
using Tilestack.Platform.Services.Desktop;
using Tilestack.PlayProbe;
using Tilestack.TestKit;
using Tilestack.TestKit.Probes;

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

// The hub's creation step prepares its stored keys; then the settings store's creation and the first frame's progress step.
var kit = new HubKit(new SceneOptions
{
    Seed = seed,
    Store = new ReportingStore(opened, Console.Out),
    Log = log,
    MaxLevel = GameSceneBuilder.MaxLevel,
    Designer = config => config.StarToPass = Enumerable.Range(0, config.MaxLevel / config.LevelPerMap).Select(map => map * 90).ToArray(),
}).Start();
Console.WriteLine("ready");

var loop = new PlayLoop(kit.Hub, kit.Services.Clock, new Random(seed));
while (true) loop.Step();
