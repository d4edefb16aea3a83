using System.Globalization;
using Tilestack.Bench.Startup;

// Runs the game and the bare window side by side under one virtual display, alternating, and
// prints first frame, memory on the home screen and CPU a frame on the largest board.
//   StartupBench [--runs N] [--frames N] [--app PATH] [--bare PATH]
int runs = 7, frames = 300;
string root = RepoRoot.Find();
string app = Path.Combine(root, "src/App/bin/Release/net10.0/tilestack");
string bare = Path.Combine(root, "bench/Startup/BareWindow/bin/Release/net10.0/BareWindow");
for (int i = 0; i + 1 < args.Length; i += 2)
{
    switch (args[i])
    {
        case "--runs": runs = int.Parse(args[i + 1], CultureInfo.InvariantCulture); break;
        case "--frames": frames = int.Parse(args[i + 1], CultureInfo.InvariantCulture); break;
        case "--app": app = Path.GetFullPath(args[i + 1]); break;
        case "--bare": bare = Path.GetFullPath(args[i + 1]); break;
        default: Console.Error.WriteLine($"StartupBench: unknown option {args[i]}"); return 2;
    }
}
foreach (var exe in new[] { app, bare })
{
    if (File.Exists(exe)) continue;
    Console.Error.WriteLine($"StartupBench: {exe} is missing; build it first (dotnet build -c Release).");
    return 2;
}

using var display = VirtualDisplay.Start();
var results = new Results();
for (int run = 1; run <= runs; run++)
{
    // Which program goes first swaps every run, so a machine that gets busier or calmer favours neither.
    var order = run % 2 == 1 ? new[] { "app", "bare" } : new[] { "bare", "app" };
    foreach (var who in order)
    {
        bool isApp = who == "app";
        var home = Runner.Home(isApp ? app : bare, isApp, display.Name);
        var board = Runner.Board(isApp ? app : bare, isApp, frames, display.Name);
        results.Add(who, home, board);
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"run {run} {who,-4}  first frame {home.FirstFrameMs,6:0} ms  home RSS {home.RssMb,6:0.0} MB  frame CPU {board.CpuMs,6:0.00} ms  longest opening frame {board.LongestOpeningMs,6:0.0} ms  texture switches {board.TextureSwitches,5:0}"));
    }
}
results.Print(Console.Out);
return 0;
