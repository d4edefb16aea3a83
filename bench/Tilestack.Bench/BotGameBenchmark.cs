using BenchmarkDotNet.Attributes;
using Tilestack.Game.Board;
using Tilestack.Game.Board.Bot;
using Tilestack.LevelForge;
using Tilestack.LevelForge.Bot;
using Tilestack.LevelForge.Design;

namespace Tilestack.Bench;

/// <summary>
/// The bot playing whole games on this thread, as the level tool's tables and the fair deal play
/// them: an easy level of map 2, middle ones of maps 4 and 5, and the largest of map 6. The same
/// sixteen deals every round, so rounds compare; the figure is per game, so one second divided by
/// it is games per CPU-second. The first look-ahead plays the same deals to the same moves, so the
/// ratio is what the faster one saves.
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
public class BotGameBenchmark
{
    private const int Deals = 16;
    private BotLayout _layout = null!;
    private int[][] _deals = null!;
    private int _types;
    private BotStrategy _strategy = null!;

    [Params(100, 220, 280, 349)]
    public int Level { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        var level = BotBench.Read(Level);
        _layout = BotLayout.From(level);
        _types = BotDeal.TypeCount(level, Level, daily: false, themeTypes: DifficultyCurve.ThemeTypes);
        var random = ForgeRandom.For(7, "bench", Level);
        _deals = new int[Deals][];
        for (int d = 0; d < Deals; d++) _deals[d] = BotDeal.Deal(_layout.Count, _types, random);
        _strategy = new BotStrategy();
        Console.WriteLine($"// level {Level}: {_layout.Count} tiles, {_types} types");
    }

    /// <summary>One game played to its end by the look-ahead as first written.</summary>
    [Benchmark(OperationsPerInvoke = Deals, Baseline = true)]
    public int FirstLookAhead()
    {
        var strategy = new ReferenceStrategy();
        int wins = 0;
        foreach (var types in _deals)
        {
            var game = new BotGame(_layout, types, _types);
            while (!game.Won && !game.Lost && game.FreeCount > 0) game.Take(strategy.Choose(game));
            if (game.Won) wins++;
        }
        return wins;
    }

    /// <summary>One game played to its end.</summary>
    [Benchmark(OperationsPerInvoke = Deals)]
    public int BotGame()
    {
        int wins = 0;
        foreach (var types in _deals)
            if (BotPlayer.Play(_layout, types, _types, _strategy)) wins++;
        return wins;
    }
}
