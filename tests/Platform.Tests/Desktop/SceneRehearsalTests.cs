using Tilestack.App;
using Tilestack.App.Options;
using Tilestack.Platform.Hosting;
using Tilestack.Platform.Scene;
using Tilestack.Platform.Services.Headless;

namespace Tilestack.Platform.Tests.Desktop;

/// <summary>
/// The throwaway scene built at start-up only pays if it runs through; a change to the scene that breaks it would
/// show nowhere but in a slower start, so it is run here as the launcher runs it.
/// </summary>
public sealed class SceneRehearsalTests
{
    [Theory]
    [InlineData("")]
    [InlineData("--level 349")]
    [InlineData("--daily 3")]
    public void RunsThroughAndLeavesTheCallersSceneCurrent(string args)
    {
        var options = OptionsParser.Parse(args.Split(' ', StringSplitOptions.RemoveEmptyEntries)).Options;
        var log = new MemoryLog();
        var real = new HeadlessHost(HeadlessServices.Create(resources: new MemoryResources()).Services);

        SceneRehearsal.Run(options, log);

        Assert.Empty(log.Lines);
        Assert.Same(real.Scene, GameScene.Current);
    }
}
