using System.Numerics;
using Tilestack.Platform.Input;
using Tilestack.Platform.Scene;

namespace Tilestack.Platform.UI;

/// <summary>
/// A horizontal scroll view: its node's rectangle is the viewport and clips what it shows; dragging
/// moves <see cref="Content"/> sideways within its width, then it glides to a stop.
/// </summary>
public sealed class ScrollView : Component, IDragHandler
{
    private readonly List<Action> _onEndDrag = new();
    private float _velocity;
    private bool _dragging;

    /// <summary>The node that moves; its width is the scrollable width.</summary>
    public SceneNode? Content { get; set; }

    /// <summary>Share of speed kept per second after a drag ends.</summary>
    public float DecelerationRate { get; set; } = 0.135f;

    public bool IsDragging => _dragging;

    /// <summary>Called when the player lets go, after the content has taken its last drag step.</summary>
    public void AddEndDragListener(Action handler) => _onEndDrag.Add(handler);

    /// <summary>0 shows the left end of the content, 1 the right end.</summary>
    public float HorizontalNormalizedPosition
    {
        get
        {
            float range = Range;
            if (Content == null || range <= 0) return 0f;
            return Math.Clamp((MaxX - Content.LocalPosition.X) / range, 0f, 1f);
        }
        set
        {
            if (Content == null) return;
            _velocity = 0;
            Content.LocalPosition = Content.LocalPosition with { X = MaxX - Math.Clamp(value, 0f, 1f) * Range };
        }
    }

    public void StopMovement() => _velocity = 0;

    // Content x at which its left edge meets the viewport's left edge.
    private float MaxX => Content == null ? 0 : (Content.Size.X - Node.Size.X) / 2f;
    private float Range => Content == null ? 0 : MathF.Max(0f, Content.Size.X - Node.Size.X);

    void IDragHandler.OnBeginDrag(Vector2 p) { _dragging = true; _velocity = 0; }

    void IDragHandler.OnDrag(Vector2 p, Vector2 delta)
    {
        if (Content == null) return;
        float scale = Node.LossyScale.X == 0 ? 1 : Node.LossyScale.X;
        MoveBy(delta.X / scale);
        float dt = MathF.Max(Clock.DeltaTime, 1f / 240f);
        _velocity = delta.X / scale / dt;
    }

    void IDragHandler.OnEndDrag(Vector2 p)
    {
        _dragging = false;
        foreach (var h in _onEndDrag.ToArray()) h();
    }

    protected override void Update(float deltaTime)
    {
        if (_dragging || _velocity == 0 || Content == null) return;
        MoveBy(_velocity * deltaTime);
        _velocity *= MathF.Pow(DecelerationRate, deltaTime);
        if (MathF.Abs(_velocity) < 1f) _velocity = 0;
    }

    private void MoveBy(float dx)
    {
        float x = Math.Clamp(Content!.LocalPosition.X + dx, MaxX - Range, MaxX);
        if (x == MaxX - Range || x == MaxX) _velocity = 0;
        Content.LocalPosition = Content.LocalPosition with { X = x };
    }
}
