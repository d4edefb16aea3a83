using Tilestack.Game.Board;
using Tilestack.Platform.Services;

namespace Tilestack.Game.Tests.Shell;

public class LoadMapDataTests
{
    private static string Level(int time) => GameFixture.LevelFile(new[] { 1, 3, 5 }, new[] { 1, 1, 1 }, new[] { 0, 0, 0 }, time);

    private static GameFixture Load(Dictionary<string, string> files, int maxLevel = 360)
    {
        var f = new GameFixture(files);
        f.Scene.Config.MaxLevel = maxLevel;
        f.Scene.Hub.LoadMapData();
        return f;
    }

    [Fact]
    public void Both_catalogues_fill_in_file_order_and_a_missing_file_moves_later_levels_down()
    {
        var f = Load(new()
        {
            ["Level/1"] = Level(101), ["Level/2"] = Level(102), ["Level/4"] = Level(104),
            ["Daily/1"] = Level(201), ["Daily/3"] = Level(203),
        }, maxLevel: 4);

        Assert.Equal(new[] { 101, 102, 104 }, f.Scene.Hub.AllLevelData.Select(l => l.TotalTime));
        Assert.Equal(new[] { 201, 203 }, f.Scene.Hub.AllDailyData.Select(l => l.TotalTime));
        Assert.DoesNotContain(f.Services.Log.Lines, l => l.Contains("Level file"));
    }

    [Fact]
    public void Files_past_the_level_count_are_not_read_and_a_count_of_0_loads_nothing()
    {
        var files = new Dictionary<string, string> { ["Level/1"] = Level(1), ["Level/2"] = Level(2), ["Daily/1"] = Level(3) };
        Assert.Single(Load(files, maxLevel: 1).Scene.Hub.AllLevelData);
        var none = Load(files, maxLevel: 0);
        Assert.Empty(none.Scene.Hub.AllLevelData);
        // The daily layouts follow the days of the year, not the level count.
        Assert.Single(none.Scene.Hub.AllDailyData);
    }

    [Fact]
    public void A_file_too_short_to_be_a_level_stops_loading_there_with_one_line_naming_it()
    {
        var f = Load(new()
        {
            ["Level/1"] = Level(1), ["Level/2"] = "[1,2,3]\r\n[1,1,1]\r\n", ["Level/3"] = Level(3),
            ["Daily/1"] = Level(4),
        }, maxLevel: 3);

        Assert.Single(f.Scene.Hub.AllLevelData);
        Assert.Empty(f.Scene.Hub.AllDailyData);
        var line = Assert.Single(f.Services.Log.Lines, l => l.Contains("Level file"));
        Assert.Contains("\"Level/2\"", line);
    }

    private sealed class FailingResources : IResources
    {
        public string? LoadText(string path) => path == "Level/2" ? throw new IOException("disk") : GameFixture.LevelFile(new[] { 1 }, new[] { 1 }, new[] { 0 });
    }

    [Fact]
    public void A_read_failure_ends_loading_quietly_keeping_what_was_read()
    {
        var kit = new SceneKit(new SceneOptions { Resources = new FailingResources() });
        var services = kit.Services;
        var scene = kit.Scene;
        scene.Hub.LoadMapData();
        Assert.Single(scene.Hub.AllLevelData);
        Assert.Empty(scene.Hub.AllDailyData);
        Assert.Empty(services.Log.Lines);
    }
}
