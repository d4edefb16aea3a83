using System.Numerics;
using BenchmarkDotNet.Attributes;
using Tilestack.Game.Scene;
using Tilestack.Game.Scene.Art;
using Tilestack.Platform.Hosting;

namespace Tilestack.Bench;

/// <summary>The handling of one tap on a free tile of the largest shipped board.</summary>
[MemoryDiagnoser]
[MedianColumn]
public class PlayTapBenchmark
{
    private static readonly TileArt Art = TileArt.Build();
    private HeadlessHost _host = null!;
    private GameSceneBuilder.Built _scene = null!;
    private Vector2 _point;

    [GlobalSetup]
    public void Setup() => _host = PlayBench.OpenLargest(Art, out _scene);

    /// <summary>A fresh deal, so every measured tap lands on a free tile with the gate open.</summary>
    [IterationSetup]
    public void Deal()
    {
        _scene.Play.InitTable();
        _host.Step(2);
        var tile = _scene.Play.ListCardCanClick[^1];
        _point = new Vector2(tile.Node.Position.X, tile.Node.Position.Y);
    }

    /// <summary>The frame a tap arrives in: hit testing, the tile off the board, free tiles recomputed, its flight started.</summary>
    [Benchmark]
    [InvocationCount(1, 1)]
    public int TapFreeTile()
    {
        _host.TapAt(_point);
        return _scene.Play.HolderCard.Count;
    }
}
