namespace Tilestack.Platform.Input;

/// <summary>Keys pressed during the current frame.</summary>
public sealed class KeyboardState
{
    private readonly bool[] _down = new bool[Enum.GetValues<Key>().Length];

    /// <summary>Whether <paramref name="key"/> went down in this frame.</summary>
    public bool GetKeyDown(Key key) => _down[(int)key];

    internal void Press(Key key) => _down[(int)key] = true;

    /// <summary>Drops this frame's keys, for an overlay that takes the player's input before the screens under it read it.</summary>
    public void Swallow() => Array.Clear(_down);

    internal void NewFrame() => Array.Clear(_down);
}
