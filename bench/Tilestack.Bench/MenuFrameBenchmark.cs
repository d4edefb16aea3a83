using BenchmarkDotNet.Attributes;
using Tilestack.Platform.Graphics;
using Tilestack.Platform.Hosting;
using Tilestack.TestKit;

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
        var kit = new SceneKit(new SceneOptions
        {
            // The timed gift chest is ready, as it is for a player most of the time. The headless clock
            // stands still, so a first start's stamp of "now" would keep the chest cooling forever.
            BeforeHost = s => s.Store.SetString("TIMEGIFT", "1"),
            RunsStartUp = true,
        });
        var (host, built) = (kit.Host, kit.Scene);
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
}
