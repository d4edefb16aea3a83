using Tilestack.Platform.Services.Headless;

namespace Tilestack.Game.Tests.Data;

/// <summary>
/// The whole game as the launcher starts it, on a headless host, over a store that records every key the game
/// touches. Two small levels, so a win leads on to a second level.
/// </summary>
internal sealed class StateScene : SceneKit
{
    public static readonly string Level = GameFixture.LevelFile([2, 4, 6, 8, 10, 12], [2, 2, 2, 2, 2, 2], [0, 0, 0, 0, 0, 0], time: 90, types: 2);

    public StateScene() : base(new SceneOptions
    {
        LevelFiles = LevelFiles.Repeated(Level, 2),
        StoreOver = store => new RecordingStore(store),
        RunsStartUp = true,
    })
    {
    }

    /// <summary>The headless services; their in-memory store is the one beneath <see cref="Store"/>.</summary>
    public HeadlessServices Headless => Services;

    public new RecordingStore Store => (RecordingStore)base.Store;

    /// <summary>Lets the loading second pass, so the home screen shows.</summary>
    public StateScene AtHome()
    {
        Host.Advance(Tilestack.Game.Shell.LoadingController.Duration + 0.05f);
        return this;
    }
}
