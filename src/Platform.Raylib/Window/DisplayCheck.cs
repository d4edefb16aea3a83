using System.Runtime.InteropServices;

namespace Tilestack.Platform.Raylib.Window;

/// <summary>
/// Looks for what a window needs before raylib is asked for one: raylib does not survive a failed
/// start (it crashes instead of reporting), so the common causes are caught here and told in words.
/// </summary>
public static unsafe class DisplayCheck
{
    /// <summary>Why no window can open, or null when one can be tried.</summary>
    public static string? FindProblem()
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD()) return null;
        string? display = Environment.GetEnvironmentVariable("DISPLAY");
        if (string.IsNullOrEmpty(display))
            return "No display to open a window on: DISPLAY is not set. Run Tilestack from a desktop session, or under xvfb-run for a virtual one.";
        if (!NativeLibrary.TryLoad("libGL.so.1", out var gl))
            return "OpenGL is missing (libGL.so.1 not found). Install the Mesa OpenGL libraries (on Debian: libgl1 and libgl1-mesa-dri).";
        NativeLibrary.Free(gl);
        if (!NativeLibrary.TryLoad("libX11.so.6", out var x11))
            return "The X11 client library is missing (libX11.so.6 not found). Install it (on Debian: libx11-6).";
        try
        {
            if (!NativeLibrary.TryGetExport(x11, "XOpenDisplay", out var open) ||
                !NativeLibrary.TryGetExport(x11, "XCloseDisplay", out var close))
                return null;
            var handle = ((delegate* unmanaged[Cdecl]<nint, nint>)open)(0);
            if (handle == 0) return $"The display {display} could not be opened. Check that an X server is running there and that this user may use it.";
            ((delegate* unmanaged[Cdecl]<nint, int>)close)(handle);
            return null;
        }
        finally
        {
            NativeLibrary.Free(x11);
        }
    }
}
