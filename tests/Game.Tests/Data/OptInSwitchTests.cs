/*
 * Checks the two opt-in switches directly on Switches over an in-memory store, with no hub or
 * scene. Each test runs once per switch in OptIn, and KeyOf and Flip turn that switch into its
 * stored key and its flip method.
 */
using Tilestack.Game.Data;
using Tilestack.Platform.Services.Common;

namespace Tilestack.Game.Tests.Data;

/// <summary>Switches that change how the game plays start off, and only a stored 1 turns them on.</summary>
public class OptInSwitchTests
{
    public static TheoryData<Switch> OptIn => new() { Switch.ReducedMotion, Switch.FairDeals };

    /// <summary>
    /// ReducedMotion is matched by name and the rest falls to FairDeals, here and in Flip, so a
    /// switch added to OptIn needs its own case in both.
    /// </summary>
    private static StoredKey KeyOf(Switch which) => which == Switch.ReducedMotion ? StoredKeys.ReducedMotion : StoredKeys.FairDeals;

    private static bool Flip(Switches switches, Switch which) =>
        which == Switch.ReducedMotion ? switches.FlipReducedMotion() : switches.FlipFairDeals();

    [Theory, MemberData(nameof(OptIn))]
    public void Off_until_flipped_then_stored_as_one_and_announced(Switch which)
    {
        var store = new MemoryStore();
        var switches = new Switches(store);
        var announced = new List<Switch>();
        switches.Changed += announced.Add;

        Assert.False(switches.IsOn(which));
        Assert.True(Flip(switches, which));
        Assert.True(switches.IsOn(which));
        Assert.Equal(1, store.GetInt(KeyOf(which).Name));
        Assert.False(Flip(switches, which));
        Assert.Equal(0, store.GetInt(KeyOf(which).Name));
        // Turning off is announced as well as turning on.
        Assert.Equal(new[] { which, which }, announced);
    }

    [Theory, MemberData(nameof(OptIn))]
    public void A_stored_value_other_than_one_reads_as_off(Switch which)
    {
        var store = new MemoryStore();
        store.SetInt(KeyOf(which).Name, 7);
        var switches = new Switches(store);
        // 7 reads as off, so the next flip turns the switch on.
        Assert.False(switches.IsOn(which));
        Assert.True(Flip(switches, which));
    }
}
