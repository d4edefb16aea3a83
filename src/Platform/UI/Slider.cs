/*
 * Turns a horizontal pointer position into a number between two bounds and shows it through an
 * optional fill image and handle node. Press and drag events all go through SetFromPoint, which
 * assigns Value; that setter clamps, stores, calls Sync to move the visuals, then tells the
 * listeners. SetValueWithoutNotify takes the same path but skips the listeners.
 */
using System.Numerics;
using Tilestack.Platform.Input;
using Tilestack.Platform.Scene;

namespace Tilestack.Platform.UI;

/// <summary>A horizontal slider across its node's width; pressing or dragging sets the value.</summary>
public sealed class Slider : Component, IPointerPressHandler, IDragHandler
{
    private readonly List<Action<float>> _onValueChanged = new();
    private float _value;

    public float MinValue { get; set; }
    public float MaxValue { get; set; } = 1f;
    public bool Interactable { get; set; } = true;

    /// <summary>Image whose fill amount shows the value, if any.</summary>
    public Image? Fill { get; set; }

    /// <summary>Node moved along the track to the value, if any.</summary>
    public SceneNode? Handle { get; set; }

    public float Value
    {
        get => _value;
        set
        {
            // Math.Clamp throws when MinValue exceeds MaxValue, so set the bounds in an order that
            // keeps them valid before assigning.
            float v = Math.Clamp(value, MinValue, MaxValue);
            // An unchanged value still syncs, since the bounds, Fill or Handle may have been
            // replaced meanwhile, but listeners hear only real changes.
            if (v == _value) { Sync(); return; }
            _value = v;
            Sync();
            // Iterates over a copy, so a handler may add listeners during the call.
            foreach (var h in _onValueChanged.ToArray()) h(v);
        }
    }

    /// <summary>Sets the value without telling the listeners, as when loading saved settings.</summary>
    public void SetValueWithoutNotify(float value)
    {
        _value = Math.Clamp(value, MinValue, MaxValue);
        Sync();
    }

    public float NormalizedValue => MaxValue > MinValue ? (_value - MinValue) / (MaxValue - MinValue) : 0f;

    public void AddListener(Action<float> handler) => _onValueChanged.Add(handler);

    void IPointerPressHandler.OnPointerDown(Vector2 p) => SetFromPoint(p);
    void IPointerPressHandler.OnPointerUp(Vector2 p) { }
    void IDragHandler.OnBeginDrag(Vector2 p) => SetFromPoint(p);
    void IDragHandler.OnDrag(Vector2 p, Vector2 delta) => SetFromPoint(p);
    void IDragHandler.OnEndDrag(Vector2 p) => SetFromPoint(p);

    private void SetFromPoint(Vector2 p)
    {
        if (!Interactable) return;
        float width = Node.Size.X * Node.LossyScale.X;
        if (width <= 0) return;
        float left = Node.Position.X - width / 2f;
        // With the node centred at 500 and 400 wide on screen, left is 300; a press at 400 gives
        // 0.25, or 2.5 on a 0 to 10 slider.
        float t = Math.Clamp((p.X - left) / width, 0f, 1f);
        Value = MinValue + t * (MaxValue - MinValue);
    }

    private void Sync()
    {
        if (Fill != null) Fill.FillAmount = NormalizedValue;
        if (Handle != null)
        {
            float half = Node.Size.X / 2f;
            Handle.LocalPosition = new Vector3(-half + NormalizedValue * Node.Size.X, Handle.LocalPosition.Y, 0);
        }
    }
}
