using System.Numerics;
using Tilestack.Game.Scene;
using Tilestack.Game.Shell;
using Tilestack.Platform.Hosting;
using Tilestack.Platform.Input;
using Tilestack.Platform.Scene;
using Tilestack.Platform.Services.Headless;

namespace Tilestack.Game.Tests.Shell;

/// <summary>
/// The whole game as the launcher starts it, on a headless host: the hub runs its start-up order in
/// the first frame. Fresh in-memory store, fixed date, seeded random source, 1/60 s frames.
/// </summary>
internal sealed class ShellFixture
{
    public ShellFixture(Action<GameSceneBuilder.Built>? beforeFirstFrame = null, Action<HeadlessServices>? stored = null)
    {
        Services = HeadlessServices.Create(1, resources: new MemoryResources(new Dictionary<string, string> { ["Level/1"] = FirstLevel }));
        // What a returning player's device already holds.
        stored?.Invoke(Services);
        Host = new HeadlessHost(Services);
        Scene = GameSceneBuilder.Build(Host.Scene, GameFixture.TestThemes());
        Scene.Hub.RunsStartUp = true;
        beforeFirstFrame?.Invoke(Scene);
        Host.Step();
    }

    /// <summary>Level 1: six tiles, two of a kind on each of three spots, in one layer.</summary>
    public static readonly string FirstLevel = GameFixture.LevelFile([2, 4, 6, 8, 10, 12], [2, 2, 2, 2, 2, 2], [0, 0, 0, 0, 0, 0], time: 90, types: 2);

    public HeadlessServices Services { get; }
    public HeadlessHost Host { get; }
    public GameSceneBuilder.Built Scene { get; }
    public SceneManager Hub => Scene.Hub;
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

    /// <summary>Taps a named node of a screen, found by its path under the screen's panel.</summary>
    public void Tap(Component screen, string path) => Host.Tap(Find(screen, path));

    public static SceneNode Find(Component screen, string path) =>
        screen.Node.Find(path) ?? throw new InvalidOperationException($"No node '{path}' under {screen.Node.Name}.");

    /// <summary>Drags with the mouse from one canvas point to another and lets go, one frame per step.</summary>
    public void Drag(Vector2 from, Vector2 to)
    {
        Host.Enqueue(new InputEvent(InputEventKind.PointerDown, from));
        Host.Step();
        Host.Enqueue(new InputEvent(InputEventKind.PointerMove, to));
        Host.Step();
        Host.Enqueue(new InputEvent(InputEventKind.PointerUp, to));
        Host.Step();
    }

    /// <summary>Which of the three main menus and the overlay show.</summary>
    public (bool Home, bool Map, bool Level, bool Loading) Showing =>
        (Home.IsShowing, Map.IsShowing, Level.IsShowing, Loading.IsShowing);
}
