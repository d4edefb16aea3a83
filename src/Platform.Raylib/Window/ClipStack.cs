namespace Tilestack.Platform.Raylib.Window;

/// <summary>
/// Nested clip rectangles: each one pushed is cut down to the one around it, so content of a scroll
/// view inside another never draws outside either. The bottom of the stack is the canvas.
/// </summary>
public sealed class ClipStack
{
    private ScreenRect[] _items = new ScreenRect[16];
    private int _count;

    /// <summary>The rectangle drawing is limited to now.</summary>
    public ScreenRect Current => _items[_count - 1];

    public int Depth => _count;

    /// <summary>Starts a frame with only the base rectangle.</summary>
    public void Reset(ScreenRect baseRect)
    {
        _items[0] = baseRect;
        _count = 1;
    }

    public ScreenRect Push(ScreenRect rect)
    {
        if (_count == _items.Length) Array.Resize(ref _items, _items.Length * 2);
        var clipped = rect.Intersect(Current);
        _items[_count++] = clipped;
        return clipped;
    }

    /// <summary>Drops the innermost clip; the base rectangle always stays, so an unmatched pop does no harm.</summary>
    public ScreenRect Pop()
    {
        if (_count > 1) _count--;
        return Current;
    }
}
