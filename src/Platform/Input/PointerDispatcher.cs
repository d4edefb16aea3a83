using System.Numerics;
using Tilestack.Platform.Scene;
using Tilestack.Platform.UI;

namespace Tilestack.Platform.Input;

/// <summary>
/// Turns pointer events into taps, drags and hover. A press goes to the nearest tap handler above
/// the element hit; moving past <see cref="DragThreshold"/> hands it to the nearest drag handler
/// instead, and then no tap follows.
/// </summary>
public sealed class PointerDispatcher
{
    /// <summary>Canvas units a press may wander before it counts as a drag.</summary>
    public const float DragThreshold = 14f;

    private readonly SceneNode _root;
    private IPointerClickHandler? _pressed;
    private IPointerPressHandler? _pressHandler;
    private IDragHandler? _dragCandidate;
    private IDragHandler? _dragging;
    private Vector2 _downAt;
    private Vector2 _last;
    private bool _isDown;
    private IHoverable? _hovered;

    public PointerDispatcher(SceneNode root) => _root = root;

    public bool IsDown => _isDown;
    public IHoverable? Hovered => _hovered;

    public void Down(Vector2 p)
    {
        if (_isDown) Up(_last);
        _isDown = true;
        _downAt = _last = p;
        var hit = HitTester.Pick(_root, p);
        _pressed = Find<IPointerClickHandler>(hit);
        _pressHandler = Find<IPointerPressHandler>(hit);
        _dragCandidate = Find<IDragHandler>(hit);
        _dragging = null;
        _pressHandler?.OnPointerDown(p);
    }

    public void Move(Vector2 p)
    {
        var delta = p - _last;
        _last = p;
        if (!_isDown) return;
        if (_dragging != null)
        {
            _dragging.OnDrag(p, delta);
            return;
        }
        if (_dragCandidate != null && Vector2.Distance(p, _downAt) > DragThreshold)
        {
            // A slider drags its own handle; anything else dragged loses its pending tap.
            if (!ReferenceEquals(_dragCandidate, _pressHandler)) { _pressHandler?.OnPointerUp(p); _pressHandler = null; }
            _pressed = null;
            _dragging = _dragCandidate;
            _dragging.OnBeginDrag(_downAt);
            _dragging.OnDrag(p, p - _downAt);
        }
    }

    public void Up(Vector2 p)
    {
        if (!_isDown) return;
        _isDown = false;
        _last = p;
        _pressHandler?.OnPointerUp(p);
        if (_dragging != null)
        {
            _dragging.OnEndDrag(p);
        }
        else if (_pressed != null)
        {
            var hit = HitTester.Pick(_root, p);
            if (ReferenceEquals(Find<IPointerClickHandler>(hit), _pressed)) _pressed.OnPointerClick();
        }
        _pressed = null;
        _pressHandler = null;
        _dragCandidate = null;
        _dragging = null;
    }

    /// <summary>The wheel turned over <paramref name="p"/>: the nearest scroll handler above what lies there answers.</summary>
    public void Wheel(Vector2 p, float notches)
    {
        if (notches == 0 || float.IsNaN(notches)) return;
        Find<IScrollHandler>(HitTester.Pick(_root, p))?.OnScroll(p, notches);
    }

    /// <summary>Updates hover feedback for a mouse resting at <paramref name="p"/>; null when it left the window.</summary>
    public void Hover(Vector2? p)
    {
        IHoverable? now = null;
        if (p.HasValue)
        {
            var h = Find<IHoverable>(HitTester.Pick(_root, p.Value));
            if (h != null && h.CanHover) now = h;
        }
        if (ReferenceEquals(now, _hovered)) return;
        if (_hovered != null) _hovered.IsHovered = false;
        _hovered = now;
        if (now != null) now.IsHovered = true;
    }

    private static T? Find<T>(Graphic? hit) where T : class
    {
        // Index loop: hover runs this every frame, and a foreach would box an enumerator per node.
        for (var n = hit?.Node; n != null; n = n.Parent)
        {
            var comps = n.Components;
            for (int i = 0; i < comps.Count; i++)
            {
                if (comps[i] is T t && comps[i].Enabled) return t;
            }
        }
        return null;
    }
}
