namespace Tilestack.App.Scripting;

public enum ScriptAction
{
    /// <summary>Press and release at one point in the same frame, as a quick click.</summary>
    Tap,
    PointerDown,
    PointerMove,
    PointerUp,
    /// <summary>Rest the pointer on a point for hover feedback; without a point, take it away.</summary>
    Hover,
    Key,
    /// <summary>Turn the mouse wheel over a point by some notches (positive: away from the player, up a list).</summary>
    Wheel,
    Screenshot,
    Quit,
}
