using BenchmarkDotNet.Attributes;
using Tilestack.Game.Scene.Art;
using Tilestack.Platform.Hosting;

namespace Tilestack.Bench;

/// <summary>
/// The play screen with the largest shipped board and a game running: one whole frame, update and
/// draw list, with its bytes allocated; the clock's seconds and the time bar included.
/// </summary>
[MemoryDiagnoser]
public class PlayFrameBenchmark
{
    private static readonly TileArt Art = TileArt.Build();
    private HeadlessHost _host = null!;

    [GlobalSetup]
    public void Setup()
    {
        _host = PlayBench.OpenLargest(Art, out _);
        // Long enough for the clock's seconds, the bar and the hint timer to be in their steady turn.
        _host.Advance(3f);
    }

    [Benchmark]
    public int PlayFrameLargestBoard()
    {
        _host.Tick(1f / 60f);
        return _host.BuildDrawList().Count;
    }
}
