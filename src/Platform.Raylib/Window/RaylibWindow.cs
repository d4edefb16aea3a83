using Raylib_cs;
using Tilestack.Platform.Services;
using Rl = Raylib_cs.Raylib;

namespace Tilestack.Platform.Raylib.Window;

/// <summary>
/// The game's one window: resizable with a minimum size, high-DPI aware (it draws at the screen's
/// real pixel count), multisampled when asked and the driver offers it, Escape left to the game.
/// </summary>
public sealed class RaylibWindow : IDisposable
{
    private bool _open;
    private readonly string? _placementFile;
    private readonly ILog _log;

    private RaylibWindow(string? placementFile, ILog log)
    {
        _open = true;
        _placementFile = placementFile;
        _log = log;
    }

    /// <summary>Opens the window; on failure returns null and a message for the player.</summary>
    public static RaylibWindow? TryOpen(WindowSettings settings, ILog log, out string? problem)
    {
        problem = DisplayCheck.FindProblem();
        if (problem != null) return null;

        RaylibChatter.WarningsOnly();
        var flags = ConfigFlags.ResizableWindow | ConfigFlags.HighDpiWindow | ConfigFlags.VSyncHint;
        if (settings.Msaa) flags |= ConfigFlags.Msaa4xHint;
        Rl.SetConfigFlags(flags);

        // A size asked for outright (a landscape check, say) is honoured even below the minimum,
        // which then only stops the player from shrinking the window further.
        // A size asked for wins over the remembered one, which is kept to the minimum size.
        var remembered = settings.Width == null && settings.Height == null ? settings.Remembered : null;
        int width = settings.Width ?? Math.Max(settings.MinWidth, remembered?.Width ?? settings.DefaultWidth);
        int height = settings.Height ?? Math.Max(settings.MinHeight, remembered?.Height ?? settings.DefaultHeight);
        Rl.InitWindow(width, height, settings.Title);
        DisplayCheck.Release();
        if (!Rl.IsWindowReady())
        {
            problem = "The game window could not be opened (no usable OpenGL 3.3 context). Check the graphics drivers.";
            return null;
        }
        Rl.SetWindowMinSize(Math.Min(settings.MinWidth, width), Math.Min(settings.MinHeight, height));
        Rl.SetExitKey(KeyboardKey.Null);
        WindowIcon.Apply();

        if (remembered != null && OnSomeMonitor(remembered.X, remembered.Y)) Rl.SetWindowPosition(remembered.X, remembered.Y);
        int monitor = Rl.GetCurrentMonitor();
        if (settings.Height == null) FitToMonitor(monitor, settings);
        int refresh = Rl.GetMonitorRefreshRate(monitor);
        // The desktop loop keeps this pace itself (it skips drawing unchanged frames, which raylib's
        // own pacing would count wrongly), so raylib is left to run unpaced.
        FrameRate = refresh >= 30 ? refresh : 60;
        var dpi = Rl.GetWindowScaleDPI();
        log.Info($"Window {Rl.GetScreenWidth()}x{Rl.GetScreenHeight()} at display scale {dpi.X:0.##}.");
        return new RaylibWindow(settings.PlacementFile, log);
    }

    /// <summary>Frames a second the loop runs at: the monitor's refresh rate, 60 when it tells none.</summary>
    public static int FrameRate { get; private set; } = 60;

    /// <summary>Frame-buffer pixels per window unit.</summary>
    public static float PixelRatio
    {
        get
        {
            int screen = Rl.GetScreenWidth();
            return screen > 0 ? (float)Rl.GetRenderWidth() / screen : 1f;
        }
    }

    public static int Width => Rl.GetScreenWidth();
    public static int Height => Rl.GetScreenHeight();

    /// <summary>Switches between a borderless window over the whole monitor and the window it was.</summary>
    public static void ToggleFullscreen() => Rl.ToggleBorderlessWindowed();

    // A default-sized window taller than a small laptop screen would open with its bottom cut off.
    private static void FitToMonitor(int monitor, WindowSettings settings)
    {
        int available = (int)(Rl.GetMonitorHeight(monitor) * 0.9f);
        if (available <= 0 || Rl.GetScreenHeight() <= available) return;
        int height = Math.Max(settings.MinHeight, available);
        int width = Math.Max(settings.MinWidth, height * settings.DefaultWidth / settings.DefaultHeight);
        Rl.SetWindowSize(width, height);
    }

    // A monitor unplugged since the last run would put the window where nobody can reach it.
    private static bool OnSomeMonitor(int x, int y)
    {
        for (int m = 0; m < Rl.GetMonitorCount(); m++)
        {
            var at = Rl.GetMonitorPosition(m);
            if (x >= at.X && y >= at.Y && x < at.X + Rl.GetMonitorWidth(m) && y < at.Y + Rl.GetMonitorHeight(m)) return true;
        }
        return false;
    }

    public void Dispose()
    {
        if (!_open) return;
        _open = false;
        // A window over the whole monitor is not the window to come back to.
        if (_placementFile != null && !Rl.IsWindowState(ConfigFlags.BorderlessWindowMode) && !Rl.IsWindowFullscreen())
        {
            var at = Rl.GetWindowPosition();
            new WindowPlacement(Rl.GetScreenWidth(), Rl.GetScreenHeight(), (int)at.X, (int)at.Y).Write(_placementFile, _log);
        }
        Rl.CloseWindow();
    }
}
