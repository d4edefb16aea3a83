using Tilestack.Game.Scene;
using Tilestack.Platform.Hosting;
using Tilestack.Platform.Services;
using Tilestack.Platform.Services.Headless;

namespace Tilestack.Game.Tests.Data;

/// <summary>
/// The whole game as the launcher starts it, on a headless host, over a store that records every key the game
/// touches. Two small levels, so a win leads on to a second level.
/// </summary>
internal sealed class StateScene
{
    public static readonly string Level = GameFixture.LevelFile([2, 4, 6, 8, 10, 12], [2, 2, 2, 2, 2, 2], [0, 0, 0, 0, 0, 0], time: 90, types: 2);

    public StateScene()
    {
        Headless = HeadlessServices.Create(1, resources: new MemoryResources(new Dictionary<string, string>
        {
            ["Level/1"] = Level,
            ["Level/2"] = Level,
        }));
        Store = new RecordingStore(Headless.Store);
        var services = new GameServices
        {
            Store = Store,
            Json = Headless.Json,
            Clock = Headless.Clock,
            Random = Headless.Random,
            Resources = Headless.Resources,
            Audio = Headless.Audio,
            Links = Headless.Links,
            Log = Headless.Log,
            App = Headless.App,
            Screen = Headless.Screen,
            Vibration = Headless.Vibration,
        };
        Host = new HeadlessHost(services);
        Scene = GameSceneBuilder.Build(Host.Scene, GameFixture.TestThemes());
        Scene.Hub.RunsStartUp = true;
        Host.Step();
    }

    public HeadlessServices Headless { get; }
    public RecordingStore Store { get; }
    public HeadlessHost Host { get; }
    public GameSceneBuilder.Built Scene { get; }

    /// <summary>Lets the loading second pass, so the home screen shows.</summary>
    public StateScene AtHome()
    {
        Host.Advance(Tilestack.Game.Shell.LoadingController.Duration + 0.05f);
        return this;
    }
}
