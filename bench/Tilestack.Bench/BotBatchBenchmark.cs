using BenchmarkDotNet.Attributes;
using Tilestack.Game.Board.Bot;
using Tilestack.LevelForge;
using Tilestack.LevelForge.Bot;
using Tilestack.LevelForge.Design;

namespace Tilestack.Bench;

/// <summary>
/// A batch of games as the level tool's table plays it: the last ten levels of map 6, 24 deals
/// each, on this thread and on every core. The figure is per game; the serial one over the
/// parallel one is what the cores bring.
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
public class BotBatchBenchmark
{
    private const int First = 351, Levels = 10, Deals = 24;
    private List<(BotLayout Layout, int Types, int Number)> _levels = null!;

    [GlobalSetup]
    public void Setup()
    {
        _levels = new();
        for (int n = First; n < First + Levels; n++)
        {
            var level = BotBench.Read(n);
            _levels.Add((BotLayout.From(level), BotDeal.TypeCount(level, n, daily: false, DifficultyCurve.ThemeTypes), n));
        }
        Console.WriteLine($"// {Environment.ProcessorCount} cores");
    }

    [Benchmark(OperationsPerInvoke = Levels * Deals, Baseline = true)]
    public int Serial() => Sum(BotBatch.Wins(Work(), Deals, BotStrategy.DefaultDepth, parallel: false));

    [Benchmark(OperationsPerInvoke = Levels * Deals)]
    public int AllCores() => Sum(BotBatch.Wins(Work(), Deals, BotStrategy.DefaultDepth, parallel: true));

    // A fresh stream per round, so every round plays the same deals.
    private List<BotWork> Work() =>
        _levels.ConvertAll(l => new BotWork(l.Layout, l.Types, ForgeRandom.For(7, "bench", l.Number)));

    private static int Sum(int[] wins) => wins.Sum();
}
