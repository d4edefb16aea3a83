/*
 * Turns a marked-up string into lines of runs in one left-to-right pass. Parse gathers characters
 * in a buffer and flushes it into a run at each newline or size tag, while a stack holds the open
 * sizes so that nested tags restore the outer one. TryTag decides whether an angle bracket starts
 * a tag.
 */
using System.Globalization;

namespace Tilestack.Platform.UI;

/// <summary>
/// Splits text into lines and runs. Understands the size tag "&lt;size=N&gt;…&lt;/size&gt;"; any other
/// angle bracket is shown as it is, and an unclosed size tag runs to the end of the text.
/// </summary>
public static class TextMarkup
{
    public static List<List<TextRun>> Parse(string text)
    {
        var lines = new List<List<TextRun>>();
        var line = new List<TextRun>();
        var sizes = new Stack<float>();
        var sb = new System.Text.StringBuilder();

        // Must run before the stack changes, because the run takes the size on top at that moment;
        // null means no tag is open.
        void Flush()
        {
            if (sb.Length == 0) return;
            line.Add(new TextRun(sb.ToString(), sizes.Count > 0 ? sizes.Peek() : null));
            sb.Clear();
        }

        int i = 0;
        while (i < text.Length)
        {
            char ch = text[i];
            if (ch == '\n')
            {
                Flush();
                lines.Add(line);
                line = new List<TextRun>();
                i++;
                continue;
            }
            if (ch == '<' && TryTag(text, i, out int end, out float? open, out bool close))
            {
                Flush();
                // A closing tag with nothing open is dropped from the text without effect.
                if (close) { if (sizes.Count > 0) sizes.Pop(); }
                else sizes.Push(open!.Value);
                i = end;
                continue;
            }
            if (ch != '\r') sb.Append(ch);
            i++;
        }
        Flush();
        // Added even when empty, so the result has at least one line: "" gives one line without
        // runs.
        lines.Add(line);
        return lines;
    }

    private static bool TryTag(string text, int start, out int end, out float? size, out bool close)
    {
        end = start;
        size = null;
        close = false;
        int gt = text.IndexOf('>', start);
        if (gt < 0) return false;
        // For "a<b<size=60>" the first bracket yields "b<size=60", which matches nothing, so it is
        // shown and the scan reaches the real tag next.
        var tag = text.AsSpan(start + 1, gt - start - 1);
        if (tag.SequenceEqual("/size"))
        {
            close = true;
            end = gt + 1;
            return true;
        }
        if (tag.StartsWith("size=") &&
            float.TryParse(tag[5..], NumberStyles.Float, CultureInfo.InvariantCulture, out float n) && n > 0)
        {
            size = n;
            end = gt + 1;
            return true;
        }
        return false;
    }
}
