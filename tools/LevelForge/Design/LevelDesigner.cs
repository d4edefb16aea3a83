using Tilestack.Game.Board;

namespace Tilestack.LevelForge.Design;

/// <summary>
/// Turns the difficulty curve into level files. Each level tries the next shapes of a shuffled
/// round, so neighbours look different, and a type count around the curve's; the bot then picks
/// the candidate whose win rate is nearest the one the curve wants.
/// </summary>
internal sealed class LevelDesigner
{
    public const ulong DefaultSeed = 20240611;

    private const int ShapesPerLevel = 5;
    private const double ShapeBias = 0.012;
    private const double TypeBias = 0.025;
    private const double LayerBias = 0.02;

    private readonly ulong _seed;
    private readonly CandidateJudge _judge;

    public LevelDesigner(ulong seed = DefaultSeed)
    {
        _seed = seed;
        _judge = new CandidateJudge(seed);
    }

    public LevelData Classic(int level)
    {
        var random = ForgeRandom.For(_seed, "classic", level);
        double d = DifficultyCurve.Classic(level);
        bool first = level == 1;
        var layouts = Layouts(DifficultyCurve.Target(d, first), random, ShapeOrder("classic", level));
        var candidates = new List<LevelCandidate>();
        for (int i = 0; i < layouts.Count; i++)
        {
            var tiles = layouts[i];
            int types = DifficultyCurve.ClassicTypes(d, tiles.Count, first);
            foreach (int k in TypeChoices(types, tiles.Count, first))
                candidates.Add(new LevelCandidate(tiles, k, ShapeBias * i + TypeBias * Math.Abs(k - types)));
        }
        var pick = _judge.Pick(Ordered(candidates), DifficultyCurve.ClassicWinRate(d), "classic", level);
        var data = ToLevelData(pick.Tiles);
        data.TotalTypeTile = pick.Types;
        data.TotalTime = DifficultyCurve.ClassicTime(d, pick.Tiles.Count);
        return data;
    }

    /// <summary>A daily layout; the game deals every type of the theme on a daily board, so the file asks for all (0).</summary>
    public LevelData Daily(int day)
    {
        var random = ForgeRandom.For(_seed, "daily", day);
        double d = DifficultyCurve.Daily(day, random);
        var target = DifficultyCurve.DailyTarget(d);
        var order = ShapeOrder("daily", day);
        var candidates = new List<LevelCandidate>();
        foreach (int layers in new[] { target.Layers, target.Layers - 1, target.Layers + 1 })
        {
            if (layers < 2) continue;
            var layouts = Layouts(target with { Layers = layers }, random, order);
            for (int i = 0; i < layouts.Count; i++)
                candidates.Add(new LevelCandidate(layouts[i], DifficultyCurve.ThemeTypes, ShapeBias * i + LayerBias * Math.Abs(layers - target.Layers)));
        }
        var pick = _judge.Pick(Ordered(candidates), DifficultyCurve.DailyWinRate(d), "daily", day);
        var data = ToLevelData(pick.Tiles);
        data.TotalTypeTile = 0;
        data.TotalTime = DifficultyCurve.DailyTime(pick.Tiles.Count);
        return data;
    }

    public static LevelData ToLevelData(List<TilePlace> tiles)
    {
        var sorted = new List<TilePlace>(tiles);
        sorted.Sort((a, b) => a.Z != b.Z ? a.Z.CompareTo(b.Z) : a.Y != b.Y ? a.Y.CompareTo(b.Y) : a.X.CompareTo(b.X));
        var data = new LevelData();
        foreach (var t in sorted)
        {
            data.X_Pos.Add(t.X);
            data.Y_Pos.Add(t.Y);
            data.Z_Pos.Add(t.Z);
        }
        return data;
    }

    private static List<LevelCandidate> Ordered(List<LevelCandidate> candidates) =>
        candidates.OrderBy(c => c.Bias).ToList();

    /// <summary>The curve's type count and its neighbours, inside what the game would play on this many tiles.</summary>
    private static IEnumerable<int> TypeChoices(int types, int tiles, bool first)
    {
        if (first)
        {
            yield return types;
            yield break;
        }
        int most = Math.Min(DifficultyCurve.MaxTypes - 1, Math.Max(1, tiles / 6));
        foreach (int k in new[] { types, types - 1, types + 1 })
        {
            if (k >= Math.Min(2, most) && k <= most) yield return k;
        }
    }

    /// <summary>Up to five shapes that meet the target, in rotation order; the closest miss when none does.</summary>
    private static List<List<TilePlace>> Layouts(LevelTarget target, ForgeRandom random, List<ShapeStyle> order)
    {
        double aspect = 0.9 + 0.5 * random.NextDouble();
        var found = new List<List<TilePlace>>();
        LayoutFitter.Fit? closest = null;
        foreach (var style in order)
        {
            var fit = LayoutFitter.Best(style, aspect, target);
            if (fit == null) continue;
            if (LayoutFitter.IsAcceptable(fit.Value, target))
            {
                found.Add(fit.Value.Tiles);
                if (found.Count == ShapesPerLevel) break;
            }
            else if (closest == null || fit.Value.Cost < closest.Value.Cost) closest = fit;
        }
        if (found.Count == 0 && closest != null) found.Add(closest.Value.Tiles);
        return found.Count > 0 ? found : throw new InvalidOperationException("no shape yields a layout");
    }

    // Shapes come in rounds of the whole catalogue, each round shuffled by its own seed.
    private List<ShapeStyle> ShapeOrder(string stream, int number)
    {
        var all = ShapeCatalogue.All;
        int round = (number - 1) / all.Count, slot = (number - 1) % all.Count;
        var shuffled = new List<ShapeStyle>(all);
        var random = ForgeRandom.For(_seed, stream + "-round", round);
        for (int i = shuffled.Count - 1; i > 0; i--)
        {
            int j = random.Next(i + 1);
            (shuffled[i], shuffled[j]) = (shuffled[j], shuffled[i]);
        }
        var order = new List<ShapeStyle>(all.Count);
        for (int i = 0; i < all.Count; i++) order.Add(shuffled[(slot + i) % all.Count]);
        return order;
    }
}
