using System.Numerics;
using Tilestack.Platform.Input;
using Tilestack.Platform.Scene;

namespace Tilestack.Platform.UI;

/// <summary>
/// A scroll view: its node's rectangle is the viewport and clips what it shows; dragging moves
/// <see cref="Content"/> along one axis within its size, then it glides to a stop. Sideways by
/// default; a <see cref="Vertical"/> view also answers the mouse wheel and <see cref="ScrollBy"/>.
/// </summary>
public sealed class ScrollView : Component, IDragHandler, IScrollHandler
{
    /// <summary>Canvas units one notch of the wheel moves a vertical view.</summary>
    public const float WheelStep = 160f;

    private readonly List<Action> _onEndDrag = new();
    private readonly List<Action<float>> _onWheel = new();
    private float _velocity;
    private bool _dragging;

    /// <summary>The node that moves; its width (height for a vertical view) is the scrollable extent.</summary>
    public SceneNode? Content { get; set; }

    /// <summary>Scrolls up and down instead of sideways.</summary>
    public bool Vertical { get; set; }

    /// <summary>Share of speed kept per second after a drag ends.</summary>
    public float DecelerationRate { get; set; } = 0.135f;

    public bool IsDragging => _dragging;

    /// <summary>Called when the player lets go, after the content has taken its last drag step.</summary>
    public void AddEndDragListener(Action handler) => _onEndDrag.Add(handler);

    /// <summary>
    /// Called with the wheel's notches (positive away from the player) over a sideways view, which
    /// does not move by itself: its owner decides what a notch means, such as a page.
    /// </summary>
    public void AddWheelListener(Action<float> handler) => _onWheel.Add(handler);

    /// <summary>0 shows the left end of the content, 1 the right end.</summary>
    public float HorizontalNormalizedPosition
    {
        get => Vertical ? 0f : Share();
        set { if (!Vertical) SetShare(value); }
    }

    /// <summary>1 shows the top of the content, 0 its bottom.</summary>
    public float VerticalNormalizedPosition
    {
        get => Vertical ? 1f - Share() : 1f;
        set { if (Vertical) SetShare(1f - value); }
    }

    /// <summary>Canvas units the content can move: its extent beyond the viewport's.</summary>
    public float Range => Content == null ? 0 : MathF.Max(0f, Extent(Content.Size) - Extent(Node.Size));

    public void StopMovement() => _velocity = 0;

    /// <summary>Moves towards the content's end (right, or down a vertical list) by <paramref name="units"/>, stopping at either end.</summary>
    public void ScrollBy(float units)
    {
        if (Content == null) return;
        _velocity = 0;
        MoveBy(Vertical ? units : -units);
    }

    /// <summary>
    /// A vertical list's desktop keys: Up and Down move a line of <paramref name="lineStep"/>, PageUp and PageDown
    /// a viewport less that line, Home and End to either end.
    /// </summary>
    public void FollowListKeys(KeyboardState keys, float lineStep)
    {
        float page = Node.Size.Y - lineStep;
        if (keys.GetKeyDown(Key.Down)) ScrollBy(lineStep);
        if (keys.GetKeyDown(Key.Up)) ScrollBy(-lineStep);
        if (keys.GetKeyDown(Key.PageDown)) ScrollBy(page);
        if (keys.GetKeyDown(Key.PageUp)) ScrollBy(-page);
        if (keys.GetKeyDown(Key.End)) VerticalNormalizedPosition = 0f;
        if (keys.GetKeyDown(Key.Home)) VerticalNormalizedPosition = 1f;
    }

    // Share of the range scrolled from the start (left or top), 0 to 1.
    private float Share()
    {
        float range = Range;
        if (Content == null || range <= 0) return 0f;
        return Math.Clamp(Vertical ? (Along(Content.LocalPosition) - StartAt) / range : (StartAt - Along(Content.LocalPosition)) / range, 0f, 1f);
    }

    private void SetShare(float share)
    {
        if (Content == null) return;
        _velocity = 0;
        share = Math.Clamp(share, 0f, 1f);
        Place(Vertical ? StartAt + share * Range : StartAt - share * Range);
    }

    // The content's position showing its start: its left edge on the viewport's left edge, or
    // (y up) its top edge on the viewport's top edge. Content shorter than the viewport rests there.
    private float StartAt => Content == null ? 0 : Vertical ? (Node.Size.Y - Content.Size.Y) / 2f : (Content.Size.X - Node.Size.X) / 2f;

    private float Extent(Vector2 size) => Vertical ? size.Y : size.X;
    private float Along(Vector3 v) => Vertical ? v.Y : v.X;
    private float Along(Vector2 v) => Vertical ? v.Y : v.X;
    private float Scale => Vertical ? Node.LossyScale.Y : Node.LossyScale.X;

    void IDragHandler.OnBeginDrag(Vector2 p) { _dragging = true; _velocity = 0; }

    void IDragHandler.OnDrag(Vector2 p, Vector2 delta)
    {
        if (Content == null) return;
        float scale = Scale == 0 ? 1 : Scale;
        float step = Along(delta) / scale;
        MoveBy(step);
        float dt = MathF.Max(Clock.DeltaTime, 1f / 240f);
        _velocity = step / dt;
    }

    void IDragHandler.OnEndDrag(Vector2 p)
    {
        _dragging = false;
        foreach (var h in _onEndDrag.ToArray()) h();
    }

    // A vertical list moves with the wheel; the sideways views are paged, so their owner is told instead.
    void IScrollHandler.OnScroll(Vector2 p, float notches)
    {
        if (_dragging) return;
        if (!Vertical)
        {
            foreach (var h in _onWheel.ToArray()) h(notches);
            return;
        }
        ScrollBy(-notches * WheelStep);
    }

    protected override void Update(float deltaTime)
    {
        if (_dragging || _velocity == 0 || Content == null) return;
        MoveBy(_velocity * deltaTime);
        _velocity *= MathF.Pow(DecelerationRate, deltaTime);
        if (MathF.Abs(_velocity) < 1f) _velocity = 0;
    }

    // Moves the content along its axis by d canvas units, in the content's own direction (x right, y up).
    private void MoveBy(float d)
    {
        float lo = Vertical ? StartAt : StartAt - Range, hi = Vertical ? StartAt + Range : StartAt;
        float at = Math.Clamp(Along(Content!.LocalPosition) + d, lo, hi);
        if (at == lo || at == hi) _velocity = 0;
        Place(at);
    }

    private void Place(float at) =>
        Content!.LocalPosition = Vertical ? Content.LocalPosition with { Y = at } : Content.LocalPosition with { X = at };
}
