namespace Tilestack.Platform.Services;

/// <summary>Size of the window's drawable area in pixels.</summary>
public interface IScreen
{
    int Width { get; }
    int Height { get; }
}
