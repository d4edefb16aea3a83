/*
 * Formats level outcomes as Markdown tables on a given writer. WriteMaps condenses each run of
 * sixty outcomes into one row of medians, a pooled win rate and the hardest level, while
 * WriteLevels prints the outcomes one by one. Numbers are formatted with the invariant culture, so
 * the output does not change with the machine's locale.
 */
using System.Globalization;

namespace Tilestack.LevelForge.Bot;

/// <summary>Prints the bot's figures: a row per map of sixty levels, and on request a row per level.</summary>
internal static class BotTable
{
    public const int LevelsPerMap = 60;

    public static void WriteMaps(string title, IReadOnlyList<LevelOutcome> levels, TextWriter output)
    {
        output.WriteLine(title);
        output.WriteLine("| Map | Levels  | Tiles | Layers | Types | Time (s) | Bot wins | Lowest level |");
        output.WriteLine("|----:|:--------|------:|-------:|------:|---------:|---------:|-------------:|");
        // Maps are cut by position in the list, not by level number, so the caller's order decides
        // which levels share a row. The last map may be shorter.
        for (int start = 0; start < levels.Count; start += LevelsPerMap)
        {
            var map = levels.Skip(start).Take(LevelsPerMap).ToList();
            // The map's rate pools wins over deals instead of averaging the levels' rates, so a
            // level with more deals weighs more.
            long wins = map.Sum(l => (long)l.Wins), deals = map.Sum(l => (long)l.Deals);
            var lowest = map.MinBy(l => l.WinRate);
            output.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"| {start / LevelsPerMap + 1,3} | {map[0].Number,3}-{map[^1].Number,-3} | {Median(map, l => l.Tiles),5} | {Median(map, l => l.Layers),6} | {Median(map, l => l.Types),5} | {Median(map, l => l.Time),8} | {Percent(wins, deals),8} | {Percent(lowest.Wins, lowest.Deals),5} (#{lowest.Number,3}) |"));
        }
    }

    public static void WriteLevels(IReadOnlyList<LevelOutcome> levels, TextWriter output)
    {
        output.WriteLine("| Level | Tiles | Layers | Types | Time (s) | Bot wins |");
        output.WriteLine("|------:|------:|-------:|------:|---------:|---------:|");
        foreach (var l in levels)
        {
            output.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"| {l.Number,5} | {l.Tiles,5} | {l.Layers,6} | {l.Types,5} | {l.Time,8} | {Percent(l.Wins, l.Deals),8} |"));
        }
    }

    /// <summary>
    /// An even count averages the two middle values: 4, 6, 7, 9 gives 6.5. The list must not be
    /// empty.
    /// </summary>
    private static string Median(List<LevelOutcome> levels, Func<LevelOutcome, int> figure)
    {
        var values = levels.Select(figure).OrderBy(v => v).ToList();
        int mid = values.Count / 2;
        double median = values.Count % 2 == 1 ? values[mid] : (values[mid - 1] + values[mid]) / 2.0;
        return median.ToString("0.#", CultureInfo.InvariantCulture);
    }

    /// <summary>
    /// Zero deals print as 0.0% instead of dividing by zero; 45 wins in 200 deals print as 22.5%.
    /// </summary>
    private static string Percent(long wins, long deals) =>
        (deals == 0 ? 0 : 100.0 * wins / deals).ToString("0.0", CultureInfo.InvariantCulture) + "%";
}
