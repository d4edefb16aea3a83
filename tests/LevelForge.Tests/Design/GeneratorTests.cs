/*
 * Tests the level generator on one shared sample: a few finished classic and daily levels, plus
 * ranked candidate plans from an early and a late stretch of the game. xUnit builds
 * GeneratedSample once for the class and hands the same object to each test, so tests must only
 * read it. They compare it with a second run and with the content folder, put it through the file
 * checks and the type-count rules, and compare early plans with late ones.
 */
using Tilestack.Game.Board;
using Tilestack.LevelForge.Bot;
using Tilestack.LevelForge.Design;

namespace Tilestack.LevelForge.Tests.Design;

/// <summary>
/// The generator's output for a handful of levels, made once: judging candidates with the bot is
/// the slow part, so the sample stays small.
/// </summary>
public sealed class GeneratedSample
{
    public const int ClassicCount = 4;
    public const int DailyCount = 1;

    // The same step of a five-level climb in the first and in the last map.
    public static readonly int[] FirstMap = [7, 17, 27, 37, 47];
    /// <summary>
    /// Each number is its FirstMap counterpart plus 300, so the two sets differ in map and not in
    /// position.
    /// </summary>
    public static readonly int[] LastMap = [307, 317, 327, 337, 347];

    public GeneratedSample()
    {
        var designer = new LevelDesigner();
        Classic = designer.ClassicLevels(ClassicCount);
        Daily = designer.DailyLevels(DailyCount);
        var plans = new LevelPlan[FirstMap.Length + LastMap.Length];
        int[] numbers = [.. FirstMap, .. LastMap];
        // Each iteration writes only its own slot, so no lock is needed and the plans stay in the
        // order of the numbers whichever finishes first. The one designer is shared by the
        // threads.
        Parallel.For(0, plans.Length, i => plans[i] = designer.PlanClassic(numbers[i]));
        Plans = plans;
    }

    public List<LevelData> Classic { get; }
    public List<LevelData> Daily { get; }
    internal IReadOnlyList<LevelPlan> Plans { get; }

    internal IEnumerable<LevelPlan> PlansOf(int[] numbers) => Plans.Where(p => numbers.Contains(p.Number));
}

public class GeneratorTests(GeneratedSample sample) : IClassFixture<GeneratedSample>
{
    [Fact]
    public void The_same_seed_writes_the_same_files_and_another_seed_others()
    {
        // A new designer, so equality can't come from state kept in the one that made the sample.
        var again = new LevelDesigner().ClassicLevels(GeneratedSample.ClassicCount);
        Assert.Equal(Texts(sample.Classic), Texts(again));
        var other = new LevelDesigner(seed: 1).ClassicLevels(GeneratedSample.ClassicCount);
        Assert.NotEqual(Texts(sample.Classic), Texts(other));
    }

    [Fact]
    public void The_shipped_files_are_what_the_generator_writes()
    {
        // A rule change without a fresh generate would leave the game playing stale layouts.
        var content = new ContentFolder(Boards.Root());
        // Files are numbered from 1 and the lists from 0, hence n - 1.
        for (int n = 1; n <= GeneratedSample.ClassicCount; n++)
            Assert.Equal(LevelFileWriter.Write(sample.Classic[n - 1]), content.ReadText(LevelKind.Level, n));
        for (int n = 1; n <= GeneratedSample.DailyCount; n++)
            Assert.Equal(LevelFileWriter.Write(sample.Daily[n - 1]), content.ReadText(LevelKind.Daily, n));
    }

    [Fact]
    public void Generated_levels_pass_the_game_check_and_keep_their_tiles_apart()
    {
        var levels = new List<(string Name, LevelData Level)>();
        levels.AddRange(sample.Classic.Select((l, i) => ($"classic {i + 1}", l)));
        levels.AddRange(sample.Daily.Select((l, i) => ($"daily {i + 1}", l)));
        foreach (var plan in sample.Plans)
        {
            // Takes in the runners-up as well as the winner, so a flaw in a candidate that wasn't
            // chosen still fails.
            foreach (var judged in plan.Ranked)
            {
                var level = LevelDesigner.ToLevelData(judged.Candidate.Tiles);
                // ToLevelData is given only the tiles, so the type count has to be set before the
                // level is checked.
                level.TotalTypeTile = judged.Candidate.Types;
                levels.Add(($"classic {plan.Number} candidate", level));
            }
        }

        foreach (var (name, level) in levels)
        {
            Assert.True(LevelFileCheck.Problems(level).Count == 0, $"{name}: {string.Join("; ", LevelFileCheck.Problems(level))}");
            Assert.True(LevelFileCheck.CrowdedTiles(level).Count == 0, $"{name}: {string.Join("; ", LevelFileCheck.CrowdedTiles(level))}");
            // Zero is allowed because the daily levels in this list carry it.
            Assert.InRange(level.TotalTypeTile, 0, DifficultyCurve.MaxTypes);
        }
    }

    [Fact]
    public void Classic_levels_ask_for_the_types_the_game_will_deal_and_daily_ones_for_all()
    {
        for (int n = 1; n <= sample.Classic.Count; n++)
        {
            var level = sample.Classic[n - 1];
            Assert.True(level.TotalTypeTile > 0);
            // The dealing rule may turn the requested count into another one. Getting the same
            // number back means the file states what is really dealt.
            Assert.Equal(level.TotalTypeTile, BotDeal.TypeCount(level, n, daily: false, DifficultyCurve.MaxTypes));
        }
        foreach (var plan in sample.Plans)
        {
            foreach (var c in plan.Ranked.Select(j => j.Candidate))
                Assert.Equal(c.Types, TileTypeDeal.ClassicTypeCount(c.Types, c.Tiles.Count, plan.Number, DifficultyCurve.MaxTypes));
        }
        Assert.All(sample.Daily, d => Assert.Equal(0, d.TotalTypeTile));
        Assert.All(sample.Daily, d => Assert.InRange(d.TotalTime, 180, 540));
    }

    [Fact]
    public void The_last_map_asks_for_more_tiles_layers_and_types_than_the_first()
    {
        // Ranked[0] stands for the level; it is the cheapest candidate only because the list is
        // sorted by cost, which the last assertion of this test confirms.
        var first = sample.PlansOf(GeneratedSample.FirstMap).Select(p => p.Ranked[0].Candidate).ToList();
        var last = sample.PlansOf(GeneratedSample.LastMap).Select(p => p.Ranked[0].Candidate).ToList();
        Assert.True(Median(last, c => c.Tiles.Count) > Median(first, c => c.Tiles.Count),
            $"tiles {Median(first, c => c.Tiles.Count)} then {Median(last, c => c.Tiles.Count)}");
        Assert.True(Median(last, c => LayoutBuilder.LayerCount(c.Tiles)) > Median(first, c => LayoutBuilder.LayerCount(c.Tiles)));
        Assert.True(Median(last, c => c.Types) > Median(first, c => c.Types));
        // OrderBy is stable, so candidates of equal cost keep their places and don't fail the
        // comparison.
        Assert.All(sample.Plans, p => Assert.True(p.Ranked.SequenceEqual(p.Ranked.OrderBy(j => j.Cost)), $"level {p.Number} is not ranked by cost"));
    }

    [Fact]
    public void The_first_level_is_the_small_two_layer_board_of_its_own_type_count()
    {
        var level = sample.Classic[0];
        Assert.Equal(12, level.X_Pos.Count);
        // Layers count from 0, so the highest index plus one is their number.
        Assert.Equal(2, level.Z_Pos.Max() + 1);
        Assert.Equal(DifficultyCurve.ClassicTypes(0, 12, firstLevel: true), level.TotalTypeTile);
    }

    private static List<string> Texts(List<LevelData> levels) => levels.Select(LevelFileWriter.Write).ToList();

    /// <summary>
    /// Takes the middle of the sorted figures, index 2 for the five levels of a map, so one unusual
    /// level can't decide the comparison. An even count gives the upper of the two middle values:
    /// 3, 5, 8, 9 gives 8. An empty list throws.
    /// </summary>
    private static double Median(List<LevelCandidate> candidates, Func<LevelCandidate, int> figure)
    {
        var values = candidates.Select(figure).Order().ToList();
        return values[values.Count / 2];
    }
}
