using Tilestack.Game.Board.Bot;
using Tilestack.LevelForge.Bot;
using Tilestack.LevelForge.Design;

namespace Tilestack.LevelForge.Commands;

/// <summary>
/// Plays random deals of every shipped level with the bot and prints how winnable each map is.
/// The time limit is left out: it measures whether a deal can be cleared, not how fast.
/// </summary>
internal static class BotCommand
{
    public const int DefaultDeals = 200;
    public const int DefaultSeed = 7;

    public static int Run(ContentFolder content, ForgeOptions options, TextWriter output)
    {
        int? deals = options.Number("deals", DefaultDeals);
        int? seed = options.Number("seed", DefaultSeed);
        int? themeTypes = options.Number("theme-types", DifficultyCurve.ThemeTypes);
        int? depth = options.Number("depth", BotStrategy.DefaultDepth);
        string? kind = options.Text("kind");
        if (deals is not > 0 || seed == null || themeTypes is not > 0 || depth is not (>= 1 and <= 4) || kind is not (null or "level" or "daily"))
        {
            output.WriteLine("usage: LevelForge bot [--deals N] [--levels] [--seed S] [--theme-types T] [--depth 1-4] [--kind level|daily]");
            return 2;
        }

        foreach (var k in new[] { LevelKind.Level, LevelKind.Daily })
        {
            if (kind != null && !k.ToString().Equals(kind, StringComparison.OrdinalIgnoreCase)) continue;
            var outcomes = PlayAll(content, k, deals.Value, (ulong)seed.Value, themeTypes.Value, depth.Value);
            if (outcomes.Count == 0)
            {
                output.WriteLine($"no {k} files to play");
                continue;
            }
            string title = k == LevelKind.Level ? "Classic levels" : "Daily layouts (the whole theme's types are dealt)";
            BotTable.WriteMaps($"{title}, {deals} deals each, bot depth {depth}:", outcomes, output);
            if (options.Has("levels")) BotTable.WriteLevels(outcomes, output);
            output.WriteLine();
        }
        return 0;
    }

    public static List<LevelOutcome> PlayAll(ContentFolder content, LevelKind kind, int deals, ulong seed, int themeTypes, int depth)
    {
        var levels = content.ReadAll(kind);
        var outcomes = new LevelOutcome[levels.Count];
        Parallel.For(0, levels.Count, i =>
        {
            var (number, level) = levels[i];
            var layout = BotLayout.From(level);
            int types = BotDeal.TypeCount(level, number, kind == LevelKind.Daily, themeTypes);
            // Each level has its own stream, so the figures do not depend on thread timing.
            var random = ForgeRandom.For(seed, kind.ToString(), number);
            int wins = BotBatch.Wins(layout, types, deals, random, depth);
            outcomes[i] = new LevelOutcome(number, layout.Count, layout.Layers, types, level.TotalTime, wins, deals);
        });
        return outcomes.ToList();
    }
}
