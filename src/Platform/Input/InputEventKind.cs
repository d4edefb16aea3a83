namespace Tilestack.Platform.Input;

public enum InputEventKind
{
    PointerDown,
    PointerMove,
    PointerUp,
    KeyDown,
    /// <summary>The mouse wheel turned at <see cref="InputEvent.Point"/> by <see cref="InputEvent.Amount"/> notches.</summary>
    Wheel,
}
