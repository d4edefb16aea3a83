namespace Tilestack.Platform.Tests.Kit;

public sealed class ProbeRunTests : IDisposable
{
    private readonly DirectoryInfo _folder = Directory.CreateTempSubdirectory("tilestack-probe-");

    public void Dispose() => _folder.Delete(recursive: true);

    // Without its arguments the store probe prints its usage and ends by itself: a durability test on such a run
    // proves nothing, so the runner must fail it rather than take the early end for the kill.
    [Fact]
    public void A_probe_that_ends_by_itself_fails_the_run_instead_of_passing_for_killed()
    {
        using (var early = ProbeRun.Start("StoreProbe", _folder.FullName))
        {
            var failure = Assert.ThrowsAny<Exception>(() => early.KillAfter("set", 1));
            Assert.Contains("before it was killed", failure.Message);
            Assert.Contains("usage", failure.Message);
            Assert.False(early.Killed);
        }

        using var waiting = ProbeRun.Start("StoreProbe", _folder.FullName);
        Assert.Contains("ended before printing 'set'", Assert.ThrowsAny<Exception>(() => waiting.WaitFor("set")).Message);
    }

    [Fact]
    public void A_killed_probe_leaves_what_it_had_set_in_the_store_it_reopens()
    {
        using var probe = ProbeRun.Start("StoreProbe", _folder.FullName, "int", "USER_COINS", "77");
        probe.WaitFor("set");
        probe.KillHard();

        Assert.True(probe.Killed);
        Assert.Equal(["set"], probe.Lines);
        using var store = probe.OpenStore();
        Assert.Equal(77, store.GetInt("USER_COINS"));
    }
}
