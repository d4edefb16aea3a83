using BenchmarkDotNet.Attributes;
using Tilestack.Game.Board;
using Tilestack.Game.Play;
using Tilestack.Game.Scene.Art;
using Tilestack.Platform.Hosting;

namespace Tilestack.Bench;

/// <summary>
/// Keeping the free tiles right after one move on the largest shipped board. The board model's move
/// and undo visit only the tiles the moved one covers; beside them the screen's full recompute, once
/// and around a tile taken off and put back the way the board did it before the model.
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
public class FreeTilesMoveBenchmark
{
    private static readonly TileArt Art = TileArt.Build();
    private HeadlessHost _host = null!;
    private PlayGameController _play = null!;
    private CardTemplateController _tile = null!;
    private BoardModel _model = null!;
    private int _modelTile;

    [GlobalSetup]
    public void Setup()
    {
        _host = PlayBench.OpenLargest(Art, out var scene);
        _play = scene.Play;
        // A tile on the top layer covers the most below it.
        _tile = _play.ListCardCanClick.MaxBy(c => c.CurrentCard.CardLayer)!;
        // The same board as the screen's own model: tiles in placement order with their places and faces.
        var tiles = _play.AllCardTemplateHandler;
        _model = new BoardModel(
            new CoverGraph(tiles.Select(c => c.CurrentCard.CardLayer).ToList(), tiles.Select(c => c.CurrentCard.Position).ToList(), _play.TemplateGroup.Count),
            tiles.Select(c => c.CurrentCard.CardIndex).ToList());
        _modelTile = tiles.IndexOf(_tile);
        Console.WriteLine($"// moved tile on layer {_tile.CurrentCard.CardLayer} covers {_model.Graph.Covers(_modelTile).Length}");
    }

    /// <summary>One tap and one undo on the model, each updating the free tiles around the moved tile.</summary>
    [Benchmark]
    public int ModelMoveAndBack()
    {
        _model.Take(_modelTile);
        int free = _model.FreeCount;
        _model.Undo();
        return free + _model.FreeCount;
    }

    /// <summary>The model's full recompute, as building a board or re-laying it does.</summary>
    [Benchmark]
    public int ModelFullRecompute()
    {
        _model.RecomputeFree();
        return _model.FreeCount;
    }

    /// <summary>A tile off the board's lists and back, each followed by the screen's full recompute.</summary>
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
