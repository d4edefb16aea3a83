/*
 * Checks how the first frame's step loads USER_DATA: absent, shorter than the catalogue,
 * unreadable or empty. Where a test needs stored progress, it writes the text between the
 * constructor and Start, which works because creation does not touch that key and Start reads it.
 */
using Tilestack.Game.Shell;

namespace Tilestack.Game.Tests.Data;

public class ProgressLoadTests
{
    [Fact]
    public void A_first_start_writes_fresh_progress_with_every_derived_level_at_zero()
    {
        var f = new DataFixture(maxLevel: 3).Start();

        Assert.Equal("+1-0-0+0-0-0+0-0-0", f.Store.GetString(SceneManager.USER_DATA));
        Assert.Equal(3, f.Hub.AllMapData.Count);
        // Level 1 is open but not completed, so the derived levels are 0 and not 1.
        Assert.Equal((0, 0, 0), (f.Hub.LastLevel, f.Hub.PreLastLevel, f.Hub.MaxUserLevel));
        Assert.Contains("PreLastLevel: 0", f.Log);
        Assert.False(f.Store.HasKey(SceneManager.USER_DATA_BACKUP));
    }

    [Fact]
    public void Records_added_for_a_larger_catalogue_reach_the_store_only_with_the_next_save()
    {
        var f = new DataFixture(maxLevel: 4);
        f.Store.SetString(SceneManager.USER_DATA, "+1-3-75+1-0-0");
        f.Start();

        Assert.Equal(4, f.Hub.AllMapData.Count);
        Assert.Equal("+1-3-75+1-0-0", f.Store.GetString(SceneManager.USER_DATA));

        // CheckMode saves the whole list, so the two records added in memory for levels 3 and 4
        // now reach the store.
        f.Hub.CheckMode();
        Assert.Equal("+1-3-75+1-0-0+0-0-0+0-0-0", f.Store.GetString(SceneManager.USER_DATA));
    }

    [Theory]
    [InlineData("+1-x-0")]
    [InlineData("+1-3-75+1-2")]
    [InlineData("garbage")]
    public void Unreadable_progress_is_kept_aside_and_logged_before_fresh_progress_replaces_it(string stored)
    {
        var f = new DataFixture(maxLevel: 3);
        f.Store.SetString(SceneManager.USER_DATA, stored);
        // A booster count next to the broken progress must survive, since only USER_DATA is
        // replaced.
        f.Store.SetInt("HINT", 4);
        f.Start();

        Assert.Equal("+1-0-0+0-0-0+0-0-0", f.Store.GetString(SceneManager.USER_DATA));
        Assert.Equal(3, f.Hub.AllMapData.Count);
        Assert.Equal(stored, f.Store.GetString(SceneManager.USER_DATA_BACKUP));
        Assert.Contains(f.Log, l => l.Contains("\"USER_DATA\" could not be read") && l.Contains($"\"{stored}\""));
        Assert.Equal(4, f.Hub.GetHint());
    }

    /// <summary>
    /// Empty text does not load for three levels either, but there is nothing in it worth a backup.
    /// </summary>
    [Fact]
    public void An_empty_progress_text_is_replaced_with_nothing_to_keep()
    {
        var f = new DataFixture(maxLevel: 3);
        f.Store.SetString(SceneManager.USER_DATA, "");
        f.Start();

        Assert.Equal("+1-0-0+0-0-0+0-0-0", f.Store.GetString(SceneManager.USER_DATA));
        Assert.False(f.Store.HasKey(SceneManager.USER_DATA_BACKUP));
    }
}
