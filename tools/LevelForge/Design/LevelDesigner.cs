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

    // Below this a level past the first would be cut to two types, too plain even for a breather.
    private const int FewestTiles = 18;
    private const double ShapeBias = 0.012;
    private const double TypeBias = 0.025;
    private const double LayerBias = 0.02;

    // Half a map of classic levels; a season of days, as daily layouts are alike in difficulty.
    private const int ClassicRepeatWindow = 30;
    private const int DailyRepeatWindow = 90;

    private readonly ulong _seed;
    private readonly CandidateJudge _judge;

    public LevelDesigner(ulong seed = DefaultSeed)
    {
        _seed = seed;
        _judge = new CandidateJudge(seed);
    }

    /// <summary>All classic levels, 1 to <paramref name="count"/>.</summary>
    public List<LevelData> ClassicLevels(int count) => Levels(count, PlanClassic, ClassicRepeatWindow);

    /// <summary>All daily layouts, 1 to <paramref name="count"/>.</summary>
    public List<LevelData> DailyLevels(int count) => Levels(count, PlanDaily, DailyRepeatWindow);

    // Judging is the slow part and each level's plan stands alone, so plans are made in parallel;
    // the repeat guard then walks them in order.
    private static List<LevelData> Levels(int count, Func<int, LevelPlan> plan, int repeatWindow)
    {
        var plans = new LevelPlan[count];
        Parallel.For(0, count, i => plans[i] = plan(i + 1));
        var guard = new RepeatGuard(repeatWindow);
        var levels = new List<LevelData>(count);
        foreach (var p in plans) levels.Add(Finish(p, guard.Choose(p.Ranked)));
        return levels;
    }

    public LevelPlan PlanClassic(int level)
    {
        var random = ForgeRandom.For(_seed, "classic", level);
        double d = DifficultyCurve.Classic(level);
        bool first = level == 1;
        var layouts = Layouts(DifficultyCurve.Target(d, first), random, ShapeOrder("classic", level));
        if (!first && layouts.Exists(t => t.Count >= FewestTiles)) layouts.RemoveAll(t => t.Count < FewestTiles);
        var candidates = new List<LevelCandidate>();
        for (int i = 0; i < layouts.Count; i++)
        {
            var tiles = layouts[i];
            int types = DifficultyCurve.ClassicTypes(d, tiles.Count, first);
            foreach (int k in TypeChoices(types, tiles.Count, first))
                candidates.Add(new LevelCandidate(tiles, k, ShapeBias * i + TypeBias * Math.Abs(k - types)));
        }
        var ranked = _judge.Rank(Ordered(candidates), DifficultyCurve.ClassicWinRate(d), "classic", level);
        return new LevelPlan(level, false, d, ranked);
    }

    public LevelPlan PlanDaily(int day)
    {
        var random = ForgeRandom.For(_seed, "daily", day);
        double d = DifficultyCurve.Daily(day, random);
        var target = DifficultyCurve.DailyTarget(d, random);
        var order = ShapeOrder("daily", day);
        var candidates = new List<LevelCandidate>();
        foreach (int layers in new[] { target.Layers, target.Layers - 1, target.Layers + 1 })
        {
            if (layers < 2) continue;
            var layouts = Layouts(target with { Layers = layers }, random, order);
            for (int i = 0; i < layouts.Count; i++)
                candidates.Add(new LevelCandidate(layouts[i], DifficultyCurve.ThemeTypes, ShapeBias * i + LayerBias * Math.Abs(layers - target.Layers)));
        }
        var ranked = _judge.Rank(Ordered(candidates), DifficultyCurve.DailyWinRate(d), "daily", day);
        return new LevelPlan(day, true, d, ranked);
    }

    /// <summary>
    /// The level file of a chosen candidate. A daily board deals every type of the theme whatever
    /// the file says, so a daily file asks for all of them (0).
    /// </summary>
    private static LevelData Finish(LevelPlan plan, LevelCandidate pick)
    {
        var data = ToLevelData(pick.Tiles);
        data.TotalTypeTile = plan.Daily ? 0 : pick.Types;
        data.TotalTime = plan.Daily
            ? DifficultyCurve.DailyTime(pick.Tiles.Count)
            : DifficultyCurve.ClassicTime(plan.Difficulty, pick.Tiles.Count);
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
