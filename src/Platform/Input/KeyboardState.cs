namespace Tilestack.Platform.Input;

/// <summary>Keys pressed during the current frame.</summary>
public sealed class KeyboardState
{
    private readonly bool[] _down = new bool[Enum.GetValues<Key>().Length];

    /// <summary>
    /// Something drawn over every screen (a full-screen ad) that takes the keys for itself while it
    /// shows; null when the keys go to whoever reads them.
    /// </summary>
    public object? CapturedBy { get; private set; }

    /// <summary>Whether <paramref name="key"/> went down in this frame; false for everyone while the keys are captured.</summary>
    public bool GetKeyDown(Key key) => CapturedBy == null && _down[(int)key];

    /// <summary>Whether <paramref name="key"/> went down in this frame, for <paramref name="owner"/>, which may hold the capture.</summary>
    public bool GetKeyDown(Key key, object owner) => (CapturedBy == null || CapturedBy == owner) && _down[(int)key];

    /// <summary>Takes the keys from every other reader until <see cref="Release"/>; held across frames, so update order does not matter.</summary>
    public void Capture(object owner) => CapturedBy = owner;

    public void Release(object owner)
    {
        if (CapturedBy == owner) CapturedBy = null;
    }

    internal void Press(Key key) => _down[(int)key] = true;

    internal void NewFrame() => Array.Clear(_down);
}
