using System.Runtime.InteropServices;

namespace Tilestack.Platform.Raylib.Window;

/// <summary>
/// Looks for what a window needs before raylib is asked for one: raylib does not survive a failed
/// start (it crashes instead of reporting), so the common causes are caught here and told in words.
/// </summary>
public static unsafe class DisplayCheck
{
    // The checked connection stays open until the window has its own: a virtual X server with no
    // client left resets itself, and a window opened during that reset fails to connect.
    private static nint _library;
    // Held too until then: let go at once it would be unloaded, and the window would load it all over again.
    private static nint _gl;
    private static nint _display;
    private static nint _close;

    /// <summary>Why no window can open, or null when one can be tried.</summary>
    public static string? FindProblem()
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD()) return null;
        if (_display != 0) return null;
        string? display = Environment.GetEnvironmentVariable("DISPLAY");
        if (string.IsNullOrEmpty(display))
            return "No display to open a window on: DISPLAY is not set. Run Tilestack from a desktop session, or under xvfb-run for a virtual one.";
        if (!NativeLibrary.TryLoad("libGL.so.1", out var gl))
            return "OpenGL is missing (libGL.so.1 not found). Install the Mesa OpenGL libraries (on Debian: libgl1 and libgl1-mesa-dri).";
        if (!NativeLibrary.TryLoad("libX11.so.6", out var x11))
        {
            NativeLibrary.Free(gl);
            return "The X11 client library is missing (libX11.so.6 not found). Install it (on Debian: libx11-6).";
        }
        if (!NativeLibrary.TryGetExport(x11, "XOpenDisplay", out var open) ||
            !NativeLibrary.TryGetExport(x11, "XCloseDisplay", out var close))
        {
            NativeLibrary.Free(x11);
            NativeLibrary.Free(gl);
            return null;
        }
        var handle = ((delegate* unmanaged[Cdecl]<nint, nint>)open)(0);
        if (handle == 0)
        {
            NativeLibrary.Free(x11);
            NativeLibrary.Free(gl);
            return $"The display {display} could not be opened. Check that an X server is running there and that this user may use it.";
        }
        _library = x11;
        _gl = gl;
        _display = handle;
        _close = close;
        return null;
    }

    /// <summary>Lets go of the connection the check made; call once the window is open.</summary>
    public static void Release()
    {
        if (_display == 0) return;
        ((delegate* unmanaged[Cdecl]<nint, int>)_close)(_display);
        NativeLibrary.Free(_library);
        NativeLibrary.Free(_gl);
        _display = 0;
    }
}
