using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Tilestack.Platform.Raylib.Audio;

/// <summary>
/// The ALSA library prints a screenful of errors to stderr when a machine has no sound card, before
/// the audio layer above it gives up. Its error handler is replaced by one that says nothing; the game
/// reports a missing device in one line of its own.
/// </summary>
internal static unsafe class AlsaQuiet
{
    private static bool _installed;

    public static void Install()
    {
        if (_installed || !OperatingSystem.IsLinux()) return;
        _installed = true;
        // Left loaded on purpose: the handler must stay valid for as long as ALSA may call it.
        if (!NativeLibrary.TryLoad("libasound.so.2", out var alsa)) return;
        if (!NativeLibrary.TryGetExport(alsa, "snd_lib_error_set_handler", out var setHandler)) return;
        delegate* unmanaged[Cdecl]<nint, nint, nint, int, nint, void> handler = &Ignore;
        ((delegate* unmanaged[Cdecl]<nint, int>)setHandler)((nint)handler);
    }

    // ALSA's handler is variadic; the extra arguments are simply not read.
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Ignore(nint file, nint line, nint function, int err, nint format)
    {
    }
}
