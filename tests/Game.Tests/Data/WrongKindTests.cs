/*
 * Checks that a stored value whose kind does not fit its key is copied to the same key with
 * "_BACKUP" added before the game writes a fresh one. The theory covers several keys with a pair
 * of delegates, one to put the value and one to read it back. The last test follows progress
 * through a second start.
 */
using Tilestack.Platform.Services;

namespace Tilestack.Game.Tests.Data;

public class WrongKindTests
{
    public static TheoryData<string, Action<IKeyValueStore, string>, Func<IKeyValueStore, string, object>> WrongKinds => new()
    {
        // A key, a value of another kind than the key's own, and how to read that value back as it is.
        { "USER_DATA", (s, k) => s.SetInt(k, 42), (s, k) => s.GetInt(k) },
        { "USER_DATA", (s, k) => s.SetFloat(k, 1.5f), (s, k) => s.GetFloat(k) },
        { "COIN", (s, k) => s.SetString(k, "1200"), (s, k) => s.GetString(k) },
        { "HINT", (s, k) => s.SetFloat(k, 3f), (s, k) => s.GetFloat(k) },
        { "TIMEGIFT", (s, k) => s.SetInt(k, 7), (s, k) => s.GetInt(k) },
        { "THEME_BG", (s, k) => s.SetInt(k, 2), (s, k) => s.GetInt(k) },
        { "Calendar", (s, k) => s.SetInt(k, 9), (s, k) => s.GetInt(k) },
        { "TILES_UNLOCK", (s, k) => s.SetFloat(k, 0.25f), (s, k) => s.GetFloat(k) },
    };

    [Theory]
    [MemberData(nameof(WrongKinds))]
    public void A_value_of_the_wrong_kind_is_copied_aside_as_it_is_before_a_fresh_one_is_written(
        string key, Action<IKeyValueStore, string> put, Func<IKeyValueStore, string, object> read)
    {
        // The expected value comes from a plain store given the same put, so both sides are read
        // through the same getter and must agree in kind as well as value.
        var original = new Tilestack.Platform.Services.Common.MemoryStore();
        put(original, key);
        var f = new DataFixture(stored: s => put(s, key)).Start();

        Assert.Equal(read(original, key), read(f.Store, key + "_BACKUP"));
        // Exactly one line may name both keys, so a copy that is logged twice fails too.
        Assert.Single(f.Log, l => l.Contains($"\"{key}\"") && l.Contains($"\"{key}_BACKUP\""));
    }

    [Fact]
    public void Progress_stored_as_a_number_is_kept_aside_and_fresh_progress_is_written()
    {
        var f = new DataFixture(stored: s => s.SetInt("USER_DATA", 42)).Start();

        Assert.Equal(42, f.Store.GetInt("USER_DATA_BACKUP"));
        Assert.False(f.Hub.AllMapData[0].IsLock);
        Assert.NotEqual("", f.Store.GetString("USER_DATA"));

        // The next start finds readable progress and leaves the copy alone.
        var again = f.Restart();
        // A second backup would replace the 42 with the fresh progress and lose the player's old
        // value.
        Assert.Equal(42, again.Store.GetInt("USER_DATA_BACKUP"));
        Assert.DoesNotContain(again.Log, l => l.Contains("USER_DATA_BACKUP"));
    }
}
