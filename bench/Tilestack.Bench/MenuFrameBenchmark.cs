using BenchmarkDotNet.Attributes;
using Tilestack.Game.Scene;
using Tilestack.Platform.Graphics;
using Tilestack.Platform.Hosting;
using Tilestack.Platform.Services.Headless;

namespace Tilestack.Bench;

/// <summary>
/// One headless frame of the home screen and of a level page (sixty level buttons in three pages,
/// the dots, the top bar): the host's tick with the hub's per-frame work, and building the draw
/// list. The memory column is the bytes a steady frame allocates, which should be zero.
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
public class MenuFrameBenchmark
{
    private HeadlessHost _home = null!;
    private HeadlessHost _level = null!;

    [GlobalSetup]
    public void Setup()
    {
        _home = Open(level: false);
        _level = Open(level: true);
    }

    [Benchmark]
    public int HomeFrame() => Frame(_home);

    [Benchmark]
    public int LevelFrame() => Frame(_level);

    private static int Frame(HeadlessHost host)
    {
        host.MakeCurrent();
        host.Step();
        return host.BuildDrawList().Count;
    }

    private static HeadlessHost Open(bool level)
    {
        var services = HeadlessServices.Create(seed: 1, resources: new MemoryResources());
        // The timed gift chest is ready, as it is for a player most of the time. The headless clock
        // stands still, so a first start's stamp of "now" would keep the chest cooling forever.
        services.Store.SetString("TIMEGIFT", "1");
        var host = new HeadlessHost(services);
        var built = GameSceneBuilder.Build(host.Scene, Themes());
        built.Hub.RunsStartUp = true;
        // Past the loading second: home shows and the map entries exist.
        host.Advance(1.5f);
        if (level)
        {
            built.Hub.HomeController!.HideHome();
            built.Hub.LevelController!.ShowLevel();
        }
        host.Advance(1f);
        host.BuildDrawList();
        return host;
    }

    // Small stand-in tile pictures: the menus only show three of them, in the logo.
    private static IReadOnlyList<IReadOnlyList<Sprite>> Themes() =>
        Enumerable.Range(0, 7).Select(t => (IReadOnlyList<Sprite>)Enumerable.Range(0, 15)
            .Select(s => new Sprite($"t{t}s{s}", 2, 2, new byte[16])).ToList()).ToList();
}
