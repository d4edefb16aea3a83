/*
 * Checks how the game's saved values are created, read, written and repaired, by comparing the
 * exact texts and numbers in the store. Tests that need earlier data write it to the store before
 * they first read f.Db, because the values are loaded and repaired then. After that the values
 * live in fields: a set through the properties reaches the store at once, but a direct store write
 * is not seen.
 */
using Tilestack.Game.Data;

namespace Tilestack.Game.Tests.Data;

public class DBControllerTests
{
    /// <summary>
    /// The first-start tile list: seven entries, the first selected (2) and the others 0. The text
    /// is compared character by character, so field order and spacing count.
    /// </summary>
    private const string Tiles7 =
        "{\"data\":[{\"id\":0,\"bgStatus\":2},{\"id\":1,\"bgStatus\":0},{\"id\":2,\"bgStatus\":0},{\"id\":3,\"bgStatus\":0}," +
        "{\"id\":4,\"bgStatus\":0},{\"id\":5,\"bgStatus\":0},{\"id\":6,\"bgStatus\":0}]}";

    [Fact]
    public void A_first_start_stores_every_key_in_its_form()
    {
        var f = new DataFixture();
        var db = f.Db;

        Assert.Equal(0, f.Store.GetInt("GAME_PLAY_NUM"));
        Assert.Equal(0, f.Store.GetInt("COIN"));
        Assert.Equal(1, f.Store.GetInt("EFFECT_SOUND"));
        Assert.Equal(1, f.Store.GetInt("MUSIC"));
        Assert.Equal(1, f.Store.GetInt("VIBRATE"));
        Assert.Equal("{}", f.Store.GetString("LEVEL_MAP"));
        Assert.Equal(Tiles7, f.Store.GetString("THEME_TILE"));
        string backgrounds = "{\"data\":[{\"id\":0,\"bgStatus\":2}," +
            string.Join(",", Enumerable.Range(1, 15).Select(i => $"{{\"id\":{i},\"bgStatus\":0}}")) + "]}";
        Assert.Equal(backgrounds, f.Store.GetString("THEME_BG"));
        // This key is left absent by the first start, unlike those above.
        Assert.False(f.Store.HasKey("LEVEL_COMPLETE"));
        Assert.Equal((true, true, true, 0, 0), (db.SOUND, db.MUSIC, db.VIBRATE, db.COIN, db.GAME_PLAY_NUM));
        Assert.Equal(16, db.THEME_BG.data.Count);
        Assert.Empty(f.Log);
    }

    [Fact]
    public void A_three_entry_list_is_stored_in_the_compact_form()
    {
        var f = new DataFixture();
        var list = new ThemeBgDB();
        // 2 - i gives the statuses 2, 1 and 0, so each one is seen written as a number.
        for (int i = 0; i < 3; i++) list.data.Add(new ThemeDataBgDB { id = i, bgStatus = (BgStatus)(2 - i) });

        f.Db.THEME_BG = list;

        Assert.Equal("{\"data\":[{\"id\":0,\"bgStatus\":2},{\"id\":1,\"bgStatus\":1},{\"id\":2,\"bgStatus\":0}]}", f.Store.GetString("THEME_BG"));
    }

    [Fact]
    public void Creation_fills_only_the_absent_keys()
    {
        var f = new DataFixture();
        f.Store.SetInt("COIN", 250);
        // A stored 0 must count as present; taken for absent, it would be replaced by the default
        // 1 and switch the music back on.
        f.Store.SetInt("MUSIC", 0);
        f.Store.SetString("THEME_TILE", "{\"data\":[{\"id\":0,\"bgStatus\":1},{\"id\":1,\"bgStatus\":2}]}");

        var db = f.Db;

        Assert.Equal(250, db.COIN);
        Assert.False(db.MUSIC);
        Assert.Equal(0, f.Store.GetInt("MUSIC"));
        Assert.Equal(1, db.THEME_TILE.data.Single(e => e.bgStatus == BgStatus.SELECT).id);
        Assert.Equal(1, f.Store.GetInt("VIBRATE"));
        Assert.Empty(f.Log);
    }

    /// <summary>
    /// On means exactly 1, not merely nonzero, so 2 and -1 read as off.
    /// </summary>
    [Theory]
    [InlineData(1, true)]
    [InlineData(0, false)]
    [InlineData(2, false)]
    [InlineData(-1, false)]
    public void Only_a_stored_one_switches_on(int stored, bool on)
    {
        var f = new DataFixture();
        f.Store.SetInt("VIBRATE", stored);
        f.Store.SetInt("EFFECT_SOUND", stored);

        Assert.Equal(on, f.Db.VIBRATE);
        Assert.Equal(on, f.Db.SOUND);
    }

    [Fact]
    public void A_set_is_stored_at_once_and_read_from_the_field()
    {
        var f = new DataFixture();
        var db = f.Db;

        db.COIN = 40;
        db.GAME_PLAY_NUM = 3;
        db.VIBRATE = false;
        Assert.Equal(40, f.Store.GetInt("COIN"));
        Assert.Equal(3, f.Store.GetInt("GAME_PLAY_NUM"));
        Assert.Equal(0, f.Store.GetInt("VIBRATE"));

        // This write goes past the database object, so the field still answers 40; code that
        // changes coins has to go through the property.
        f.Store.SetInt("COIN", 999);
        Assert.Equal(40, db.COIN);
    }

    [Fact]
    public void Save_stores_each_type_in_its_own_form_and_Delete_removes()
    {
        var f = new DataFixture();
        var db = f.Db;

        // The type of the value picks the form: a bool becomes the int 1 or 0, and an object
        // becomes JSON text.
        db.Save("i", 5);
        db.Save("t", "text");
        db.Save("b", true);
        db.Save("f", 0.5f);
        db.Save("r", new ThemeDataTileDB { id = 3, bgStatus = BgStatus.ISBOUGHT });
        db.Delete("i");
        db.SaveAll();

        Assert.False(f.Store.HasKey("i"));
        Assert.Equal("text", f.Store.GetString("t"));
        Assert.Equal(1, f.Store.GetInt("b"));
        Assert.Equal(0.5f, f.Store.GetFloat("f"));
        Assert.Equal("{\"id\":3,\"bgStatus\":1}", f.Store.GetString("r"));
    }

    /// <summary>
    /// The first four texts give no usable entry, so the whole default list replaces them. The
    /// others keep their entries: with none selected the first one is selected, with 4 and 5 both
    /// selected 4 stays and 5 drops to 1, a null entry is removed, and the unknown status 9 becomes
    /// 0.
    /// </summary>
    [Theory]
    // stored THEME_TILE, the text stored after start (null: the first-start default), what the log line says
    [InlineData("not json", null, "could not be read")]
    [InlineData("{\"data\":[]}", null, "could not be read")]
    [InlineData("{\"data\":null}", null, "could not be read")]
    [InlineData("[1,2]", null, "could not be read")]
    [InlineData("{\"data\":[{\"id\":0,\"bgStatus\":1},{\"id\":4,\"bgStatus\":1}]}",
        "{\"data\":[{\"id\":0,\"bgStatus\":2},{\"id\":4,\"bgStatus\":1}]}", "no entry was selected")]
    [InlineData("{\"data\":[{\"id\":0,\"bgStatus\":1},{\"id\":4,\"bgStatus\":2},{\"id\":5,\"bgStatus\":2}]}",
        "{\"data\":[{\"id\":0,\"bgStatus\":1},{\"id\":4,\"bgStatus\":2},{\"id\":5,\"bgStatus\":1}]}", "also selected")]
    [InlineData("{\"data\":[null,{\"id\":3,\"bgStatus\":2}]}", "{\"data\":[{\"id\":3,\"bgStatus\":2}]}", "empty entries removed")]
    [InlineData("{\"data\":[{\"id\":0,\"bgStatus\":9},{\"id\":1,\"bgStatus\":2}]}",
        "{\"data\":[{\"id\":0,\"bgStatus\":0},{\"id\":1,\"bgStatus\":2}]}", "had status 9")]
    public void A_tile_list_that_cannot_serve_a_choice_is_repaired_stored_and_logged(string stored, string? repaired, string logged)
    {
        var f = new DataFixture();
        f.Store.SetString("THEME_TILE", stored);

        var db = f.Db;

        Assert.Equal(repaired ?? Tiles7, f.Store.GetString("THEME_TILE"));
        Assert.Single(db.THEME_TILE.data, e => e.bgStatus == BgStatus.SELECT);
        // One line must carry the key, the reason and the broken text, so the replaced value can
        // still be read from the log.
        Assert.Single(f.Log, l => l.Contains("\"THEME_TILE\"") && l.Contains(logged) && l.Contains(stored));
    }

    [Fact]
    public void An_unreadable_background_list_and_level_map_get_their_first_start_texts()
    {
        var f = new DataFixture();
        f.Store.SetString("THEME_BG", "{\"data\":");
        f.Store.SetString("LEVEL_MAP", "{{");

        var db = f.Db;

        Assert.Equal(16, db.THEME_BG.data.Count);
        Assert.Equal(BgStatus.SELECT, db.THEME_BG.data[0].bgStatus);
        Assert.Equal("{}", f.Store.GetString("LEVEL_MAP"));
        // After this repair the record in memory has 360 levels, while the plain first start in
        // the next test has none; the stored text is "{}" in both cases.
        Assert.Equal(360, db.LEVEL_MAP.allLevelData.Count);
        // One line for each of the two repaired keys.
        Assert.Equal(2, f.Log.Count);
    }

    [Fact]
    public void The_level_map_record_has_360_open_levels_and_its_stored_text_leaves_them_out()
    {
        // The count given here creates levels 1 to 360, unlocked with 1 star and a score of 600;
        // without a count the list is empty.
        var record = new AllLevelData(360);

        Assert.Equal(Enumerable.Range(1, 360), record.allLevelData.Select(r => r.Level));
        Assert.All(record.allLevelData, r => Assert.Equal((false, 1, 600), (r.IsLock, r.Star, r.Score)));
        Assert.Empty(new AllLevelData().allLevelData);
        var f = new DataFixture();
        Assert.Equal("{}", f.Headless.Json.ToJson(record));
        Assert.Empty(f.Db.LEVEL_MAP.allLevelData);
    }
}
