/*
 * Kills a separate player process after a random number of writes, again and again over one
 * folder, and checks what is left on disk. After a kill the database is opened, compared with the
 * writes the process reported, and its progress text is parsed. A last normal start over the same
 * database must then find nothing to repair.
 */
using Tilestack.Game.Data;
using Tilestack.Game.Scene;
using Tilestack.Game.Shell;
using Tilestack.Platform.Services.Desktop;

namespace Tilestack.Game.Tests.Data;

public sealed class StoreDurabilityTests : IDisposable
{
    private readonly DirectoryInfo _folder = Directory.CreateTempSubdirectory("tilestack-durability-");

    public void Dispose() => _folder.Delete(recursive: true);

    [Fact]
    public void Progress_survives_a_player_killed_at_random_moments()
    {
        // A longer run for a release: TILESTACK_DURABILITY_RUNS=300 TILESTACK_DURABILITY_SEED=n.
        int runs = int.TryParse(Environment.GetEnvironmentVariable("TILESTACK_DURABILITY_RUNS"), out int r) && r > 0 ? r : 24;
        // With a fixed default seed the kill points repeat from one test run to the next.
        int seed = int.TryParse(Environment.GetEnvironmentVariable("TILESTACK_DURABILITY_SEED"), out int s) ? s : 7;
        var random = new Random(seed);
        var reported = new ReportedWrites();
        string path = Path.Combine(_folder.FullName, SqliteStore.FileName);
        for (int run = 0; run < runs; run++)
        {
            // Early runs die during the first start's writes, later ones anywhere in play.
            int writes = run < 4 ? random.Next(1, 20) : random.Next(1, 600);
            // The folder is shared, so a run starts on whatever the killed one before it left.
            using var probe = PlayProbeRun.Start(_folder.FullName, seed: run + 1);
            probe.KillAfter("done ", writes);
            reported.Read(probe.Lines);
            string context = $"run {run}, killed after {writes} writes";

            using var store = probe.OpenStore();
            reported.Check(store, context);
            var load = LevelRecordString.Parse(store.GetString(SceneManager.USER_DATA), GameSceneBuilder.MaxLevel);
            // A missing key passes, since an early kill can come before progress is first written.
            Assert.True(!store.HasKey(SceneManager.USER_DATA) || load.Ok, $"{context}: \"USER_DATA\" does not parse ({load.Error}) {probe.Errors}");
        }
        Assert.True(reported.Count > 20);

        using var final = SqliteStore.Open(path);
        var f = new DataFixture(GameSceneBuilder.MaxLevel, final).Start();
        Assert.DoesNotContain(f.Log, l => l.Contains("could not be read") || l.Contains("repaired"));
        Assert.True(f.Hub.CheckPlayed());
        Assert.True(f.Hub.TotalStar() > 0);
    }
}
