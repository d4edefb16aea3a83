/*
 * Gathers the startup figures of two programs and prints how they compare. Add files each run's
 * numbers in lists keyed by program and metric, and Print reads them back through Row, Ratio and
 * Median, so it belongs after the last run. NaN stands for a figure that was not read: it is
 * dropped on the way in and comes out again as the median of an empty list.
 */
using System.Globalization;

namespace Tilestack.Bench.Startup;

/// <summary>Every run's figures, and the min/median/max table with the game-to-bare ratios of the medians.</summary>
internal sealed class Results
{
    /// <summary>
    /// Keys are spelled "app cpu" or "bare cpu"; Add, Row and Ratio must agree on the metric word,
    /// or the lookup quietly finds nothing.
    /// </summary>
    private readonly Dictionary<string, List<double>> _values = new();

    public void Add(string who, HomeRun home, BoardRun board)
    {
        Add($"{who} first", home.FirstFrameMs);
        Add($"{who} rss", home.RssMb);
        Add($"{who} cpu", board.CpuMs);
        Add($"{who} open", board.LongestOpeningMs);
        Add($"{who} switches", board.TextureSwitches);
    }

    public void Print(TextWriter o)
    {
        o.WriteLine();
        o.WriteLine("                                      min   median      max");
        Row(o, "first frame, ms", "first");
        Row(o, "resident memory on home, MB", "rss");
        Row(o, "CPU a frame, largest board, ms", "cpu");
        Row(o, "longest opening frame, ms", "open");
        Row(o, "texture switches a frame", "switches");
        o.WriteLine();
        o.WriteLine(string.Create(CultureInfo.InvariantCulture, $"first frame   game / bare = {Ratio("first"):0.00}  (target 1.5 or less)"));
        o.WriteLine(string.Create(CultureInfo.InvariantCulture, $"home memory   game - bare = {Median("app rss") - Median("bare rss"):0.0} MB  (target 50 MB or less)"));
        o.WriteLine(string.Create(CultureInfo.InvariantCulture, $"frame CPU     game / bare = {Ratio("cpu"):0.00}  (target 1.5 or less)"));
    }

    private void Add(string key, double v)
    {
        if (!_values.TryGetValue(key, out var list)) _values[key] = list = new List<double>();
        // Sorting puts NaN first, where it would be printed as the minimum.
        if (!double.IsNaN(v)) list.Add(v);
    }

    private void Row(TextWriter o, string title, string metric)
    {
        foreach (var who in new[] { "app", "bare" })
        {
            var v = Sorted($"{who} {metric}");
            string label = $"{(who == "app" ? "game" : "bare")}: {title}";
            o.WriteLine(v.Count == 0
                ? $"{label,-34}      (no figures)"
                : string.Create(CultureInfo.InvariantCulture, $"{label,-34} {v[0],8:0.00} {Median(v),8:0.00} {v[^1],8:0.00}   ({v.Count} runs)"));
        }
    }

    private double Ratio(string metric) => Median($"app {metric}") / Median($"bare {metric}");

    private double Median(string key) => Median(Sorted(key));

    private List<double> Sorted(string key)
    {
        // A copy, so sorting leaves the stored run order alone.
        var list = _values.TryGetValue(key, out var l) ? new List<double>(l) : new List<double>();
        list.Sort();
        return list;
    }

    /// <summary>
    /// Expects sorted input: seven values give v[3], six the mean of v[2] and v[3].
    /// </summary>
    private static double Median(List<double> v) =>
        v.Count == 0 ? double.NaN : v.Count % 2 == 1 ? v[v.Count / 2] : (v[v.Count / 2 - 1] + v[v.Count / 2]) / 2;
}
