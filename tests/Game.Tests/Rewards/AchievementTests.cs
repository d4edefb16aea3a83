/*
 * Checks the goals and statuses behind the achievement screen: when they are built, how stored
 * text and cleared levels set them, and what is written back. Started puts those inputs into a
 * fixture and lets it run past the half second after which the goals exist. UserAchi holds one
 * status per goal index, 0 open, 1 waiting and 2 collected. Map goals reached through progress
 * change it in memory alone, while SaveAchi writes the whole list.
 */
using Tilestack.Game.Rewards;

namespace Tilestack.Game.Tests.Rewards;

public class AchievementTests
{
    // Six maps in the designer's list: 3 firsts and 24 map goals.
    private const int Rows = 27;

    private static (GameFixture F, AchievementController Achi) Started(string? stored = null, int preLastLevel = 0)
    {
        var f = new GameFixture();
        if (stored != null) f.Services.Store.SetString(AchievementController.USER_ACHI, stored);
        f.Scene.Hub.PreLastLevel = preLastLevel;
        var achi = f.Scene.Hub.AchievementController!;
        f.Host.Advance(0.55f);
        return (f, achi);
    }

    [Fact]
    public void Until_half_a_second_after_start_there_are_no_goals_and_no_reward_waits()
    {
        var f = new GameFixture();
        var achi = f.Scene.Hub.AchievementController!;
        // With the list still empty, the check for waiting rewards must answer false and not fail.
        Assert.Empty(achi.UserAchi);
        Assert.False(achi.CheckGetAllBtn());
        f.Host.Advance(0.55f);
        Assert.Equal(Rows, achi.Goals.Count);
    }

    [Fact]
    public void A_fresh_player_has_every_goal_open_and_nothing_to_collect()
    {
        var (f, achi) = Started();

        Assert.Equal(Enumerable.Repeat(0, Rows), achi.UserAchi);
        achi.ShowAchi();
        Assert.False(achi.GetAll!.ActiveSelf);
        Assert.Equal("0/27", achi.TotalDone!.Content);
        Assert.True(achi.IsShowing);
        // Opening the screen writes nothing for a fresh player, so the key stays absent.
        Assert.False(f.Services.Store.HasKey(AchievementController.USER_ACHI));
    }

    [Fact]
    public void The_goals_are_the_three_firsts_then_four_per_map()
    {
        var (_, achi) = Started();
        Assert.Equal(["First Game", "First Hint", "First Shuffle"], achi.Goals.Take(3).Select(g => g.Title));
        Assert.Equal("Clear first game", achi.Goals[0].Description);
        var normal = achi.Goals[7];
        // Goal 7 is the second map's first: 10 levels in the map after the 60 before it, so level
        // 70 overall. The last goal ends the sixth map, at 6 * 60 = 360.
        Assert.Equal(("Normal", "Clear 10 levels in map", 10, 60, 70), (normal.Title, normal.Description, normal.CurrentLevel, normal.BlockLevel, normal.RealLevel));
        Assert.Equal(("God", "Clear 60 levels in map", 360), (achi.Goals[26].Title, achi.Goals[26].Description, achi.Goals[26].RealLevel));
    }

    [Theory]
    [InlineData(25, new[] { 3, 4 }, 5, 25)]      // first map's 10 and 20 reached; 40 shows 25
    [InlineData(70, new[] { 3, 4, 5, 6, 7 }, 8, 10)] // first map done, the second's 10 reached; its 20 shows 10
    public void Levels_cleared_in_order_reach_the_map_goals_they_cover(int cleared, int[] reached, int nextOpen, int nextProgress)
    {
        var (f, achi) = Started(preLastLevel: cleared);

        // All 27 are compared, so a goal reached too early fails as well as one missed.
        for (int i = 0; i < Rows; i++) Assert.Equal(reached.Contains(i) ? 1 : 0, achi.UserAchi[i]);
        // Progress counts from the start of the goal's own map: 70 cleared less the first map's 60
        // gives 10.
        Assert.Equal(nextProgress, achi.Goals[nextOpen].Progress(achi.LastClearLevel));
        Assert.True(achi.CheckGetAllBtn());
        Assert.True(achi.GetAll!.ActiveSelf);
        // Reaching a goal is kept in memory; it follows from progress, so nothing is written for it.
        Assert.False(f.Services.Store.HasKey(AchievementController.USER_ACHI));
    }

    [Fact]
    public void A_first_set_by_the_play_screen_is_stored_with_every_other_status()
    {
        // Three stored statuses for 27 goals: the other 24 are filled in as open, and the save
        // below writes them out as "-0".
        var (f, achi) = Started("2-0-1");
        Assert.Equal([2, 0, 1], achi.UserAchi.Take(3));
        Assert.Equal(Rows, achi.UserAchi.Count);

        achi.UserAchi[1] = 1;
        achi.SaveAchi();

        Assert.Equal("2-1-1" + string.Concat(Enumerable.Repeat("-0", Rows - 3)), f.Services.Store.GetString(AchievementController.USER_ACHI));
    }

    [Fact]
    public void Stored_statuses_beyond_the_goals_are_kept_and_saved_back()
    {
        // Two statuses more than there are goals. They survive loading and saving, yet the total
        // shown counts the 27 goals only.
        string stored = string.Join('-', Enumerable.Repeat(2, Rows + 2));
        var (f, achi) = Started(stored);

        Assert.Equal(Rows + 2, achi.UserAchi.Count);
        achi.SaveAchi();
        Assert.Equal(stored, f.Services.Store.GetString(AchievementController.USER_ACHI));
        achi.ShowAchi();
        Assert.Equal("27/27", achi.TotalDone!.Content);
    }

    [Theory]
    [InlineData("2-1-0", new[] { 2, 1, 0 })]
    [InlineData("2--1", new[] { 2, 1 })]
    [InlineData("", new int[0])]
    [InlineData("1-x-2", new[] { 1, 0, 2 })]
    public void The_stored_text_reads_every_piece_and_an_unreadable_one_keeps_its_place_as_open(string text, int[] statuses)
    {
        var log = new Tilestack.Platform.Services.Headless.MemoryLog();
        // An empty piece is dropped, so "2--1" gives two statuses. An unreadable one is logged
        // once and read as 0, which keeps the 2 of "1-x-2" at index 2.
        Assert.Equal(statuses, AchievementStatusText.Parse(text, log));
        Assert.Equal(text.Contains('x') ? 1 : 0, log.Lines.Count);
    }

    [Fact]
    public void Leaving_hides_the_screen()
    {
        var (_, achi) = Started();
        achi.ShowAchi();
        achi.OnBackClick();
        Assert.False(achi.IsShowing);
        Assert.Equal(Tilestack.Game.Scene.Ui.ScreenPanel.Away, achi.Node.LocalPosition);
    }
}
