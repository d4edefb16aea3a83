using System.Diagnostics;
using System.Numerics;
using Raylib_cs;
using Tilestack.Platform.Graphics;
using Tilestack.Platform.Hosting;
using Tilestack.Platform.Input;
using Tilestack.Platform.Raylib.Drawing;
using Tilestack.Platform.Raylib.Text;
using Tilestack.Platform.Raylib.Window;
using Tilestack.Platform.Services;
using Rl = Raylib_cs.Raylib;

namespace Tilestack.Platform.Raylib;

/// <summary>
/// The desktop loop over a <see cref="GameHost"/>: each frame it reads the mouse and keys, ticks the
/// host with the real frame time (clamped, so a stall does not jump the game), lets hover feedback
/// follow the mouse, and draws the scene letterboxed into the window.
/// </summary>
public sealed class RaylibHost : IDisposable
{
    /// <summary>Longest frame the game is told about; a longer stall plays as slow motion, not a jump.</summary>
    public const float MaxFrameTime = 0.1f;

    /// <summary>Colour of the bars beside or above the canvas.</summary>
    public static readonly Color BarColor = new(18, 19, 23, 255);

    private readonly ILog _log;
    private readonly DrawListRenderer _renderer;
    private readonly PointerTracker _pointer = new();
    private readonly InputEvent[] _events = new InputEvent[4];
    private bool _quit;
    private bool _focused = true;
    private long _frames;
    private long _framesDrawn;

    public RaylibHost(GameHost game, FontLibrary fonts, ILog log)
    {
        Game = game;
        _log = log;
        // The kept picture has no multisampling; a window that has it draws every frame in full.
        _renderer = new DrawListRenderer(fonts) { KeepsFrames = !Rl.IsWindowState(ConfigFlags.Msaa4xHint) };
    }

    public GameHost Game { get; }

    /// <summary>Where the canvas sits in the window this frame.</summary>
    public Letterbox Letterbox { get; private set; }

    /// <summary>
    /// When false the real mouse is ignored and only <see cref="ScriptedHover"/> moves hover
    /// feedback, so a scripted run draws the same frames wherever the pointer happens to be.
    /// </summary>
    public bool ReadsMouse { get; set; } = true;

    /// <summary>The canvas point a script rests the pointer on, when the real mouse is ignored.</summary>
    public Vector2? ScriptedHover { get; set; }

    /// <summary>Texture changes in the last frame drawn (see <see cref="DrawListRenderer.TextureSwitches"/>).</summary>
    public int TextureSwitches => _renderer.TextureSwitches;

    /// <summary>Frames run so far.</summary>
    public long Frames => _frames;

    /// <summary>A key as the keyboard would give it: F11 switches fullscreen; every key reaches the game.</summary>
    public void PressKey(Key key)
    {
        if (key == Key.F11) RaylibWindow.ToggleFullscreen();
        Game.Enqueue(new InputEvent(InputEventKind.KeyDown, default, key));
    }

    /// <summary>Ends the loop after the current frame.</summary>
    public void Quit() => _quit = true;

    /// <summary>Saves the current frame; call from <see cref="IFrameDriver.AfterDraw"/> of a frame drawn. Returns whether it was written.</summary>
    public bool SaveScreenshot(string path)
    {
        var problem = ScreenCapture.Save(path);
        if (problem == null)
        {
            _log.Info($"Screenshot saved to {Path.GetFullPath(path)}.");
            return true;
        }
        _log.Error($"Screenshot {path} could not be saved: {problem}.");
        return false;
    }

    /// <summary>
    /// Whether every frame is drawn, even one that would show the same picture as the window does.
    /// Off, such a frame is not drawn again (see <see cref="Run"/>).
    /// </summary>
    public bool DrawsEveryFrame { get; set; }

    /// <summary>Whether the frame just run was drawn; false when the window kept showing the last one.</summary>
    public bool FrameDrawn { get; private set; }

    /// <summary>Frames drawn so far; <see cref="Frames"/> counts those that were not, too.</summary>
    public long FramesDrawn => _framesDrawn;

    /// <summary>
    /// Longest the window goes without a frame drawn: a window uncovered by another loses its picture
    /// on some desktops, and this puts it back soon after.
    /// </summary>
    public const double RedrawAfter = 0.25;

    /// <summary>
    /// Runs frames until the window is closed or the game or the driver asks to quit. Every frame ticks
    /// the game; a frame whose picture would be the one on screen (a board at rest between two ticks of
    /// its clock) is not drawn, which on a software renderer is most of a frame's cost. The loop keeps
    /// its own pace, drawn frames or not, at the display's rate.
    /// </summary>
    public void Run(IFrameDriver? driver = null)
    {
        var pace = new FramePace(RaylibWindow.FrameRate);
        long lastDrawn = Stopwatch.GetTimestamp();
        while (!_quit && !Rl.WindowShouldClose())
        {
            float dt = Math.Clamp((float)pace.BeginFrame(), 0f, MaxFrameTime);
            Letterbox = Letterbox.Fit(Rl.GetScreenWidth(), Rl.GetScreenHeight(), GameHost.CanvasWidth, GameHost.CanvasHeight);
            ReadFocus();
            ReadKeys();
            if (ReadsMouse) ReadMouse();
            driver?.BeforeTick(this, Game.Clock.Time + dt);

            Game.Tick(dt);
            var hover = ReadsMouse ? PointerTracker.HoverPoint(Letterbox, Rl.GetMousePosition(), Rl.IsCursorOnScreen()) : ScriptedHover;
            Game.Pointer.Hover(hover);
            var list = Game.BuildDrawList();

            float ratio = RaylibWindow.PixelRatio;
            FrameDrawn = DrawsEveryFrame || driver?.DrawsEveryFrame == true
                || Stopwatch.GetElapsedTime(lastDrawn).TotalSeconds >= RedrawAfter
                || !_renderer.Shows(list, Letterbox, ratio);
            if (FrameDrawn)
            {
                Rl.BeginDrawing();
                _renderer.Render(list, Letterbox, ratio, BarColor);
                driver?.AfterDraw(this);
                Rl.EndDrawing();
                lastDrawn = Stopwatch.GetTimestamp();
                _framesDrawn++;
            }
            else
            {
                _renderer.Skipped();
                driver?.AfterDraw(this);
                // Drawing would have read the input; without it the window's events are read here.
                Rl.PollInputEvents();
            }
            pace.EndFrame();

            _frames++;
            // Sprites the game dropped free their textures now and then, not every frame.
            if (_frames % 600 == 0) _renderer.Textures.ReleaseUnused();
            if (Game.Services.App.QuitRequested) _quit = true;
        }
        _log.Info(FormattableString.Invariant($"Ran {_frames} frames in {Game.Clock.Time:0.0} s of frame time."));
    }

    private void ReadFocus()
    {
        bool focused = Rl.IsWindowFocused();
        if (focused == _focused) return;
        _focused = focused;
        Game.NotifyFocus(focused);
    }

    private void ReadKeys()
    {
        if (Rl.IsKeyPressed(KeyboardKey.Escape)) PressKey(Key.Escape);
        if (Rl.IsKeyPressed(KeyboardKey.Enter) || Rl.IsKeyPressed(KeyboardKey.KpEnter)) PressKey(Key.Enter);
        if (Rl.IsKeyPressed(KeyboardKey.Space)) PressKey(Key.Space);
        if (Rl.IsKeyPressed(KeyboardKey.F11)) PressKey(Key.F11);
        if (Rl.IsKeyPressed(KeyboardKey.Left)) PressKey(Key.Left);
        if (Rl.IsKeyPressed(KeyboardKey.Right)) PressKey(Key.Right);
        if (Rl.IsKeyPressed(KeyboardKey.U)) PressKey(Key.U);
        if (Rl.IsKeyPressed(KeyboardKey.H)) PressKey(Key.H);
        if (Rl.IsKeyPressed(KeyboardKey.S)) PressKey(Key.S);
        if (Rl.IsKeyPressed(KeyboardKey.P)) PressKey(Key.P);
        if (Rl.IsKeyPressed(KeyboardKey.Up) || Rl.IsKeyPressedRepeat(KeyboardKey.Up)) PressKey(Key.Up);
        if (Rl.IsKeyPressed(KeyboardKey.Down) || Rl.IsKeyPressedRepeat(KeyboardKey.Down)) PressKey(Key.Down);
        if (Rl.IsKeyPressed(KeyboardKey.PageUp)) PressKey(Key.PageUp);
        if (Rl.IsKeyPressed(KeyboardKey.PageDown)) PressKey(Key.PageDown);
        if (Rl.IsKeyPressed(KeyboardKey.Home)) PressKey(Key.Home);
        if (Rl.IsKeyPressed(KeyboardKey.End)) PressKey(Key.End);
    }

    private void ReadMouse()
    {
        int n = _pointer.Update(Letterbox, Rl.GetMousePosition(),
            Rl.IsMouseButtonPressed(MouseButton.Left), Rl.IsMouseButtonDown(MouseButton.Left),
            Rl.IsMouseButtonReleased(MouseButton.Left), _events);
        for (int i = 0; i < n; i++) Game.Enqueue(_events[i]);
        // The wheel goes where the pointer rests, pressed or not; turns over the bars reach nothing.
        float wheel = Rl.GetMouseWheelMove();
        if (wheel != 0)
        {
            var p = Letterbox.ToCanvas(Rl.GetMousePosition());
            if (Letterbox.Contains(p)) Game.Enqueue(new InputEvent(InputEventKind.Wheel, p, default, wheel));
        }
    }

    public void Dispose() => _renderer.Dispose();
}
