using Tilestack.Platform.UI;

namespace Tilestack.Game.Services;

/// <summary>The parts of one house ad's view that show its content.</summary>
public sealed class HouseAdFace
{
    public Text? Title;
    public Text? Body;
    /// <summary>The white glyph, and the disc in the creative's colour behind it.</summary>
    public Image? Icon;
    public Image? IconBack;

    /// <summary>Characters a line of the body holds; 0 keeps it on one line (texts do not wrap by themselves).</summary>
    public int BodyChars;

    /// <summary>Lines the body may take; what would run past them ends in "...". 0: as many as it needs.</summary>
    public int BodyLines;

    public void Apply(HouseAdCreative creative)
    {
        if (Title != null) Title.Content = creative.Title;
        if (Body != null) Body.Content = Clip(Wrap(creative.Body, BodyChars), BodyLines);
        if (Icon != null) Icon.Sprite = creative.Icon;
        if (IconBack != null) IconBack.Color = creative.Accent;
    }

    /// <summary>Keeps the first <paramref name="lines"/> lines, the last of them ended with "..." when something was cut.</summary>
    public static string Clip(string text, int lines)
    {
        if (lines <= 0) return text;
        var parts = text.Split('\n');
        if (parts.Length <= lines) return text;
        var last = parts[lines - 1];
        int space = last.LastIndexOf(' ');
        // Room for the dots is made by dropping the last word, so the line stays within its width.
        parts[lines - 1] = (space > 0 ? last[..space] : last) + "...";
        return string.Join('\n', parts, 0, lines);
    }

    /// <summary>Breaks <paramref name="text"/> between words into lines of at most <paramref name="chars"/> characters.</summary>
    public static string Wrap(string text, int chars)
    {
        if (chars <= 0 || text.Length <= chars) return text;
        var lines = new System.Text.StringBuilder();
        int lineLength = 0;
        foreach (var word in text.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            if (lineLength > 0 && lineLength + 1 + word.Length > chars)
            {
                lines.Append('\n');
                lineLength = 0;
            }
            else if (lineLength > 0)
            {
                lines.Append(' ');
                lineLength++;
            }
            lines.Append(word);
            lineLength += word.Length;
        }
        return lines.ToString();
    }
}
