using System.Globalization;
using Tilestack.Game.Board;
using Tilestack.Game.Board.Bot;
using Tilestack.LevelForge.Bot;
using Tilestack.LevelForge.Design;

namespace Tilestack.LevelForge.Commands;

/// <summary>
/// How often a classic board, dealt as the play screen deals it, is winnable by the bot at all, per
/// map: what the fair-deal setting has to work with. From that share it tells how many deals a fair
/// deal checks per board on average and how often it finds no win within its cap.
/// </summary>
internal static class FairReportCommand
{
    public const int DefaultDeals = 100;
    public const int DefaultSeed = 7;

    public static int Run(ContentFolder content, ForgeOptions options, TextWriter output)
    {
        int? deals = options.Number("deals", DefaultDeals);
        int? seed = options.Number("seed", DefaultSeed);
        int? themeTypes = options.Number("theme-types", DifficultyCurve.ThemeTypes);
        int? cap = options.Number("cap", FairDeal.DefaultMaxDeals);
        if (deals is not > 0 || seed == null || themeTypes is not > 0 || cap is not > 0)
        {
            output.WriteLine("usage: LevelForge fair-report [--deals N] [--levels] [--seed S] [--theme-types T] [--cap C]");
            return 2;
        }

        var outcomes = PlayAll(content, deals.Value, (ulong)seed.Value, themeTypes.Value);
        if (outcomes.Count == 0)
        {
            output.WriteLine("no Level files to play");
            return 0;
        }
        Write(outcomes, cap.Value, output);
        if (options.Has("levels")) BotTable.WriteLevels(outcomes, output);
        return 0;
    }

    /// <summary>Every classic level's deals, each drawn by the game's own dealing from its level's stream, played on every core.</summary>
    public static List<LevelOutcome> PlayAll(ContentFolder content, int deals, ulong seed, int themeTypes)
    {
        var levels = content.ReadAll(LevelKind.Level);
        var dealt = new BotDealt[levels.Count];
        var typeCounts = new int[levels.Count];
        // Each level deals from its own stream, so the levels can be dealt side by side.
        Parallel.For(0, levels.Count, i =>
        {
            var (number, level) = levels[i];
            var random = ForgeRandom.For(seed, "Fair", number);
            var types = new int[deals][];
            BotLayout? layout = null;
            for (int d = 0; d < deals; d++)
            {
                var deal = ClassicDeal.Deal(level, number, themeTypes, random);
                // Every deal of a level places the same tiles, so they share the first one's layout.
                if (layout == null)
                {
                    layout = BotLayout.Of(deal.Board.Graph);
                    typeCounts[i] = deal.Board.TypeCount;
                }
                types[d] = deal.Types.ToArray();
            }
            dealt[i] = new BotDealt(layout!, typeCounts[i], types);
        });
        var wins = BotBatch.Wins(dealt, BotStrategy.DefaultDepth);
        var outcomes = new List<LevelOutcome>(levels.Count);
        for (int i = 0; i < levels.Count; i++)
        {
            var (number, level) = levels[i];
            outcomes.Add(new LevelOutcome(number, dealt[i].Layout.Count, dealt[i].Layout.Layers, typeCounts[i], level.TotalTime, wins[i], deals));
        }
        return outcomes;
    }

    private static void Write(IReadOnlyList<LevelOutcome> levels, int cap, TextWriter output)
    {
        output.WriteLine($"Classic boards winnable by the bot, {levels[0].Deals} deals each, dealt as the game deals them; a fair deal tries up to {cap}:");
        output.WriteLine("| Map | Levels  | Winnable | Lowest level   | Deals per fair board | Boards without a win |");
        output.WriteLine("|----:|:--------|---------:|---------------:|---------------------:|---------------------:|");
        foreach (var group in levels.GroupBy(l => (l.Number - 1) / BotTable.LevelsPerMap))
        {
            var map = group.ToList();
            long wins = map.Sum(l => (long)l.Wins), deals = map.Sum(l => (long)l.Deals);
            var lowest = map.MinBy(l => l.WinRate);
            // Deals are independent draws, so the checks per board follow the level's share of winnable deals.
            double checks = map.Average(l => ExpectedChecks(l.WinRate, cap));
            double unfair = map.Average(l => Math.Pow(1 - l.WinRate, cap));
            output.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"| {group.Key + 1,3} | {map[0].Number,3}-{map[^1].Number,-3} | {Percent(wins, deals),8} | {Percent(lowest.Wins, lowest.Deals),6} (#{lowest.Number,3}) | {checks,20:0.00} | {unfair * 100,19:0.00}% |"));
        }
        output.WriteLine();
    }

    /// <summary>Deals checked until the first win, at most <paramref name="cap"/>, when each deal wins with probability p.</summary>
    public static double ExpectedChecks(double p, int cap) => p <= 0 ? cap : (1 - Math.Pow(1 - p, cap)) / p;

    private static string Percent(long wins, long deals) =>
        (deals == 0 ? 0 : 100.0 * wins / deals).ToString("0.0", CultureInfo.InvariantCulture) + "%";
}
