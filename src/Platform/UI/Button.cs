using System.Numerics;
using Tilestack.Platform.Graphics;
using Tilestack.Platform.Input;
using Tilestack.Platform.Scene;

namespace Tilestack.Platform.UI;

/// <summary>
/// A tappable element. It shades its target graphic on hover and press and calls its click
/// handlers on a tap while interactable, unless an opacity group above it is not interactable.
/// </summary>
public sealed class Button : Component, IPointerClickHandler, IPointerPressHandler, IHoverable
{
    private static readonly Rgba HoverTint = new(0.93f, 0.93f, 0.93f, 1f);
    private static readonly Rgba PressTint = new(0.78f, 0.78f, 0.78f, 1f);
    private static readonly Rgba DisabledTint = new(0.62f, 0.62f, 0.62f, 0.85f);

    private readonly List<Action> _onClick = new();
    private bool _interactable = true;
    private bool _hovered;
    private bool _pressed;

    /// <summary>The graphic shaded for feedback; the node's own image unless set.</summary>
    public Graphic? TargetGraphic { get; set; }

    public bool Interactable
    {
        get => _interactable;
        set { _interactable = value; Refresh(); }
    }

    public bool IsHovered
    {
        get => _hovered;
        set { _hovered = value; Refresh(); }
    }

    public bool IsPressed => _pressed;

    public bool CanHover => IsInteractableInHierarchy;

    /// <summary>Interactable itself and not under a non-interactable opacity group.</summary>
    public bool IsInteractableInHierarchy
    {
        get
        {
            if (!_interactable || !IsActiveAndEnabled) return false;
            for (var n = Node; n != null; n = n.Parent)
            {
                var g = n.GetComponent<OpacityGroup>();
                if (g != null && g.Enabled && !g.Interactable) return false;
            }
            return true;
        }
    }

    public void AddListener(Action handler) => _onClick.Add(handler);
    public void RemoveAllListeners() => _onClick.Clear();

    /// <summary>Presses the button as a tap would; does nothing when it is not interactable.</summary>
    public void Click()
    {
        if (!IsInteractableInHierarchy) return;
        // A handler may add or remove handlers; call the ones present at the tap.
        foreach (var h in _onClick.ToArray()) h();
    }

    void IPointerClickHandler.OnPointerClick() => Click();

    void IPointerPressHandler.OnPointerDown(Vector2 canvasPoint) { _pressed = true; Refresh(); }

    void IPointerPressHandler.OnPointerUp(Vector2 canvasPoint) { _pressed = false; Refresh(); }

    protected override void Start() => Refresh();

    protected override void OnDisable()
    {
        _pressed = false;
        _hovered = false;
        Refresh();
    }

    private void Refresh()
    {
        if (!Awoken && !Started && TargetGraphic == null) return;
        var g = TargetGraphic ?? Node.GetComponent<Graphic>();
        if (g == null) return;
        g.StateTint = !_interactable ? DisabledTint : _pressed ? PressTint : _hovered ? HoverTint : Rgba.White;
    }
}
