/*
 * Checks what creating the hub reads from the store and writes to it: the rating keys, the two
 * unlock lists, the timed gift stamp and the chosen theme ids. Stored data goes in through the
 * fixture's callback, which runs before the hub exists, and the tests then compare the hub's
 * lists, the raw stored text and the log. They do not call Start on the first hub, so the first
 * frame's progress step stays out of the picture.
 */
using System.Globalization;
using Tilestack.Game.Shell;

namespace Tilestack.Game.Tests.Data;

public class HubCreationTests
{
    [Fact]
    public void A_first_start_creates_the_rating_keys_unlock_lists_and_timed_gift_stamp()
    {
        // Creation alone fills these keys. Progress is written by the first frame's step, which
        // has not run here, so USER_DATA must still be absent at the end.
        var f = new DataFixture();

        Assert.Equal(0, f.Store.GetInt(SceneManager.RATE_DATA));
        Assert.Equal(0, f.Store.GetInt(SceneManager.LEVEL_RATING));
        Assert.True(f.Store.HasKey(SceneManager.LEVEL_RATING));
        Assert.Equal("0;", f.Store.GetString(SceneManager.TILES_UNLOCK));
        Assert.Equal("0;", f.Store.GetString(SceneManager.BACKGROUND_UNLOCK));
        Assert.Equal([0], f.Hub.TileList);
        Assert.Equal([0], f.Hub.BgList);
        Assert.Equal(f.Clock.Now.Ticks.ToString(CultureInfo.InvariantCulture), f.Store.GetString(SceneManager.TIMEGIFT));
        Assert.False(f.Store.HasKey(SceneManager.USER_DATA));
    }

    [Fact]
    public void Existing_keys_are_read_and_never_overwritten()
    {
        // The keys have to be set in the callback: once the constructor returns, creation has
        // already read them and filled in those that were absent.
        var f = new DataFixture(stored: store =>
        {
            store.SetInt(SceneManager.RATE_DATA, 2);
            store.SetInt(SceneManager.LEVEL_RATING, 7);
            store.SetString(SceneManager.TILES_UNLOCK, "0;3;5;");
            store.SetString(SceneManager.BACKGROUND_UNLOCK, "0;12;");
            store.SetString(SceneManager.TIMEGIFT, "638850000000000000");
        });

        Assert.Equal(2, f.Store.GetInt(SceneManager.RATE_DATA));
        Assert.Equal(7, f.Store.GetInt(SceneManager.LEVEL_RATING));
        Assert.Equal([0, 3, 5], f.Hub.TileList);
        Assert.Equal([0, 12], f.Hub.BgList);
        Assert.Equal("0;3;5;", f.Store.GetString(SceneManager.TILES_UNLOCK));
        Assert.Equal("638850000000000000", f.Store.GetString(SceneManager.TIMEGIFT));
        Assert.Empty(f.Log);
    }

    [Fact]
    public void Only_an_absent_rate_key_resets_the_rating_level()
    {
        // RATE_DATA is the key that marks a first start. Without it a stored LEVEL_RATING of 9
        // goes back to 0; with it, as in the second fixture, creation leaves LEVEL_RATING alone
        // and does not even create it.
        var f = new DataFixture(stored: store => store.SetInt(SceneManager.LEVEL_RATING, 9));

        Assert.Equal(0, f.Store.GetInt(SceneManager.LEVEL_RATING));

        var kept = new DataFixture(stored: store => store.SetInt(SceneManager.RATE_DATA, 1));
        Assert.False(kept.Store.HasKey(SceneManager.LEVEL_RATING));
    }

    [Fact]
    public void A_piece_of_an_unlock_list_that_is_not_a_number_is_skipped_with_a_log_line()
    {
        // "0;two;4;;" splits into 0, two, 4 and empty pieces. The word costs one log line, the
        // empty pieces yield no ids, and the stored text stays as it was.
        var f = new DataFixture(stored: store =>
        {
            store.SetString(SceneManager.TILES_UNLOCK, "0;two;4;;");
            store.SetString(SceneManager.BACKGROUND_UNLOCK, "0;1;");
        });

        Assert.Equal([0, 4], f.Hub.TileList);
        Assert.Equal([0, 1], f.Hub.BgList);
        Assert.Single(f.Log, l => l.Contains("\"TILES_UNLOCK\" holds \"two\""));
        Assert.Equal("0;two;4;;", f.Store.GetString(SceneManager.TILES_UNLOCK));
    }

    [Fact]
    public void Each_unlock_list_stands_alone_and_the_free_themes_stay_open()
    {
        // Theme 0 is free, so a list stored as "3;" loads as 0 and 3, with a log line. The absent
        // background list is created on its own as "0;".
        var f = new DataFixture(stored: store => store.SetString(SceneManager.TILES_UNLOCK, "3;"));

        Assert.Equal([0, 3], f.Hub.TileList);
        Assert.Equal([0], f.Hub.BgList);
        Assert.Equal("0;", f.Store.GetString(SceneManager.BACKGROUND_UNLOCK));
        Assert.Single(f.Log, l => l.Contains("\"TILES_UNLOCK\" did not hold the free theme 0"));
    }

    [Fact]
    public void An_unreadable_timed_gift_stamp_is_replaced_by_now_at_creation()
    {
        // An int stored under a key that is read as text stands for a stamp that cannot be read.
        var f = new DataFixture(stored: store => store.SetInt(SceneManager.TIMEGIFT, 5));

        Assert.Equal(f.Clock.Now.Ticks.ToString(CultureInfo.InvariantCulture), f.Store.GetString(SceneManager.TIMEGIFT));
        Assert.Single(f.Log, l => l.Contains("\"TIMEGIFT\" could not be read"));
    }

    [Theory]
    [InlineData(SceneManager.AdsType.UnlockTile, "0;3;", "0;")]
    [InlineData(SceneManager.AdsType.UnlockBG, "0;", "0;5;")]
    [InlineData(SceneManager.AdsType.AddHint, "0;", "0;")]
    [InlineData(SceneManager.AdsType.RandomReward, "0;", "0;")]
    public void A_pending_unlock_is_stored_only_for_its_own_kind_of_reward(SceneManager.AdsType status, string tiles, string backgrounds)
    {
        // Both ids are pending and both store methods are called, so StatusAds alone decides which
        // list grows: UnlockTile turns "0;" into "0;3;" and leaves the backgrounds at "0;".
        var f = new DataFixture();
        f.Hub.TileUnlock = 3;
        f.Hub.BgUnlock = 5;
        f.Hub.StatusAds = status;

        f.Hub.UnlockTileDB();
        f.Hub.UnlockBGDB();

        Assert.Equal(tiles, f.Store.GetString(SceneManager.TILES_UNLOCK));
        Assert.Equal(backgrounds, f.Store.GetString(SceneManager.BACKGROUND_UNLOCK));
        // The closing separator is trimmed first, because the empty piece after it would make
        // int.Parse throw.
        Assert.Equal(tiles.TrimEnd(';').Split(';').Select(int.Parse), f.Hub.TileList);
        Assert.Equal(backgrounds.TrimEnd(';').Split(';').Select(int.Parse), f.Hub.BgList);
        Assert.Equal(f.Hub.TileList, f.Restart().Hub.TileList);
    }

    [Fact]
    public void The_chosen_tile_set_and_background_are_plain_stored_ids()
    {
        var f = new DataFixture();
        Assert.Equal((0, 0), (f.Hub.GetCurrentTile(), f.Hub.GetCurrentBg()));

        // Neither 4 nor 11 is in the unlock lists of a first start, which hold only 0, so the
        // setters store an id without checking that it is unlocked.
        f.Hub.SetCurrentTile(4);
        f.Hub.SetCurrentBg(11);

        Assert.Equal(4, f.Store.GetInt(SceneManager.TILES));
        Assert.Equal(11, f.Store.GetInt(SceneManager.BACKGROUND));
        Assert.Equal((4, 11), (f.Hub.GetCurrentTile(), f.Hub.GetCurrentBg()));
    }
}
