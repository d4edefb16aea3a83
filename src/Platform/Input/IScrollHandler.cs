using System.Numerics;

namespace Tilestack.Platform.Input;

/// <summary>Answers the mouse wheel turned over it.</summary>
public interface IScrollHandler
{
    /// <summary><paramref name="notches"/> is positive for a turn away from the player (up the list).</summary>
    void OnScroll(Vector2 canvasPoint, float notches);
}
