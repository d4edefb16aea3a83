using BenchmarkDotNet.Attributes;
using Tilestack.Game.Board;
using Tilestack.Game.Scene;
using Tilestack.Game.Scene.Art;
using Tilestack.Game.Shell;
using Tilestack.Platform.Hosting;

namespace Tilestack.Bench;

/// <summary>
/// The board's costs on the largest shipped level: reading the whole catalogue, building the board,
/// recomputing its free tiles, and one full frame with it on screen.
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
public class BoardBenchmarks
{
    private static readonly TileArt Art = TileArt.Build();
    private HeadlessHost _host = null!;
    private GameSceneBuilder.Built _scene = null!;
    private int _largest;

    [GlobalSetup]
    public void Setup()
    {
        var kit = PlayBench.Shipped(Art);
        (_host, _scene) = (kit.Host, kit.Scene);
        _scene.Hub.LoadMapData();
        var levels = _scene.Hub.AllLevelData;
        for (int i = 1; i < levels.Count; i++)
            if (levels[i].X_Pos.Count > levels[_largest].X_Pos.Count) _largest = i;
        BoardPreview.Open(_scene, SceneManager.GameMode.Arcade, _largest + 1);
        _host.Step(120);
        Console.WriteLine($"// largest level {_largest + 1}: {levels[_largest].X_Pos.Count} tiles");
    }

    [Benchmark]
    public int ReadCatalogue()
    {
        _scene.Hub.LoadMapData();
        return _scene.Hub.AllLevelData.Count + _scene.Hub.AllDailyData.Count;
    }

    /// <summary>Tears the previous board down and builds the largest one again.</summary>
    [Benchmark]
    public int BuildLargestBoard()
    {
        ClearBoard();
        _scene.Play.GenerateMap();
        return _scene.Play.AllCardTemplateHandler.Count;
    }

    [Benchmark]
    public int RecomputeFreeTiles()
    {
        _scene.Play.CheckBlockPerCard();
        return _scene.Play.ListCardCanClick.Count;
    }

    [Benchmark]
    public int FrameWithLargestBoard()
    {
        _host.Tick(1f / 60f);
        return _host.BuildDrawList().Count;
    }

    // The play screen's own reset comes with the game's lifecycle; this clears just what a build fills.
    private void ClearBoard()
    {
        var play = _scene.Play;
        foreach (var node in play.AllCard) node.Destroy();
        play.AllCard.Clear();
        play.AllCardTemplate.Clear();
        play.AllCardTemplateHandler.Clear();
        play.CardPerLayer.Clear();
        play.CardPerLayerIndex.Clear();
        play.ListCardCanClick.Clear();
        _host.Scene.Tweens.KillAll();
        // A new board is always built in a later frame than the old one was torn down; the frame lets the scene drop the old tiles.
        _host.Tick(0f);
    }
}
