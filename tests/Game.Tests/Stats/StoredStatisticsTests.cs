/*
 * Checks that statistics live in the key-value store from one scene to the next, and that stored
 * values which cannot be read are copied to a "_BACKUP" key, logged and counted from zero. Start()
 * builds a game over a store, StatsOf() gets that scene's Statistics, and WinLevelOne() plays one
 * win on the board. Damaged values go in through Start's callback, because they must be in the
 * store before the game reads it.
 */
using Tilestack.Game.Data;
using Tilestack.Game.Stats;
using Tilestack.Platform.Services;
using Tilestack.Platform.Services.Common;

namespace Tilestack.Game.Tests.Stats;

public class StoredStatisticsTests
{
    /// <summary>
    /// Three tiles of one type, so a single match clears the board.
    /// </summary>
    private static readonly string Triple = LevelFiles.Flat(3, types: 1);

    // The game as the launcher starts it over a store a test may fill first or share between runs.
    private static SceneKit Start(IKeyValueStore? store = null, Action<IKeyValueStore>? stored = null) => new(new SceneOptions
    {
        LevelFiles = LevelFiles.Repeated(Triple, 1),
        Store = store,
        BeforeHost = s => stored?.Invoke(s.Store),
        RunsStartUp = true,
    });

    private static Statistics StatsOf(SceneKit kit) => PlayerState.Of(kit.Host.Scene).Statistics;

    private static void WinLevelOne(SceneKit kit)
    {
        kit.OpenLevel(1);
        // Taps the last clickable tile until none is left. The guard ends the loop after ten taps,
        // so a board that never empties fails an assertion instead of hanging the run.
        for (int guard = 0; guard < 10 && kit.Scene.Play.ListCardCanClick.Count > 0; guard++)
        {
            kit.Tap(kit.Scene.Play.ListCardCanClick[^1].Node);
            kit.Advance(0.5f);
        }
        // The win is counted only some time after the last tile is taken, so callers need this
        // wait before they read the statistics.
        kit.Advance(1.1f);
    }

    [Fact]
    public void Every_statistic_reads_zero_on_a_store_without_them_and_the_screen_shows_no_verdict()
    {
        var kit = Start();
        kit.Advance(1.1f);
        var s = StatsOf(kit);
        Assert.Equal(0, s.Played + s.Won + s.Streak + s.BestStreak + s.TimePlayed + s.DealsChecked);
        Assert.Equal(0, s.BoostersUsed(Booster.Hint) + s.BoostersUsed(Booster.Undo) + s.BoostersUsed(Booster.Shuffle));
        Assert.Equal(0, s.DailyRun(kit.Services.Clock.Now));
        Assert.Equal(default, s.Map(0));
        // Reading must not write: after start-up and all the reads above, no key listed with
        // Statistics as its writer may exist in the store.
        Assert.DoesNotContain(StoredKeys.All, k => k.Writer == nameof(Statistics) && kit.Services.Store.HasKey(k.Name));

        var screen = kit.Hub.HomeController!.Statistics!;
        screen.ShowStatistics();
        Assert.Equal(("0", "\u2013", "0:00"), (screen.Played!.Content, screen.WinRate!.Content, screen.TimePlayed!.Content));
        Assert.Equal("Best \u2013", screen.MapRows[0].Best!.Content);
    }

    [Fact]
    public void Statistics_survive_a_new_scene_over_the_same_store()
    {
        var store = new MemoryStore();
        var first = Start(store);
        WinLevelOne(first);
        StatsOf(first).AddDealsChecked(4);
        var before = StatsOf(first);
        // The numbers are copied into a tuple before the second scene starts, so the comparison
        // does not depend on the first scene's object afterwards.
        var counts = (before.ClassicPlayed, before.ClassicWon, before.BestStreak, before.TimePlayed, before.DealsChecked, before.Map(0));
        Assert.Equal(1, counts.ClassicWon);

        // The store is the one thing both scenes share, so equal counts must have come through it.
        var again = Start(store);
        var after = StatsOf(again);
        Assert.Equal(counts, (after.ClassicPlayed, after.ClassicWon, after.BestStreak, after.TimePlayed, after.DealsChecked, after.Map(0)));

        // The screen of the new scene shows what the old one counted, with the level records' stars.
        var screen = again.Hub.HomeController!.Statistics!;
        screen.ShowStatistics();
        Assert.Equal(("1", "100%", "4"), (screen.Won!.Content, screen.WinRate!.Content, screen.DealsChecked!.Content));
        // A map has 60 levels of three stars, which makes 180; the one win earned three.
        Assert.Equal("3 / 180", screen.MapRows[0].Stars!.Content);
        Assert.Equal("1 / 60 levels", screen.MapRows[0].Done!.Content);
        // Item6 is the record of map 0, the last value in the tuple.
        Assert.Equal("Best " + StatisticsText.GameTime(counts.Item6.BestSeconds, true), screen.MapRows[0].Best!.Content);
    }

    /// <summary>
    /// Each row brings its own writer and reader because the kind of the value is what is tested.
    /// The "7" row shows that text is not converted, even when it looks like a number: the streak
    /// must still read zero.
    /// </summary>
    public static TheoryData<string, Action<IKeyValueStore, string>, Func<IKeyValueStore, string, object>> WrongKinds => new()
    {
        // A key, a value of another kind than its own, and how to read that value back.
        { "STATS_CLASSIC_WON", (s, k) => s.SetString(k, "lots"), (s, k) => s.GetString(k) },
        { "STATS_TIME_PLAYED", (s, k) => s.SetFloat(k, 12.5f), (s, k) => s.GetFloat(k) },
        { "STATS_STREAK", (s, k) => s.SetString(k, "7"), (s, k) => s.GetString(k) },
        { "STATS_MAPS", (s, k) => s.SetInt(k, 3), (s, k) => s.GetInt(k) },
    };

    [Theory]
    [MemberData(nameof(WrongKinds))]
    public void A_value_of_the_wrong_kind_is_kept_aside_with_a_log_line_reads_zero_and_counting_goes_on(
        string key, Action<IKeyValueStore, string> put, Func<IKeyValueStore, string, object> read)
    {
        // The same value is put in a separate store, so the backup can be compared with it through
        // the same reader, kind included.
        var original = new MemoryStore();
        put(original, key);
        var kit = Start(stored: s => put(s, key));
        kit.Advance(1.1f);

        Assert.Equal(read(original, key), read(kit.Services.Store, key + "_BACKUP"));
        Assert.Single(kit.Services.Log.Lines, l => l.Contains($"\"{key}\"") && l.Contains($"\"{key}_BACKUP\""));
        var s = StatsOf(kit);
        Assert.Equal((0, 0, 0, default(StatisticsMap)), (s.ClassicWon, s.TimePlayed, s.Streak, s.Map(0)));

        WinLevelOne(kit);
        Assert.Equal((1, 1, 1), (s.ClassicWon, s.Streak, s.Map(0).Wins));
        // The win has now written a good value under the key; the backup must still hold the old
        // one.
        Assert.Equal(read(original, key), read(kit.Services.Store, key + "_BACKUP"));
    }

    [Fact]
    public void A_map_record_that_cannot_be_read_counts_from_zero_and_the_text_is_kept_aside()
    {
        // Pieces one and three can be read. Piece two lacks a field and has a letter, and piece
        // four has a time without a win, which gives the two unreadable records named in the log
        // line.
        const string text = "3,7,23;x,9;1,2,3;0,5,5";
        var kit = Start(stored: s => s.SetString("STATS_MAPS", text));
        var s = StatsOf(kit);
        Assert.Equal(new StatisticsMap(3, 7, 23), s.Map(0));
        Assert.Equal(default, s.Map(1));
        Assert.Equal(new StatisticsMap(1, 2, 3), s.Map(2));
        // No wins with a time is no record.
        Assert.Equal(default, s.Map(3));
        Assert.Equal(text, kit.Services.Store.GetString("STATS_MAPS_BACKUP"));
        Assert.Single(kit.Services.Log.Lines, l => l.Contains("\"STATS_MAPS\"") && l.Contains("2 map record"));

        WinLevelOne(kit);
        // The win raises map 0 from 3 to 4 wins. Unreadable pieces are written back as zeros in
        // their own places, so the record of map 2 does not move to another map.
        Assert.StartsWith("4,", kit.Services.Store.GetString("STATS_MAPS"));
        Assert.EndsWith(";0,0,0;1,2,3;0,0,0", kit.Services.Store.GetString("STATS_MAPS"));
        Assert.Equal(text, kit.Services.Store.GetString("STATS_MAPS_BACKUP"));
    }

    [Fact]
    public void An_unreadable_day_of_the_daily_run_is_kept_aside_and_the_run_starts_again_at_the_next_win()
    {
        var kit = Start(stored: s =>
        {
            // A run of 6 means nothing without a readable last day, so it must read as zero.
            s.SetInt("STATS_DAILY_RUN", 6);
            s.SetString("STATS_DAILY_RUN_DAY", "last Tuesday");
        });
        var s = StatsOf(kit);
        var today = kit.Services.Clock.Now;
        Assert.Equal(0, s.DailyRun(today));
        // Read a second time on purpose: the log line below must appear once, not once per read.
        Assert.Equal(0, s.DailyRun(today));
        Assert.Single(kit.Services.Log.Lines, l => l.Contains("\"STATS_DAILY_RUN_DAY\"") && l.Contains("last Tuesday"));
        Assert.Equal("last Tuesday", kit.Services.Store.GetString("STATS_DAILY_RUN_DAY_BACKUP"));

        s.GameWon(daily: true, map: -1, seconds: 30, today);
        // The run starts at 1; the stored 6 is not continued.
        Assert.Equal(1, s.DailyRun(today));
        Assert.Equal("last Tuesday", kit.Services.Store.GetString("STATS_DAILY_RUN_DAY_BACKUP"));
    }

    [Fact]
    public void Sums_stop_at_the_integer_limit_and_a_negative_count_reads_as_zero()
    {
        var kit = Start(stored: s =>
        {
            // The sums start at or just below the limit, so one more win or ten more deals would
            // wrap to a negative number if added plainly. The win has to last at least a second
            // for the time played to reach the limit.
            s.SetInt("STATS_CLASSIC_PLAYED", int.MaxValue);
            s.SetInt("STATS_TIME_PLAYED", int.MaxValue - 1);
            s.SetInt("STATS_CLASSIC_WON", -5);
            s.SetInt("STATS_DEALS_CHECKED", int.MaxValue - 2);
            s.SetString("STATS_MAPS", $"{int.MaxValue},1,{int.MaxValue - 1}");
        });
        var s = StatsOf(kit);
        Assert.Equal(0, s.ClassicWon);

        WinLevelOne(kit);
        s.AddDealsChecked(10);
        // A negative amount must change nothing; if it were added, the count would drop to three
        // below the limit.
        s.AddDealsChecked(-3);
        // The win brings ClassicWon to 1, not -4, because the stored -5 already counts as zero.
        Assert.Equal((int.MaxValue, 1, int.MaxValue, int.MaxValue), (s.ClassicPlayed, s.ClassicWon, s.TimePlayed, s.DealsChecked));
        Assert.Equal((int.MaxValue, int.MaxValue), (s.Map(0).Wins, s.Map(0).TotalSeconds));
    }
}
