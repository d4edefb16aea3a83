using System.Numerics;

namespace Tilestack.Platform.Input;

/// <summary>Takes over a press once the pointer has moved past the drag threshold.</summary>
public interface IDragHandler
{
    void OnBeginDrag(Vector2 canvasPoint);
    void OnDrag(Vector2 canvasPoint, Vector2 delta);
    void OnEndDrag(Vector2 canvasPoint);
}
