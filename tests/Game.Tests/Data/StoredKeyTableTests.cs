/*
 * Holds the table of stored keys against what the game does, from three sides. One test plays
 * through screens and a whole level on a recording store and compares the touched keys and written
 * kinds with the table. Another compares the store after a first start with the table's first
 * values. The last two use reflection to look up the declared key names.
 */
using System.Reflection;
using Tilestack.Game.Daily;
using Tilestack.Game.Data;
using Tilestack.Game.Rewards;
using Tilestack.Game.Scene;
using Tilestack.Game.Shell;
using Tilestack.Game.Shop;

namespace Tilestack.Game.Tests.Data;

public class StoredKeyTableTests
{
    [Fact]
    public void A_first_start_and_a_played_game_touch_only_keys_of_the_table_each_written_as_its_kind()
    {
        var s = new StateScene().AtHome();
        var hub = s.Scene.Hub;

        // Every switch, from the screens that flip them.
        hub.HomeController!.OnMusicMenuCLick();
        hub.HomeController.OnVibrateMenuClick();
        hub.SettingController!.ShowSetting(false);
        for (int i = 0; i < SettingController.SwitchCount; i++) hub.SettingController.OnChangeSetting(i);
        hub.SettingController.OnBackClick();

        // Stamps, gifts and theme choices as their screens store them.
        hub.SetDailyGift();
        hub.SetCurrentDaily();
        hub.SetLastTimeReceiveGift();
        hub.GetLastTimeReceiveGift();
        hub.SetCurrentTile(1);
        hub.SetCurrentBg(1);
        // UnlockTileDB takes no arguments, so the kind of unlock and the tile's index are set on
        // the hub beforehand; the background below works the same way.
        hub.StatusAds = SceneManager.AdsType.UnlockTile;
        hub.TileUnlock = 2;
        hub.UnlockTileDB();
        hub.StatusAds = SceneManager.AdsType.UnlockBG;
        hub.BgUnlock = 3;
        hub.UnlockBGDB();
        SoundManager.instance!.SetMusic(0.5f);

        // A game: a booster used, the pause dialog's tip switch, and a win.
        BoardPreview.Open(s.Scene, SceneManager.GameMode.Arcade, 1);
        s.Host.Step();
        hub.AddHint(1);
        s.Scene.Play.Pause!.SetActive(true);
        s.Scene.Play.Pause.GetComponent<PauseGameController>()!.OnClickTipChecker();
        s.Scene.Play.Pause.GetComponent<PauseGameController>()!.OnResumeClick();
        s.Scene.Play.OnHightLightClick();
        s.Host.Advance(0.5f);
        // Taps the last clickable tile until none is left. The level has six tiles, so the limit
        // of 50 only ends a run in which the list stops shrinking.
        for (int guard = 0; guard < 50 && s.Scene.Play.ListCardCanClick.Count > 0; guard++)
        {
            s.Host.Tap(s.Scene.Play.ListCardCanClick[^1].Node);
            s.Host.Advance(0.5f);
        }
        // The win is not read straight after the last tap; this gives it time to come through.
        s.Host.Advance(1.1f);
        Assert.Equal(Tilestack.Game.Play.PlayGameController.GameStatus.Win, s.Scene.Play.CurrentStatus);

        var touched = s.Store.Read.Union(s.Store.Written.Keys).ToList();
        var strangers = touched.Where(k => StoredKeys.Find(k) == null).ToList();
        Assert.True(strangers.Count == 0, "Keys missing from the table: " + string.Join(", ", strangers));
        foreach (var (key, kinds) in s.Store.Written)
        {
            var kind = StoredKeys.Find(key)!.Kind;
            // The store has setters for int, float and text only, so a key listed as Json is
            // expected to be written as Text.
            var expected = kind == StoredKind.Json ? StoredKind.Text : kind;
            // SetEquals wants that one kind and no other, so a key written once as Int and once as
            // Text fails even if one of them is right.
            Assert.True(kinds.SetEquals([expected]), $"\"{key}\" is listed as {kind} but was written as {string.Join(", ", kinds)}");
        }
        // The run reached the keys it set out to, so an empty list of strangers above means something.
        Assert.Superset(new HashSet<string> { "USER_DATA", "COIN", "HINT", "TIP_DATA", "BG_SOUND", "LIGHT", "SHUFFLE_SWITCH", "TILES_UNLOCK",
            "DAILY", "DAILY_GIFT", "PLAYED", "MUSIC_VOLUME", "Calendar", "GAME_PLAY_NUM", "LEVEL_RATING" }, touched.ToHashSet());
    }

    [Fact]
    public void After_a_first_start_exactly_the_keys_the_table_gives_a_first_value_are_stored()
    {
        var s = new StateScene().AtHome();

        // A key is wrong when "is stored" equals "should be absent": stored though listed as
        // absent, or missing though listed with a first value. The store beneath the recorder is
        // asked, so these checks are not recorded as reads.
        var wrongly = StoredKeys.All
            .Where(k => k.Name != StoredKeys.TipData.Name) // made on the first look at the tip switch, not by the start
            .Where(k => k.Name != StoredKeys.InstallationId.Name) // made when the services' start-up asks for it, after the platform answers
            .Where(k => s.Headless.Store.HasKey(k.Name) == (k.FirstStart == "absent"))
            .Select(k => k.FirstStart == "absent" ? $"{k.Name} was stored" : $"{k.Name} was not stored")
            .ToList();
        Assert.True(wrongly.Count == 0, string.Join("; ", wrongly));
    }

    public static TheoryData<Type> KeyOwners => new() { typeof(SceneManager), typeof(DailyController), typeof(AchievementController) };

    [Theory]
    [MemberData(nameof(KeyOwners))]
    public void Every_declared_key_constant_is_in_the_table(Type owner)
    {
        // IsLiteral keeps const fields only; a static readonly string would be passed over here.
        var keys = owner.GetFields(BindingFlags.Public | BindingFlags.Static)
            .Where(f => f.IsLiteral && f.FieldType == typeof(string))
            .Select(f => (string)f.GetRawConstantValue()!);
        // Assert.All passes on an empty list, so this catches a type whose constants were moved or
        // changed to another form.
        Assert.NotEmpty(keys);
        Assert.All(keys, k => Assert.NotNull(StoredKeys.Find(k)));
    }

    [Fact]
    public void The_settings_store_keys_and_the_volume_keys_are_in_the_table()
    {
        // Unlike the test above, this takes public static fields whether const or not, and the
        // cast throws if one is not a string.
        var keys = typeof(DBKey).GetFields(BindingFlags.Public | BindingFlags.Static)
            .Select(f => (string)f.GetValue(null)!)
            .Where(k => k != DBKey.LEVEL_COMPLETE)
            .Append(new SoundManager().MUSIC_VOLUME)
            .Append(new SoundManager().SOUND_VOLUME);
        Assert.All(keys, k => Assert.NotNull(StoredKeys.Find(k)));
    }
}
