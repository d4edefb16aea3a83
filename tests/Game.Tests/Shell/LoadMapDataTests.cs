/*
 * Checks how the hub fills its level and daily lists from numbered layout files, and what it
 * reports when a file is missing, damaged or unreadable. Each test prepares the files (in memory,
 * through a resource reader that throws, or in a temporary folder), sets the level count, and
 * loads through LoadMapData or BeginLoadMapData. It then compares three results that have to
 * agree: the list entries, LevelProblem for each number, and the log lines. The count must be set
 * before loading, since it decides how many level entries are made.
 */
using Tilestack.Game.Board;
using Tilestack.Platform.Services;

namespace Tilestack.Game.Tests.Shell;

public class LoadMapDataTests
{
    /// <summary>
    /// The tiles are the same in every file, so the time limit is the only mark that tells layouts
    /// apart. Tests read TotalTime back to prove which file landed in which slot.
    /// </summary>
    private static string Level(int time) => GameFixture.LevelFile(new[] { 1, 3, 5 }, new[] { 1, 1, 1 }, new[] { 0, 0, 0 }, time);

    private static GameFixture Load(Dictionary<string, string> files, int maxLevel = 360)
    {
        var f = new GameFixture(files);
        f.Scene.Config.MaxLevel = maxLevel;
        f.Scene.Hub.LoadMapData();
        return f;
    }

    [Fact]
    public void Each_level_keeps_its_number_and_a_missing_file_leaves_its_number_unplayable_logged_by_name()
    {
        // Levels 3 and 5 are left out to give one gap in the middle and one at the end.
        var f = Load(new()
        {
            ["Level/1"] = Level(101), ["Level/2"] = Level(102), ["Level/4"] = Level(104),
            ["Daily/1"] = Level(201), ["Daily/3"] = Level(203),
        }, maxLevel: 5);
        var hub = f.Scene.Hub;

        // Level n stays at index n - 1 even after a gap: Level/4 is found at index 3, not moved
        // down to 2.
        Assert.Equal(new[] { 101, 102, 104 }, new[] { 1, 2, 4 }.Select(n => hub.AllLevelData[n - 1].TotalTime));
        Assert.Equal(5, hub.AllLevelData.Count);
        // The daily list has a slot for every day of the longest year, although only two daily
        // files exist.
        Assert.Equal(Tilestack.Game.Daily.CalendarDays.LongestYear, hub.AllDailyData.Count);
        Assert.Equal(new[] { 201, 203 }, new[] { 0, 2 }.Select(i => hub.AllDailyData[i].TotalTime));
        Assert.Equal(new[] { false, false, true, false, true }, Enumerable.Range(1, 5).Select(n => hub.LevelProblem(n) != null));
        // Single proves that all the missing levels share one log line instead of getting one
        // each.
        var line = Assert.Single(f.Services.Log.Lines, l => l.Contains("\"Level/"));
        Assert.Contains("\"Level/3\", \"Level/5\"", line);
        // Neighbouring missing numbers are joined into a range. With days 1 and 3 present, day 2
        // stands alone and the run starts at 4.
        Assert.Contains(f.Services.Log.Lines, l => l.Contains("\"Daily/4\" to \"Daily/366\""));
    }

    [Fact]
    public void Files_past_the_level_count_are_not_read_and_a_count_of_0_loads_nothing()
    {
        var files = new Dictionary<string, string> { ["Level/1"] = Level(1), ["Level/2"] = Level(2), ["Daily/1"] = Level(3) };
        // Level/2 exists here but lies past the count of 1, so a second entry would mean the
        // loader went by the files and not by the count.
        Assert.Single(Load(files, maxLevel: 1).Scene.Hub.AllLevelData);
        var none = Load(files, maxLevel: 0);
        Assert.Empty(none.Scene.Hub.AllLevelData);
        // The daily layouts follow the days of the year, not the level count.
        Assert.Equal(3, none.Scene.Hub.AllDailyData[0].TotalTime);
    }

    [Theory]
    [InlineData("fewer than six lines", "[1,2,3]\r\n[1,1,1]\r\n")]
    [InlineData("empty", "")]
    [InlineData("binary", "\u0000\u0001\u00ff\ufffd\n\u0007\n\n\n\n\n\u0000")]
    public void A_damaged_file_costs_its_level_only_and_is_logged_by_name(string why, string damaged)
    {
        var f = Load(new()
        {
            ["Level/1"] = Level(1), ["Level/2"] = damaged, ["Level/3"] = Level(3),
            ["Daily/1"] = Level(4),
        }, maxLevel: 3);
        var hub = f.Scene.Hub;

        // The damaged level keeps its slot, so level 3 is still at index 2 and the daily layouts
        // still load.
        Assert.Equal(new[] { 1, 3 }, new[] { 0, 2 }.Select(i => hub.AllLevelData[i].TotalTime));
        Assert.NotNull(hub.LevelProblem(2));
        Assert.Null(hub.LevelProblem(3));
        Assert.Equal(4, hub.AllDailyData[0].TotalTime);
        Assert.Contains(f.Services.Log.Lines, l => l.Contains("\"Level/2\""));
        // Repeats the check on level 2 only to put the case's description into the failure
        // message.
        Assert.True(hub.LevelProblem(2) != null, why);
    }

    [Fact]
    public void A_loaded_file_is_checked_with_the_level_rules_and_its_problems_logged_by_name()
    {
        // Loads and plays, but one cell lies outside the visible board and the time limit is 0.
        var f = Load(new() { ["Level/1"] = GameFixture.LevelFile(new[] { 1, 3, 19 }, new[] { 1, 1, 1 }, new[] { 0, 0, 0 }, time: 0) }, maxLevel: 1);
        // Both problems must be on the same line, because Single allows one line for this file.
        var line = Assert.Single(f.Services.Log.Lines, l => l.Contains("\"Level/1\""));
        Assert.Contains("cell (19,1) is outside", line);
        Assert.Contains("time limit 0 is not above zero", line);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public async Task A_read_begun_at_start_up_is_taken_by_its_first_use_or_a_later_frame_and_logged_once(bool usedFirst)
    {
        var f = new GameFixture(new Dictionary<string, string> { ["Level/1"] = Level(11), ["Level/3"] = Level(13), ["Daily/1"] = Level(21) });
        f.Scene.Config.MaxLevel = 3;
        var hub = f.Scene.Hub;
        hub.BeginLoadMapData();
        // A read in progress can be collected in two ways: by the first question that needs its
        // result, or by a frame that runs after it has finished. Both must end in the same lists
        // and the same log.
        if (usedFirst)
        {
            Assert.NotNull(hub.LevelProblem(2));
        }
        else
        {
            // Awaiting the task finishes the reading only. The result is handed over in the next
            // frame, which also clears PendingCatalogueRead.
            await hub.PendingCatalogueRead!;
            // Read but not yet taken: its lines wait for the scene's thread.
            Assert.DoesNotContain(f.Services.Log.Lines, l => l.Contains("\"Level/2\""));
            f.Step();
            Assert.Null(hub.PendingCatalogueRead);
        }
        // Further frames would log the gaps again if the result could be taken twice.
        f.Step(3);

        Assert.Equal(new[] { 11, 13 }, new[] { 0, 2 }.Select(i => hub.AllLevelData[i].TotalTime));
        Assert.Equal(21, hub.AllDailyData[0].TotalTime);
        Assert.Single(f.Services.Log.Lines, l => l.Contains("\"Level/2\""));
        Assert.Single(f.Services.Log.Lines, l => l.Contains("\"Daily/2\" to \"Daily/366\""));
    }

    private sealed class FailingResources : IResources
    {
        /// <summary>
        /// Only one path throws. Any other path, daily ones included, gets a valid layout of three
        /// tiles, so nothing is missing and the failure is the only problem to report.
        /// </summary>
        public string? LoadText(string path) => path == "Level/2" ? throw new IOException("disk") : GameFixture.LevelFile(new[] { 1, 3, 5 }, new[] { 1, 1, 1 }, new[] { 0, 0, 0 });
    }

    [Fact]
    public void A_read_failure_costs_that_level_only_and_is_logged_by_name()
    {
        var kit = new SceneKit(new SceneOptions { Resources = new FailingResources() });
        var services = kit.Services;
        var scene = kit.Scene;
        scene.Config.MaxLevel = 3;
        scene.Hub.LoadMapData();
        Assert.Equal(3, scene.Hub.AllLevelData.Count);
        Assert.Equal(new[] { false, true, false }, Enumerable.Range(1, 3).Select(n => scene.Hub.LevelProblem(n) != null));
        // Three positions show that a layout was really filled, so this counts the daily files
        // that loaded after the failure in the level files.
        Assert.Equal(Tilestack.Game.Daily.CalendarDays.LongestYear, scene.Hub.AllDailyData.Count(l => l.X_Pos.Count == 3));
        // There is no filter here: the whole load may write one line and no more.
        var line = Assert.Single(services.Log.Lines);
        Assert.Contains("\"Level/2\"", line);
        Assert.Contains("could not be read", line);
    }

    [Fact]
    public void A_folder_in_place_of_a_level_file_costs_that_level_only()
    {
        string root = Directory.CreateTempSubdirectory().FullName;
        try
        {
            Directory.CreateDirectory(Path.Combine(root, "Level"));
            Directory.CreateDirectory(Path.Combine(root, "Daily"));
            File.WriteAllText(Path.Combine(root, "Level", "1.txt"), Level(1));
            // A directory with the file's name makes the real file reader fail on a path that
            // exists, which is a different case from a missing file.
            Directory.CreateDirectory(Path.Combine(root, "Level", "2.txt"));
            File.WriteAllText(Path.Combine(root, "Level", "3.txt"), Level(3));
            File.WriteAllText(Path.Combine(root, "Daily", "1.txt"), Level(4));
            var kit = new SceneKit(new SceneOptions { Resources = new Tilestack.Platform.Services.Common.FileResources(root), MaxLevel = 3 });
            kit.Hub.LoadMapData();

            Assert.Equal(new[] { false, true, false }, Enumerable.Range(1, 3).Select(n => kit.Hub.LevelProblem(n) != null));
            Assert.Equal(4, kit.Hub.AllDailyData[0].TotalTime);
            Assert.Contains(kit.Services.Log.Lines, l => l.Contains("\"Level/2\"") && l.Contains("could not be read"));
        }
        finally
        {
            // The folder is removed even when an assertion throws, and recursively because it has
            // content.
            Directory.Delete(root, recursive: true);
        }
    }
}
