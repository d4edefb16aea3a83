using Tilestack.Platform.Graphics;
using Tilestack.Platform.UI;

namespace Tilestack.Platform.Raylib.Drawing;

/// <summary>
/// A copy of the last frame's draw list, detailed enough to tell how many of this frame's commands
/// would put down the very same pixels. A command names its text by reference and the text can
/// change under it, so what the text drawer reads of it is copied too. Sprites are compared by
/// reference: a sprite's pixels never change once it is drawn (its texture would not follow).
/// Once grown, capturing and comparing allocate nothing.
/// </summary>
internal sealed class DrawListSnapshot
{
    private Entry[] _entries = new Entry[256];

    /// <summary>Commands in the frame captured last.</summary>
    public int Count { get; private set; }

    /// <summary>How many leading commands of <paramref name="items"/> match the captured frame's.</summary>
    public int CommonPrefix(ReadOnlySpan<DrawCommand> items)
    {
        int n = Math.Min(items.Length, Count);
        for (int i = 0; i < n; i++)
        {
            if (!_entries[i].Matches(in items[i])) return i;
        }
        return n;
    }

    public void Capture(ReadOnlySpan<DrawCommand> items)
    {
        if (items.Length > _entries.Length) Array.Resize(ref _entries, Math.Max(items.Length, _entries.Length * 2));
        for (int i = 0; i < items.Length; i++) _entries[i] = Entry.Of(in items[i]);
        // Stale references past the end would keep dropped sprites and texts alive.
        if (Count > items.Length) Array.Clear(_entries, items.Length, Count - items.Length);
        Count = items.Length;
    }

    /// <summary>Forgets the captured frame, so the next one matches nothing.</summary>
    public void Clear()
    {
        Array.Clear(_entries, 0, Count);
        Count = 0;
    }

    private struct Entry
    {
        private DrawCommand _cmd;
        private IReadOnlyList<List<TextRun>>? _lines;
        private float _fontSize;
        private TextAlign _align;
        private float _lineSpacing;
        private Rgba _shadow;

        public static Entry Of(in DrawCommand cmd)
        {
            var entry = new Entry { _cmd = cmd };
            if (cmd.Text is { } text)
            {
                entry._lines = text.Lines;
                entry._fontSize = text.FontSize;
                entry._align = text.Align;
                entry._lineSpacing = text.LineSpacing;
                entry._shadow = text.Shadow;
            }
            return entry;
        }

        public readonly bool Matches(in DrawCommand cmd)
        {
            ref readonly var was = ref _cmd;
            if (cmd.Kind != was.Kind || !ReferenceEquals(cmd.Sprite, was.Sprite) || !ReferenceEquals(cmd.Text, was.Text)) return false;
            // Float fields compared as written: a NaN never matches, which only costs a redraw.
            if (cmd.CenterX != was.CenterX || cmd.CenterY != was.CenterY || cmd.Width != was.Width || cmd.Height != was.Height) return false;
            if (!Same(cmd.Color, was.Color) || cmd.FillMethod != was.FillMethod || cmd.FillAmount != was.FillAmount
                || cmd.FillOrigin != was.FillOrigin || cmd.TextScale != was.TextScale) return false;
            if (cmd.Text is not { } text) return true;
            return ReferenceEquals(text.Lines, _lines) && text.FontSize == _fontSize && text.Align == _align
                && text.LineSpacing == _lineSpacing && Same(text.Shadow, _shadow);
        }

        private static bool Same(Rgba a, Rgba b) => a.R == b.R && a.G == b.G && a.B == b.B && a.A == b.A;
    }
}
