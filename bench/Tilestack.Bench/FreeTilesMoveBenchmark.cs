using BenchmarkDotNet.Attributes;
using Tilestack.Game.Board;
using Tilestack.Game.Play;
using Tilestack.Game.Scene.Art;
using Tilestack.Platform.Hosting;

namespace Tilestack.Bench;

/// <summary>
/// Keeping the free tiles right after one move on the largest shipped board: a free tile leaves the
/// board and comes back, each followed by the update the game makes; beside it the full recompute.
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
public class FreeTilesMoveBenchmark
{
    private static readonly TileArt Art = TileArt.Build();
    private HeadlessHost _host = null!;
    private PlayGameController _play = null!;
    private CardTemplateController _tile = null!;

    [GlobalSetup]
    public void Setup()
    {
        _host = PlayBench.OpenLargest(Art, out var scene);
        _play = scene.Play;
        // A tile on the top layer covers the most below it.
        _tile = _play.ListCardCanClick.MaxBy(c => c.CurrentCard.CardLayer)!;
    }

    /// <summary>A tile off the board and back, each move followed by the free-tile update.</summary>
    [Benchmark]
    public int MoveAndBack()
    {
        _play.DisappearCard(_tile);
        _play.CheckBlockPerCard();
        int free = _play.ListCardCanClick.Count;
        _play.PutCardBackOnBoard(_tile);
        return free + _play.ListCardCanClick.Count;
    }

    /// <summary>The whole board's per-layer cells rebuilt and every tile's freedom worked out again.</summary>
    [Benchmark(Baseline = true)]
    public int FullRecompute()
    {
        _play.OnCheckBlockAllCard();
        return _play.ListCardCanClick.Count;
    }
}
