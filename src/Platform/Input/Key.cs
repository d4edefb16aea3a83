namespace Tilestack.Platform.Input;

public enum Key
{
    /// <summary>The desktop's stand-in for a phone's back button.</summary>
    Escape,
    Enter,
    Space,
    F11,
}
