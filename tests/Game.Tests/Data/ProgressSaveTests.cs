/*
 * Checks how wins and star gates change the level records and the text saved under USER_DATA. Win
 * in the fixture fills the current record and then calls SavePoint, which stores the played level
 * and opens the next, and CheckMode, which opens maps by star total and saves again. Tests that
 * need earlier progress write the text before Start, and Restart loads the result into a new hub
 * over the same store.
 */
using Tilestack.Game.Data;
using Tilestack.Game.Shell;

namespace Tilestack.Game.Tests.Data;

public class ProgressSaveTests
{
    [Fact]
    public void Won_levels_survive_the_next_start()
    {
        var f = new DataFixture(maxLevel: 3).Start();

        f.Win(1, star: 3, score: 75);
        Assert.Equal("+1-3-75+1-0-0+0-0-0", f.Store.GetString(SceneManager.USER_DATA));
        Assert.Equal(1, f.Hub.MaxUserLevel);
        f.Win(2, star: 2, score: 80);

        var next = f.Restart();
        Assert.Equal("+1-3-75+1-2-80+1-0-0", LevelRecordString.Format(next.Hub.AllMapData));
        // Level 3 is open and is the last record, so it counts as the last level itself. With a
        // locked level after it the result would be 2.
        Assert.Equal(3, next.Hub.LastLevel);
        Assert.Equal(5, next.Hub.TotalStar());
        Assert.True(next.Hub.CheckPlayed());
        // Win advances the hint level only when the record's score is still 0, so two first wins
        // make 2.
        Assert.Equal(2, next.Hub.GetHintLevel());
    }

    [Fact]
    public void Winning_the_last_level_saves_without_opening_anything()
    {
        var f = new DataFixture(maxLevel: 3);
        f.Store.SetString(SceneManager.USER_DATA, "+1-3-75+1-2-80+1-0-0");
        f.Start();
        // Already 3 after loading, because the open level is the last record. The win has no level
        // 4 to open and must not raise it.
        int maxUserLevel = f.Hub.MaxUserLevel;

        f.Win(3, star: 1, score: 200);

        Assert.Equal("+1-3-75+1-2-80+1-1-200", f.Store.GetString(SceneManager.USER_DATA));
        Assert.Equal(maxUserLevel, f.Hub.MaxUserLevel);
    }

    [Fact]
    public void SavePoint_puts_the_played_record_in_the_list_and_keeps_max_user_level_growing_only()
    {
        var f = new DataFixture(maxLevel: 4);
        f.Store.SetString(SceneManager.USER_DATA, "+1-3-75+1-3-70+1-3-60+0-0-0");
        f.Start();
        Assert.Equal(2, f.Hub.MaxUserLevel);

        // Replaying level 1 with a copy of its record: the copy takes its place, level 2 stays open.
        f.Hub.CurrentMapData = new MapData(1, false, 3, 50);
        f.Hub.SavePoint();

        // The list holds the same object, not a copy of its values. The saved score drops from 75
        // to 50, so a replay replaces a better result, while the highest level stays 2 although
        // level 1 was played.
        Assert.Same(f.Hub.CurrentMapData, f.Hub.AllMapData[0]);
        Assert.Equal(2, f.Hub.MaxUserLevel);
        Assert.Equal("+1-3-50+1-3-70+1-3-60+0-0-0", f.Store.GetString(SceneManager.USER_DATA));
    }

    [Fact]
    public void SavePoint_for_a_level_outside_the_list_only_saves()
    {
        var f = new DataFixture(maxLevel: 2).Start();
        // Level 9 has no place in a list of two, and a null record has no level at all. In both
        // cases the list stays as it is and is saved without an exception.
        f.Hub.CurrentMapData = new MapData(9, false, 3, 10);

        f.Hub.SavePoint();

        Assert.Equal("+1-0-0+0-0-0", f.Store.GetString(SceneManager.USER_DATA));
        f.Hub.CurrentMapData = null;
        f.Hub.SavePoint();
        Assert.Equal("+1-0-0+0-0-0", f.Store.GetString(SceneManager.USER_DATA));
    }

    [Fact]
    public void A_negative_time_from_the_play_screen_is_saved_as_zero_and_logged()
    {
        var f = new DataFixture(maxLevel: 2).Start();

        // Written as it is, -5 would put a second dash in the record and leave its third part
        // empty, which does not load. The restart shows that the saved text can be read.
        f.Win(1, star: 2, score: -5);

        Assert.Equal("+1-2-0+1-0-0", f.Store.GetString(SceneManager.USER_DATA));
        Assert.Contains(f.Log, l => l.Contains("negative"));
        Assert.Equal(2, f.Restart().Hub.AllMapData.Count);
    }

    [Theory]
    // stars on the first map, the map gates; which first levels of maps 0, 1, 2 are open afterwards
    [InlineData(2, new[] { 0, 3, 6 }, new[] { true, false, false })]
    [InlineData(3, new[] { 0, 3, 6 }, new[] { true, true, false })] // a total equal to the gate opens it
    [InlineData(6, new[] { 0, 3, 6 }, new[] { true, true, true })]
    [InlineData(6, new[] { 0, 9, 6 }, new[] { true, false, true })] // a gate opens whatever the map before it
    public void CheckMode_opens_the_first_level_of_every_map_whose_gate_the_star_total_reaches(int stars, int[] gates, bool[] open)
    {
        var f = new DataFixture(maxLevel: 6);
        // Two levels per map put the first levels of maps 0, 1 and 2 at indexes 0, 2 and 4.
        f.Config.LevelPerMap = 2;
        f.Config.StarToPass = gates;
        f.Store.SetString(SceneManager.USER_DATA, $"+1-{stars}-40+0-0-0+0-0-0+0-0-0+0-0-0+0-0-0");
        // Only level 1 holds stars, so its number is also the total that the gates are compared
        // with.
        f.Start();

        f.Hub.CheckMode();

        Assert.Equal(open, new[] { 0, 2, 4 }.Select(i => !f.Hub.AllMapData[i].IsLock));
        Assert.True(f.Hub.AllMapData[1].IsLock);
        // The flag is the first part of each record, so pieces that start with 1 are open levels.
        // Their number has to match the list in memory, which shows that CheckMode saved what it
        // opened.
        Assert.Equal(f.Hub.AllMapData.Count(r => !r.IsLock), f.Store.GetString(SceneManager.USER_DATA).Split('+').Count(p => p.StartsWith('1')));
    }

    [Fact]
    public void A_gate_for_a_map_beyond_the_catalogue_is_logged_and_the_rest_still_saved()
    {
        var f = new DataFixture(maxLevel: 2);
        f.Config.LevelPerMap = 2;
        // A gate of 0 is met without stars. Map 1 would begin at index 2, past the two records, so
        // it is logged and skipped.
        f.Config.StarToPass = [0, 0];
        f.Start();

        f.Hub.CheckMode();

        Assert.Contains(f.Log, l => l.Contains("Map 1") && l.Contains("not in the catalogue"));
        Assert.Equal("+1-0-0+0-0-0", f.Store.GetString(SceneManager.USER_DATA));
    }

    [Fact]
    public void The_three_star_totals_count_locked_levels_too()
    {
        var f = new DataFixture(maxLevel: 3);
        f.Store.SetString(SceneManager.USER_DATA, "+1-3-75+0-2-80+1-1-0");
        f.Start();

        // 3 + 2 + 1 = 6, where the 2 belongs to a level whose flag is 0.
        Assert.Equal(6, f.Hub.TotalStar());
        Assert.Equal(6, f.Hub.CurrentTotalStar());
        Assert.Equal(6, f.Hub.GetAllLobster());
    }
}
