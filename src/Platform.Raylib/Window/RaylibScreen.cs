using Tilestack.Platform.Services;
using Rl = Raylib_cs.Raylib;

namespace Tilestack.Platform.Raylib.Window;

/// <summary>The window's drawable size in pixels; the size it will open at until it is open.</summary>
public sealed class RaylibScreen : IScreen
{
    private readonly int _initialWidth;
    private readonly int _initialHeight;

    public RaylibScreen(int initialWidth, int initialHeight)
    {
        _initialWidth = initialWidth;
        _initialHeight = initialHeight;
    }

    public int Width => Rl.IsWindowReady() ? Rl.GetRenderWidth() : _initialWidth;
    public int Height => Rl.IsWindowReady() ? Rl.GetRenderHeight() : _initialHeight;
}
