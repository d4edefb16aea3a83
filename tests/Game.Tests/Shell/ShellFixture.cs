using Tilestack.Game.Scene;
using Tilestack.Game.Shell;
using Tilestack.Platform.Services.Headless;

namespace Tilestack.Game.Tests.Shell;

/// <summary>
/// The whole game as the launcher starts it, on a headless host: the hub runs its start-up order in
/// the first frame. Fresh in-memory store, fixed date, seeded random source, 1/60 s frames.
/// </summary>
internal sealed class ShellFixture : SceneKit
{
    public ShellFixture(Action<GameSceneBuilder.Built>? beforeFirstFrame = null, Action<HeadlessServices>? stored = null)
        : base(new SceneOptions
        {
            LevelFiles = new Dictionary<string, string> { ["Level/1"] = FirstLevel },
            // What a returning player's device already holds.
            BeforeHost = s => stored?.Invoke(s.Headless),
            RunsStartUp = true,
            BeforeFirstFrame = beforeFirstFrame,
        })
    {
    }

    /// <summary>Level 1: six tiles, two of a kind on each of three spots, in one layer.</summary>
    public static readonly string FirstLevel = LevelFiles.Text([2, 4, 6, 8, 10, 12], [2, 2, 2, 2, 2, 2], [0, 0, 0, 0, 0, 0], time: 90, types: 2);

    public HomeController Home => Hub.HomeController!;
    public MapStageController Map => Hub.MapStageController!;
    public LevelController Level => Hub.LevelController!;
    public LoadingController Loading => Hub.LoadingController!;

    /// <summary>Lets the loading second pass: the home screen shows and the map entries exist.</summary>
    public ShellFixture AtHome()
    {
        Host.Advance(LoadingController.Duration + 0.05f);
        return this;
    }

    /// <summary>Which of the three main menus and the overlay show.</summary>
    public (bool Home, bool Map, bool Level, bool Loading) Showing =>
        (Home.IsShowing, Map.IsShowing, Level.IsShowing, Loading.IsShowing);
}
