using System.Numerics;
using Tilestack.Platform.Input;
using Tilestack.Platform.Raylib.Window;

namespace Tilestack.Platform.Raylib;

/// <summary>
/// Turns the mouse's left button into canvas pointer events. A press in the letterbox bars starts
/// nothing; once a press started on the canvas, moves and the release follow the mouse anywhere, so a
/// drag that leaves the canvas still ends.
/// </summary>
public sealed class PointerTracker
{
    private bool _down;
    private Vector2 _last;

    public bool IsDown => _down;

    /// <summary>The events for one frame's mouse state, written to <paramref name="output"/>; returns how many (at most 3).</summary>
    public int Update(in Letterbox box, Vector2 screenPoint, bool pressed, bool held, bool released, Span<InputEvent> output)
    {
        int n = 0;
        var p = box.ToCanvas(screenPoint);
        if (!_down && pressed && box.Contains(p))
        {
            _down = true;
            _last = p;
            output[n++] = new InputEvent(InputEventKind.PointerDown, p);
        }
        if (_down && p != _last && !float.IsNaN(p.X))
        {
            _last = p;
            output[n++] = new InputEvent(InputEventKind.PointerMove, p);
        }
        if (_down && (released || !held))
        {
            _down = false;
            output[n++] = new InputEvent(InputEventKind.PointerUp, float.IsNaN(p.X) ? _last : p);
        }
        return n;
    }

    /// <summary>The point hover feedback follows: on the canvas, not pressed through from the bars; else null.</summary>
    public static Vector2? HoverPoint(in Letterbox box, Vector2 screenPoint, bool cursorOnScreen)
    {
        if (!cursorOnScreen) return null;
        var p = box.ToCanvas(screenPoint);
        return box.Contains(p) ? p : null;
    }
}
