namespace Tilestack.Platform.Input;

public enum Key
{
    /// <summary>The desktop's stand-in for a phone's back button.</summary>
    Escape,
    Enter,
    Space,
    F11,
    /// <summary>Arrow keys: they page what pages, as the month calendar.</summary>
    Left,
    Right,
    /// <summary>Letter keys the play screen answers: undo, hint, shuffle, pause.</summary>
    U,
    H,
    S,
    P,
    /// <summary>Keys a vertical list answers: a row, a page, or an end at a time.</summary>
    Up,
    Down,
    PageUp,
    PageDown,
    Home,
    End,
}
