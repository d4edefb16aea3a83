using System.Numerics;

namespace Tilestack.Platform.Input;

/// <summary>Told when a press starts and ends over it, for press feedback and sliders.</summary>
public interface IPointerPressHandler
{
    void OnPointerDown(Vector2 canvasPoint);
    void OnPointerUp(Vector2 canvasPoint);
}
