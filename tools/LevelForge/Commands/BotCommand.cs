/*
 * Measures how often the bot clears each stored level and prints the result as tables. Run
 * validates the options, then for each requested kind calls PlayAll and hands the outcomes to
 * BotTable. PlayAll turns levels into work items, has BotBatch play them and joins the win counts
 * back to the levels by index. The same seed, deal count, type count and depth repeat the same
 * figures for unchanged level files.
 */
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

    /// <summary>
    /// Returns 2 after printing the usage line for bad options, otherwise 0, even when a kind has
    /// no files to play.
    /// </summary>
    public static int Run(ContentFolder content, ForgeOptions options, TextWriter output)
    {
        int? deals = options.Number("deals", DefaultDeals);
        int? seed = options.Number("seed", DefaultSeed);
        int? themeTypes = options.Number("theme-types", DifficultyCurve.ThemeTypes);
        int? depth = options.Number("depth", BotStrategy.DefaultDepth);
        string? kind = options.Text("kind");
        // The "is not" patterns reject null as well as figures out of range, which is what makes
        // the .Value reads below valid.
        if (deals is not > 0 || seed == null || themeTypes is not > 0 || depth is not (>= 1 and <= 4) || kind is not (null or "level" or "daily"))
        {
            output.WriteLine("usage: LevelForge bot [--deals N] [--levels] [--seed S] [--theme-types T] [--depth 1-4] [--kind level|daily]");
            return 2;
        }

        foreach (var k in new[] { LevelKind.Level, LevelKind.Daily })
        {
            // The option is lower case but the enum names are capitalised, so "daily" matches
            // Daily only because case is ignored. Without the option both kinds run.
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
        var work = new List<BotWork>(levels.Count);
        // Work is added in the order of levels, and the wins come back in that order too; the loop
        // below relies on it to pair them by index.
        foreach (var (number, level) in levels)
        {
            int types = BotDeal.TypeCount(level, number, kind == LevelKind.Daily, themeTypes);
            // Each level has its own stream, so its figures do not depend on the other levels.
            work.Add(new BotWork(BotLayout.From(level), types, ForgeRandom.For(seed, kind.ToString(), number)));
        }
        var wins = BotBatch.Wins(work, deals, depth);
        var outcomes = new List<LevelOutcome>(levels.Count);
        for (int i = 0; i < levels.Count; i++)
        {
            var (number, level) = levels[i];
            var layout = work[i].Layout;
            // Records the number of types actually dealt, which can differ from the figure the
            // level file asks for.
            outcomes.Add(new LevelOutcome(number, layout.Count, layout.Layers, work[i].TypeCount, level.TotalTime, wins[i], deals));
        }
        return outcomes;
    }
}
