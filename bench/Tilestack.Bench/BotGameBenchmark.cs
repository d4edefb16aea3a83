using BenchmarkDotNet.Attributes;
using Tilestack.Game.Board;
using Tilestack.Game.Board.Bot;
using Tilestack.LevelForge;
using Tilestack.LevelForge.Bot;

namespace Tilestack.Bench;

/// <summary>
/// The level tool's bot playing whole games of the largest map-6 level, as its win-rate table does.
/// The same sixteen deals every round, so rounds compare; divide one into a second for games per second.
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
public class BotGameBenchmark
{
    public const int Level = 349;
    private const int Deals = 16;
    private BotLayout _layout = null!;
    private int[][] _deals = null!;
    private int _types;

    [GlobalSetup]
    public void Setup()
    {
        string root = RepoRoot.Find(null) ?? throw new InvalidOperationException("run from inside the repository");
        var level = LevelFileParser.Parse(new ContentFolder(root).ReadText(LevelKind.Level, Level)!).Level!;
        _layout = BotLayout.From(level);
        _types = BotDeal.TypeCount(level, Level, daily: false, themeTypes: Tilestack.LevelForge.Design.DifficultyCurve.ThemeTypes);
        var random = ForgeRandom.For(7, "bench", Level);
        _deals = new int[Deals][];
        for (int d = 0; d < Deals; d++) _deals[d] = BotDeal.Deal(_layout.Count, _types, random);
        Console.WriteLine($"// level {Level}: {_layout.Count} tiles, {_types} types");
    }

    /// <summary>One game played to its end; the figure is per game.</summary>
    [Benchmark(OperationsPerInvoke = Deals)]
    public int BotGame()
    {
        var strategy = new BotStrategy();
        int wins = 0;
        foreach (var types in _deals)
            if (BotPlayer.Play(_layout, types, _types, strategy)) wins++;
        return wins;
    }
}
