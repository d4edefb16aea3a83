using System.Numerics;
using Tilestack.Platform.Hosting;
using Tilestack.Platform.Input;
using Tilestack.Platform.Scene;
using Tilestack.Platform.Services;
using Tilestack.Platform.Services.Headless;

namespace Tilestack.TestKit;

/// <summary>
/// A headless host on <see cref="TestServices"/>, 1/60 s frames, with the helpers every flow test uses: frames and
/// seconds, taps through the same hit testing as the mouse, drags, keys, and nodes found by path. Nothing of the game
/// is built; <see cref="SceneKit"/> and <see cref="HubKit"/> add that.
/// </summary>
public class HostKit
{
    public HostKit(SceneOptions? options = null)
    {
        Options = options ?? new SceneOptions();
        var services = TestServices.For(Options);
        Options.BeforeHost?.Invoke(services);
        Services = services.Headless;
        Store = services.Store;
        Host = new HeadlessHost(services);
    }

    public SceneOptions Options { get; }

    /// <summary>The headless services: clock, audio, links, and the store, log and random source unless the options brought their own.</summary>
    public HeadlessServices Services { get; }

    /// <summary>The store the game reads and writes.</summary>
    public IKeyValueStore Store { get; }

    public HeadlessHost Host { get; }

    public void Step(int frames = 1) => Host.Step(frames);

    /// <summary>Runs whole frames until at least <paramref name="seconds"/> have passed.</summary>
    public void Advance(float seconds) => Host.Advance(seconds);

    /// <summary>Taps the centre of a node, landing on whatever is on top there, and runs that frame.</summary>
    public void Tap(SceneNode node) => Host.Tap(node);

    public void TapAt(Vector2 point) => Host.TapAt(point);

    /// <summary>Taps a named node of a screen, found by its path under the screen's panel.</summary>
    public void Tap(Component screen, string path) => Host.Tap(Find(screen, path));

    public static SceneNode Find(Component screen, string path) =>
        screen.Node.Find(path) ?? throw new InvalidOperationException($"No node '{path}' under {screen.Node.Name}.");

    /// <summary>A node found by its path from the scene's root.</summary>
    public SceneNode Find(string path) =>
        Host.Scene.Root.Find(path) ?? throw new InvalidOperationException($"No node '{path}' under the scene's root.");

    /// <summary>
    /// Drags with the mouse from one canvas point to another and lets go, one frame per step: press, then
    /// <paramref name="moves"/> moves along the way, then release.
    /// </summary>
    public void Drag(Vector2 from, Vector2 to, int moves = 1)
    {
        Host.Enqueue(new InputEvent(InputEventKind.PointerDown, from));
        Host.Step();
        for (int i = 1; i <= moves; i++)
        {
            Host.Enqueue(new InputEvent(InputEventKind.PointerMove, i == moves ? to : Vector2.Lerp(from, to, (float)i / moves)));
            Host.Step();
        }
        Host.Enqueue(new InputEvent(InputEventKind.PointerUp, to));
        Host.Step();
    }

    /// <summary>Presses a key in the next frame and runs it.</summary>
    public void Press(Key key) => Host.Press(key);
}
