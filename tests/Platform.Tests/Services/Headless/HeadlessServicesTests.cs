/*
 * Exercises the factory that bundles in-memory services for a scene. One test compares the typed
 * members with the general service set by reference, so a test can inspect the very objects the
 * scene uses. Others write into one bundle and look for traces in a second, check the memory log
 * by itself, and check which resources are used when none are passed.
 */
using Tilestack.Platform.Services;
using Tilestack.Platform.Services.Common;
using Tilestack.Platform.Services.Headless;

namespace Tilestack.Platform.Tests.Services.Headless;

public sealed class HeadlessServicesTests
{
    [Fact]
    public void TheTypedServicesAreTheOnesTheSceneGets()
    {
        var resources = new MemoryResources();
        var now = new DateTime(2024, 12, 31, 23, 0, 0, DateTimeKind.Local);

        var headless = HeadlessServices.Create(seed: 7, now: now, resources: resources);
        // The assignment has to yield the same instance as headless.Services; a copy would pass
        // value checks but fail the Same check below.
        GameServices services = headless;

        Assert.Same(headless.Services, services);
        Assert.Same(headless.Store, services.Store);
        Assert.Same(headless.Json, services.Json);
        Assert.Same(headless.Clock, services.Clock);
        Assert.Same(headless.Random, services.Random);
        Assert.Same(resources, services.Resources);
        Assert.Same(headless.Audio, services.Audio);
        Assert.Same(headless.Links, services.Links);
        Assert.Same(headless.Log, services.Log);
        Assert.Same(headless.App, services.App);
        Assert.Same(headless.Screen, services.Screen);
        Assert.Same(headless.Vibration, services.Vibration);
        Assert.Equal(now, services.Clock.Now);
        Assert.Equal(7, headless.Random.Seed);
        Assert.Equal((1080, 1920), (services.Screen.Width, services.Screen.Height));
        Assert.Equal("com.tilestack.game", services.App.Identifier);
        Assert.False(services.App.IsDevelopmentBuild);
    }

    [Fact]
    public void EachSetStartsFresh()
    {
        var first = HeadlessServices.Create(resources: new MemoryResources());
        // Dirties the store, log and vibration counter of the first set, so state shared between
        // sets would show up in the second.
        first.Store.SetInt("k", 1);
        first.Services.Log.Info("line");
        first.Services.Vibration.Vibrate();

        var second = HeadlessServices.Create(resources: new MemoryResources());

        Assert.False(second.Store.HasKey("k"));
        Assert.Empty(second.Log.Lines);
        Assert.Equal(0, second.Vibration.Count);
        Assert.Equal(HeadlessServices.DefaultNow, second.Clock.Now);
        // Neither generator has drawn yet, so equal first draws mean that sets created without a
        // seed start from the same default one.
        Assert.Equal(first.Random.Range(0, 1_000_000), HeadlessServices.Create(resources: new MemoryResources()).Random.Range(0, 1_000_000));
    }

    [Fact]
    public void MemoryLogKeepsMessagesAndLevels()
    {
        var log = new MemoryLog();
        ILog ilog = log;
        ilog.Warning("careful");
        ilog.Info("fine");

        Assert.Equal(["careful", "fine"], log.Lines);
        // Lines holds just the texts; Entries pairs each text with its level, in the order logged.
        Assert.Equal(new LogEntry(LogLevel.Warning, "careful"), log.Entries[0]);
        log.Clear();
        Assert.Empty(log.Lines);
    }

    [Fact]
    public void WithoutResourcesGivenItReadsTheRepositorysContent()
    {
        // Only when the repository has its content folder (it holds the level files); the finder itself is
        // tested on folders of its own in FileResourcesTests.
        if (ResourceFolder.Find() == null)
            return;

        // Create() without resources falls back to files on disk, unlike the other tests here,
        // which pass MemoryResources to stay independent of the folder.
        var resources = Assert.IsType<FileResources>(HeadlessServices.Create().Resources);
        Assert.EndsWith(Path.Combine("content", "Resources"), resources.RootFolder);
    }
}
