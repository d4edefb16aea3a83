using Tilestack.Game.Play;
using Tilestack.Game.Shell;

namespace Tilestack.Game.Tests.Shell;

/// <summary>The level selection, the map events and the stage names follow the designers' numbers, not fixed ones.</summary>
public class DesignerNumberTests
{
    [Theory]
    // level, per map, per page, position in map, page of the next level
    [InlineData(61, 60, 20, 1, 1)]
    [InlineData(59, 60, 20, 59, 3)]
    [InlineData(45, 40, 10, 5, 1)]
    [InlineData(39, 40, 10, 39, 4)]
    [InlineData(40, 40, 10, 40, 1)]
    public void Positions_and_pages_follow_the_map_and_page_sizes(int level, int perMap, int perPage, int position, int pageOfNext)
    {
        Assert.Equal(position, LevelPages.PositionInMap(level, perMap));
        Assert.Equal(pageOfNext, LevelPages.PageOfNext(level, perMap, perPage));
    }

    [Theory]
    [InlineData(60, 60, "FINISH_60_LEVEL_BEGINNER")]
    [InlineData(360, 60, "FINISH_60_LEVEL_GOD")]
    [InlineData(420, 60, null)]
    [InlineData(80, 40, "FINISH_60_LEVEL_NORMAL")]
    [InlineData(60, 40, null)]
    public void A_map_done_event_marks_the_last_level_of_one_of_the_first_six_maps(int level, int perMap, string? name)
    {
        Assert.Equal(name, WinMilestones.AttributionName(level, perMap));
        Assert.Equal(name == null ? WinMilestone.None : WinMilestone.MapDone, WinMilestones.For(level, perMap));
    }

    [Fact]
    public void Stage_names_are_the_map_names_for_the_first_six_stages()
    {
        var names = new List<string> { "One", "Two", "Three", "Four", "Five", "Six", "Seven" };
        Assert.Equal("One", StageRule.Name(1, names));
        Assert.Equal("Six", StageRule.Name(6, names));
        Assert.Null(StageRule.Name(7, names));
        Assert.Null(StageRule.Name(3, ["One", "Two"]));
    }

    [Fact]
    public void The_level_selection_lays_out_the_page_size_the_scene_sets()
    {
        var f = new ShellFixture(s => s.Config.LevelPerPage = 10).AtHome();

        // 360 levels, 60 to a map, 10 to a page: six pages, each of ten buttons.
        Assert.Equal(6, f.Level.maxPage);
        Assert.All(f.Level.PoolListController, page => Assert.Equal(10, page.Count));
    }
}
