using System.Diagnostics;
using BenchmarkDotNet.Attributes;
using Tilestack.Game.Board;
using Tilestack.Game.Board.Bot;
using Tilestack.LevelForge.Design;
using Tilestack.Platform.Services.Headless;

namespace Tilestack.Bench;

/// <summary>
/// A fair deal on the levels the bot wins least, as a board opens: sixteen boards a round, each from
/// its own seeds, so the figure is the time per board. The deal cap bounds the work instead of the
/// wall-time budget, so rounds compare; the setup prints the deals tried per board, and the same
/// boards under the game's own 20 ms budget.
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
public class FairDealBenchmark
{
    private const int Boards = 16;
    private LevelData _level = null!;

    [Params(299, 331, 349, 356)]
    public int Level { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        _level = BotBench.Read(Level);
        var tried = new List<int>();
        var inBudget = new List<double>();
        int won = 0;
        for (int b = 0; b < Boards; b++)
        {
            var choice = Choose(b, Timeout.InfiniteTimeSpan);
            tried.Add(choice.DealsChecked);
            if (choice.Winnable) won++;
            var clock = Stopwatch.StartNew();
            Choose(b, FairDeal.DefaultBudget);
            inBudget.Add(clock.Elapsed.TotalMilliseconds);
        }
        tried.Sort();
        inBudget.Sort();
        Console.WriteLine($"// level {Level}: deals tried per board median {tried[Boards / 2]}, max {tried[^1]}, winnable {won} of {Boards}; "
            + $"under the {FairDeal.DefaultBudget.TotalMilliseconds} ms budget median {inBudget[Boards / 2]:0.00} ms, max {inBudget[^1]:0.00} ms");
    }

    [Benchmark(OperationsPerInvoke = Boards)]
    public int FairBoard()
    {
        int seeds = 0;
        for (int b = 0; b < Boards; b++) seeds += Choose(b, Timeout.InfiniteTimeSpan).Seed & 1;
        return seeds;
    }

    private FairDealChoice Choose(int board, TimeSpan budget)
    {
        var seeds = new SeededRandom(1000 * Level + board);
        return FairDeal.Choose(_level, Level, DifficultyCurve.ThemeTypes, seed => new SeededRandom(seed),
            () => seeds.Range(0, int.MaxValue), budget, FairDeal.DefaultMaxDeals);
    }
}
