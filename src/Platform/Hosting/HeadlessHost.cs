using System.Numerics;
using Tilestack.Platform.Input;
using Tilestack.Platform.Scene;
using Tilestack.Platform.Services;
using Tilestack.Platform.UI;

namespace Tilestack.Platform.Hosting;

/// <summary>
/// A host without a window for tests and tools: frames advance only when asked, by a fixed step,
/// synchronously, with no threads and no sleeping. Taps go through the same hit testing as the mouse.
/// </summary>
public sealed class HeadlessHost : GameHost
{
    public HeadlessHost(GameServices services, float frameTime = 1f / 60f) : base(services) => FrameTime = frameTime;

    public float FrameTime { get; }

    /// <summary>Runs <paramref name="frames"/> frames of <see cref="FrameTime"/>.</summary>
    public void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++) Tick(FrameTime);
    }

    /// <summary>Runs whole frames until at least <paramref name="seconds"/> of frame time have passed.</summary>
    public void Advance(float seconds)
    {
        double end = Clock.Time + seconds - 1e-6;
        while (Clock.Time < end) Tick(FrameTime);
    }

    /// <summary>Taps a canvas point in the next frame's input step and runs that frame.</summary>
    public void TapAt(Vector2 point)
    {
        Enqueue(new InputEvent(InputEventKind.PointerDown, point));
        Enqueue(new InputEvent(InputEventKind.PointerUp, point));
        Step();
    }

    /// <summary>Taps the centre of a node, landing on whatever is on top there.</summary>
    public void Tap(SceneNode node)
    {
        var p = node.Position;
        TapAt(new Vector2(p.X, p.Y));
    }

    /// <summary>Presses a key in the next frame and runs it.</summary>
    public void Press(Key key)
    {
        Enqueue(new InputEvent(InputEventKind.KeyDown, default, key));
        Step();
    }

    /// <summary>The element a tap at the node's centre would land on.</summary>
    public Graphic? HitAt(SceneNode node) => HitTester.Pick(Scene.Root, new Vector2(node.Position.X, node.Position.Y));
}
