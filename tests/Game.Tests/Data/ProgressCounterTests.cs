/*
 * Checks the small counters and switches that the hub keeps in the store: boosters, daily gift
 * day, hint level, on/off switches, the tip and the played flag. Most tests start a fixture, write
 * a raw value to the store and call the hub, then compare the stored number with what the hub's
 * getter returns. Booster and Switch pick the matching pair of hub methods for a key, so one test
 * body serves several keys.
 */
using Tilestack.Game.Shell;

namespace Tilestack.Game.Tests.Data;

public class ProgressCounterTests
{
    [Theory]
    [InlineData("HINT", 0, 3, 3)]
    [InlineData("UNDO", 2, -1, 1)]
    [InlineData("SHUFFLE", 1, -1, 0)]
    [InlineData("HINT", 5, int.MaxValue, int.MaxValue)] // never wraps to a negative count
    public void Boosters_are_stored_as_count_plus_times(string key, int stored, int times, int expected)
    {
        var f = new DataFixture().Start();
        // Written straight to the store after Start, so the add has to begin from the stored
        // count: 2 with -1 gives 1.
        f.Store.SetInt(key, stored);
        var (get, add) = Booster(f.Hub, key);

        add(times);

        Assert.Equal(expected, f.Store.GetInt(key));
        Assert.Equal(expected, get());
    }

    [Fact]
    public void Absent_booster_counts_read_as_zero()
    {
        var f = new DataFixture().Start();

        Assert.Equal((0, 0, 0), (f.Hub.GetHint(), f.Hub.GetUndo(), f.Hub.GetShuffle()));
    }

    /// <summary>
    /// The day moves on by one and goes from 6 back to 1. A null row leaves the key absent, which
    /// counts as 0 like the values out of range, so the next day is 1.
    /// </summary>
    [Theory]
    [InlineData(null, 1)]
    [InlineData(0, 1)]
    [InlineData(5, 6)]
    [InlineData(6, 1)]
    [InlineData(-3, 1)] // out of range reads as 0
    [InlineData(40, 1)]
    public void The_daily_gift_day_runs_one_to_six_and_wraps(int? stored, int expected)
    {
        var f = new DataFixture().Start();
        if (stored is int s) f.Store.SetInt("DAILY_GIFT", s);

        Assert.Equal(expected, f.Hub.SetCurrentDaily());
        Assert.Equal(expected, f.Store.GetInt("DAILY_GIFT"));
        Assert.Equal(expected, f.Hub.GetCurrentDaily());
    }

    /// <summary>
    /// Same rule as the daily gift but with 5 as the highest value: 4 gives 5, 5 gives 1, and -2
    /// counts as 0 and gives 1.
    /// </summary>
    [Theory]
    [InlineData(null, 1)]
    [InlineData(4, 5)]
    [InlineData(5, 1)]
    [InlineData(-2, 1)]
    public void The_hint_level_counter_runs_one_to_five_and_wraps(int? stored, int expected)
    {
        var f = new DataFixture().Start();
        if (stored is int s) f.Store.SetInt("HINT_LEVEL", s);

        f.Hub.SetHintLevel();

        Assert.Equal(expected, f.Store.GetInt("HINT_LEVEL"));
        Assert.Equal(expected, f.Hub.GetHintLevel());
    }

    /// <summary>
    /// These keys are stored inverted: 0 or an absent key means on and 1 means off. Another value,
    /// such as 7, reads as off, so the flip after it turns the switch on.
    /// </summary>
    [Theory]
    [InlineData(SceneManager.BG_SOUND)]
    [InlineData(SceneManager.LIGHT)]
    [InlineData(SceneManager.SHUFFLE_SWITCH)]
    public void A_switch_starts_on_and_flips_between_zero_and_one(string key)
    {
        var f = new DataFixture().Start();
        var (check, flip) = Switch(f.Hub, key);

        Assert.True(check());
        Assert.False(flip());
        Assert.Equal(1, f.Store.GetInt(key));
        Assert.False(check());
        Assert.True(flip());
        Assert.Equal(0, f.Store.GetInt(key));
        f.Store.SetInt(key, 7);
        Assert.False(check());
        Assert.True(flip());
    }

    [Fact]
    public void The_shuffle_switch_never_changes_the_shuffle_boosters()
    {
        // The switch and the booster count have separate keys. The count goes from 3 to 0 while
        // the switch is off, and neither change touches the other.
        var f = new DataFixture().Start();
        f.Hub.AddShuffle(3);

        Assert.True(f.Hub.CheckShuffle());
        Assert.False(f.Hub.OnOffShuffle());
        Assert.Equal(3, f.Hub.GetShuffle());
        f.Hub.AddShuffle(-3);
        Assert.False(f.Hub.CheckShuffle());
        Assert.True(f.Hub.OnOffShuffle());
        Assert.Equal(0, f.Hub.GetShuffle());
    }

    [Fact]
    public void The_first_tip_check_stores_false_and_the_first_flip_stores_true()
    {
        var f = new DataFixture().Start();

        // An absent tip reads as false, so the first flip stores TRUE. A mere check also writes:
        // in the fresh fixture IsOffTip creates the key as FALSE.
        f.Hub.SetTip();
        Assert.Equal("TRUE", f.Store.GetString(SceneManager.TIP_DATA));
        Assert.True(f.Hub.IsOffTip());
        f.Hub.SetTip();
        Assert.Equal("FALSE", f.Store.GetString(SceneManager.TIP_DATA));

        var fresh = new DataFixture().Start();
        Assert.False(fresh.Hub.IsOffTip());
        Assert.Equal("FALSE", fresh.Store.GetString(SceneManager.TIP_DATA));
    }

    [Fact]
    public void The_sound_effect_switch_is_the_settings_store_sound()
    {
        var f = new DataFixture().Start();

        // EFFECT_SOUND is not inverted: 0 means off here, while it means on for BG_SOUND. The last
        // check makes sure that the flips did not go to BG_SOUND.
        Assert.True(f.Hub.CheckSoundEffect());
        Assert.False(f.Hub.OnOffEffect());
        Assert.False(f.Db.SOUND);
        Assert.Equal(0, f.Store.GetInt("EFFECT_SOUND"));
        Assert.True(f.Hub.OnOffEffect());
        Assert.False(f.Store.HasKey(SceneManager.BG_SOUND));
    }

    [Fact]
    public void The_played_flag_is_set_by_a_win()
    {
        var f = new DataFixture().Start();
        Assert.False(f.Hub.CheckPlayed());

        // Win calls SetPlayed itself, as the play screen does, so this checks that the flag is
        // stored and read back.
        f.Win(1, 3, 40);

        Assert.True(f.Hub.CheckPlayed());
        Assert.Equal(1, f.Store.GetInt("PLAYED"));
    }

    /// <summary>
    /// The last arm serves SHUFFLE and also catches an unknown key; Switch does the same for the
    /// shuffle switch.
    /// </summary>
    private static (Func<int> Get, Action<int> Add) Booster(SceneManager hub, string key) => key switch
    {
        "HINT" => (hub.GetHint, hub.AddHint),
        "UNDO" => (hub.GetUndo, hub.AddUndo),
        _ => (hub.GetShuffle, hub.AddShuffle),
    };

    private static (Func<bool> Check, Func<bool> Flip) Switch(SceneManager hub, string key) => key switch
    {
        SceneManager.BG_SOUND => (hub.CheckSoundBg, hub.OnOffBg),
        SceneManager.LIGHT => (hub.CheckLight, hub.OnOffLight),
        _ => (hub.CheckShuffle, hub.OnOffShuffle),
    };
}
