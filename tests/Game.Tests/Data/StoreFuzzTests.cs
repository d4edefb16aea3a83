/*
 * Starts the game's data layer over stores filled with seeded garbage and checks that it neither
 * throws nor stays damaged. A round fills the keys, starts and plays through StartAndPlay, then
 * CheckRepaired reads the results back and starts once more. The garbage source is shared by the
 * rounds of a seed, so repeating a failing round needs the rounds before it as well.
 */
using System.Globalization;
using Tilestack.Game.Data;
using Tilestack.Game.Shell;

namespace Tilestack.Game.Tests.Data;

public class StoreFuzzTests
{
    /// <summary>
    /// Values are drawn in this order from one random sequence, so adding or moving a key changes
    /// the garbage of those after it.
    /// </summary>
    private static readonly string[] ReadKeys =
    [
        SceneManager.USER_DATA, "HINT", "UNDO", SceneManager.SHUFFLE, SceneManager.SHUFFLE_SWITCH, SceneManager.TIP_DATA,
        SceneManager.RATE_DATA, SceneManager.LEVEL_RATING, SceneManager.BG_SOUND, SceneManager.LIGHT, SceneManager.TILES,
        SceneManager.BACKGROUND, SceneManager.TILES_UNLOCK, SceneManager.BACKGROUND_UNLOCK, SceneManager.TIMEGIFT, "DAILY",
        "DAILY_GIFT", "PLAYED", "HINT_LEVEL", DBKey.GAME_PLAY_NUM, DBKey.LEVEL_MAP, DBKey.COIN, DBKey.THEME_BG,
        DBKey.THEME_TILE, DBKey.EFFECT_SOUND, DBKey.MUSIC, DBKey.VIBRATE,
    ];

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    public void Garbage_under_every_key_starts_cleanly_with_defaults_and_repairs(int seed)
    {
        var garbage = new StoreGarbage(seed);
        for (int round = 0; round < 150; round++)
        {
            string context = $"seed {seed} round {round}";
            DataFixture? f = null;

            // The hub's creation step runs on the garbage as the fixture is made, so that is inside the check too.
            var exception = Record.Exception(() =>
            {
                f = new DataFixture(maxLevel: 4, stored: store =>
                {
                    foreach (string key in ReadKeys) garbage.Put(store, key);
                });
                f.Config.LevelPerMap = 2;
                f.Config.StarToPass = [0, 4];
                StartAndPlay(f);
            });

            // This has to come before f is used, because f is still null when the fixture's
            // constructor threw.
            Assert.True(exception == null, $"{context}: {exception}");
            CheckRepaired(f!, context);
        }
    }

    private static void StartAndPlay(DataFixture f)
    {
        f.Start();
        var hub = f.Hub;
        // The results are thrown away; these reads only have to get through garbage without an
        // exception.
        _ = (hub.GetHint(), hub.GetUndo(), hub.GetShuffle(), hub.CheckShuffle(), hub.IsOffTip(), hub.CheckSoundBg(),
            hub.CheckLight(), hub.CheckSoundEffect(), hub.CheckPlayed(), hub.TotalStar(), hub.CheckDailyGift(),
            hub.GetLastTimeReceiveGift(), hub.GetCurrentDaily(), hub.GetHintLevel());
        hub.AddHint(1);
        hub.AddShuffle(-1);
        hub.SetTip();
        hub.OnOffShuffle();
        hub.SetCurrentDaily();
        // Levels count from 1 and the list from 0, so a first open record at index 2 plays level
        // 3. With no open record FindIndex gives -1 and level 1 is played.
        int open = hub.AllMapData.FindIndex(r => !r.IsLock);
        f.Win(open < 0 ? 1 : open + 1, star: 3, score: 50);
        hub.SetDailyGift();
        hub.SetLastTimeReceiveGift();
        // The compound assignment reads the stored coins before it writes them, so both directions
        // are run.
        f.Db.COIN += 10;
    }

    private static void CheckRepaired(DataFixture f, string context)
    {
        var hub = f.Hub;
        // Garbage may parse into more records than there are levels, so only the lower bound is
        // checked.
        Assert.True(hub.AllMapData.Count >= 4, context);
        Assert.True(LevelRecordString.Parse(f.Store.GetString(SceneManager.USER_DATA), 4).Ok, context);
        Assert.Contains(0, hub.TileList);
        Assert.Contains(0, hub.BgList);
        Assert.InRange(hub.GetCurrentDaily(), 0, 6);
        Assert.InRange(hub.GetHintLevel(), 0, 5);
        Assert.True(long.TryParse(f.Store.GetString(SceneManager.TIMEGIFT), NumberStyles.Integer, CultureInfo.InvariantCulture, out _), context);
        // StartAndPlay has just marked the gift as taken, so it must not be offered again.
        Assert.False(hub.CheckDailyGift(), context);
        Assert.NotNull(f.Headless.Json.FromJson<AllLevelData>(f.Store.GetString(DBKey.LEVEL_MAP)));
        var bg = f.Headless.Json.FromJson<ThemeBgDB>(f.Store.GetString(DBKey.THEME_BG));
        var tiles = f.Headless.Json.FromJson<ThemeTileDB>(f.Store.GetString(DBKey.THEME_TILE));
        // Exactly one theme may be selected. The stored text and the live settings are both
        // checked, as a repair made only in memory would leave the text wrong.
        Assert.Single(bg!.data, e => e.bgStatus == BgStatus.SELECT);
        Assert.Single(tiles!.data, e => e.bgStatus == BgStatus.SELECT);
        Assert.Single(f.Db.THEME_BG.data, e => e.bgStatus == BgStatus.SELECT);
        Assert.Single(f.Db.THEME_TILE.data, e => e.bgStatus == BgStatus.SELECT);

        // The next start reads everything this one left without repairing anything again.
        var next = f.Restart();
        // Unlock lists keep their stored text, so only their skipped pieces are logged again.
        var again = next.Log.Where(l => l.Contains("could not be read") || l.Contains("repaired")).ToList();
        Assert.True(again.Count == 0, $"{context}: {string.Join(" | ", again)}");
    }
}
