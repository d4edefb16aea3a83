using System.Numerics;
using Tilestack.Platform.Graphics;
using Tilestack.Platform.Input;
using Tilestack.Platform.Scene;
using Tilestack.Platform.Services;
using Tilestack.Platform.Timing;

namespace Tilestack.Platform.Hosting;

/// <summary>
/// Runs the scene one frame at a time. Each <see cref="Tick"/> does, in this order:
/// <list type="number">
/// <item>input: queued pointer and key events, in the order they came;</item>
/// <item>first-frame starts of components that became active;</item>
/// <item>updates of every active component, in the order they were added;</item>
/// <item>timed routines;</item>
/// <item>tweens and their completion callbacks (the tweening facility's delayed calls among them);</item>
/// <item>delayed and repeated invocations of components;</item>
/// <item>end of frame: destroyed objects are let go.</item>
/// </list>
/// Tests rely on this order; the desktop and headless hosts share it.
/// </summary>
public class GameHost
{
    private readonly Queue<InputEvent> _input = new();

    public GameHost(GameServices services)
    {
        Scene = new GameScene(services);
        Pointer = new PointerDispatcher(Scene.Root);
        Keyboard = new KeyboardState();
        Scene.Root.Size = new Vector2(CanvasWidth, CanvasHeight);
        Scene.Host = this;
        MakeCurrent();
    }

    /// <summary>Width of the reference canvas; the window letterboxes it.</summary>
    public const float CanvasWidth = 1080f;
    public const float CanvasHeight = 1920f;

    public GameScene Scene { get; }
    public GameServices Services => Scene.Services;
    public FrameClock Clock => Scene.Clock;
    public PointerDispatcher Pointer { get; }
    public KeyboardState Keyboard { get; }
    public DrawList DrawList { get; } = new();

    /// <summary>Makes this host's scene the one static lookups see on this thread of control.</summary>
    public void MakeCurrent() => GameScene.Current = Scene;

    public void Enqueue(InputEvent e) => _input.Enqueue(e);

    /// <summary>While set, decides how many frames a <see cref="Tick"/> runs and their lengths; see <see cref="IFramePacer"/>.</summary>
    public IFramePacer? Pacer { get; set; }

    public void Tick(float deltaTime)
    {
        if (Pacer is not { } pacer)
        {
            RunFrame(deltaTime);
            return;
        }
        // Input queued for this display frame is taken by the first of its frames.
        int frames = Math.Max(1, pacer.FramesPerTick);
        for (int i = 0; i < frames; i++) RunFrame(pacer.FrameTime(deltaTime));
    }

    private void RunFrame(float deltaTime)
    {
        MakeCurrent();
        Clock.Advance(deltaTime);
        Keyboard.NewFrame();
        while (_input.Count > 0)
        {
            var e = _input.Dequeue();
            switch (e.Kind)
            {
                case InputEventKind.PointerDown: Pointer.Down(e.Point); break;
                case InputEventKind.PointerMove: Pointer.Move(e.Point); break;
                case InputEventKind.PointerUp: Pointer.Up(e.Point); break;
                case InputEventKind.KeyDown: Keyboard.Press(e.Key); break;
                case InputEventKind.Wheel: Pointer.Wheel(e.Point, e.Amount); break;
            }
        }
        Scene.RunStarts();
        Scene.RunUpdates(deltaTime);
        Scene.Routines.Step();
        Scene.Tweens.Step();
        Scene.Invocations.Step();
        Services.Audio.Update();
        Scene.EndFrame();
    }

    /// <summary>Tells every active component that the window gained or lost focus.</summary>
    public void NotifyFocus(bool hasFocus)
    {
        MakeCurrent();
        Scene.NotifyFocus(hasFocus);
    }

    /// <summary>Tells every component that the window is closing, once the last frame has run.</summary>
    public void NotifyQuit()
    {
        MakeCurrent();
        Scene.NotifyQuit();
    }

    /// <summary>Lists what the current frame shows.</summary>
    public DrawList BuildDrawList()
    {
        DrawListBuilder.Build(Scene.Root, DrawList);
        return DrawList;
    }
}
