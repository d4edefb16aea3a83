/*
 * Checks that a test scene runs on exactly what its options name. One test passes a clock time,
 * seed and level files and reads them back through the host; the other brings its own store and
 * log and follows where the game's writes land.
 */
using Tilestack.Game.Shell;
using Tilestack.Platform.Services.Common;
using Tilestack.Platform.Services.Headless;

namespace Tilestack.Game.Tests.Kit;

public class SceneKitTests
{
    [Fact]
    public void The_date_seed_and_level_files_asked_for_are_the_ones_the_scene_runs_on()
    {
        var today = new DateTime(2026, 3, 1, 8, 30, 0, DateTimeKind.Local);
        var kit = new SceneKit(new SceneOptions { Now = today, Seed = 42, LevelFiles = LevelFiles.Repeated(LevelFiles.Flat(3, types: 1), 2) });

        Assert.Same(kit.Services.Services, kit.Host.Services);
        Assert.Equal(today, kit.Host.Services.Clock.Now);
        Assert.Equal(42, ((SeededRandom)kit.Host.Services.Random).Seed);
        // The cap must match the two files before LoadMapData reads them.
        kit.Scene.Config.MaxLevel = 2;
        kit.Hub.LoadMapData();
        Assert.Equal(2, kit.Hub.AllLevelData.Count);
        Assert.Equal(1, kit.Host.Clock.Time * 60, 3);
    }

    [Fact]
    public void A_brought_store_and_log_take_the_game_s_writes_and_a_returning_player_s_keys_are_read_at_creation()
    {
        var store = new MemoryStore();
        var log = new MemoryLog();
        var kit = new HubKit(new SceneOptions
        {
            Store = store,
            Log = log,
            MaxLevel = 3,
            BeforeHost = s => s.Store.SetString(SceneManager.USER_DATA, "+1-3-75+1-2-40+1-0-0"),
        }).Start();

        Assert.Same(store, kit.Store);
        Assert.Same(store, kit.Host.Services.Store);
        Assert.Same(log, kit.Host.Services.Log);
        // The middle numbers of the stored records are the stars: 3 + 2 + 0.
        Assert.Equal(5, kit.Hub.TotalStar());
        kit.Hub.AddHint(1);
        // BeforeHost left one key in the brought store, so a count above one proves AddHint wrote
        // there.
        Assert.Equal(0, kit.Services.Store.Count);
        Assert.True(store.Count > 1);
    }
}
