using System.Globalization;
using System.Text;

namespace Tilestack.Platform.Services.Common;

/// <summary>Text made safe to put in one log line.</summary>
public static class LogText
{
    /// <summary>How much of a value <see cref="Excerpt"/> shows.</summary>
    public const int ExcerptLength = 40;

    /// <summary>
    /// Control characters and line separators written as escapes (<c>\n</c>, <c>\u0007</c>): a folder name or a
    /// stored value with a line break in it would otherwise start a line that looks like one of ours.
    /// </summary>
    public static string Escape(string text)
    {
        if (!text.Any(NeedsEscape)) return text;
        var escaped = new StringBuilder(text.Length + 8);
        foreach (char c in text)
        {
            switch (c)
            {
                case '\n': escaped.Append("\\n"); break;
                case '\r': escaped.Append("\\r"); break;
                case '\t': escaped.Append("\\t"); break;
                default:
                    if (NeedsEscape(c)) escaped.Append("\\u").Append(((int)c).ToString("x4", CultureInfo.InvariantCulture));
                    else escaped.Append(c);
                    break;
            }
        }
        return escaped.ToString();
    }

    /// <summary>
    /// A value that could not be read, quoted and escaped, with its length: whole when short, else its first
    /// <see cref="ExcerptLength"/> characters, so a huge damaged value doesn't flood the log.
    /// </summary>
    public static string Excerpt(string value)
    {
        string length = $"({value.Length} characters)";
        return value.Length <= ExcerptLength
            ? $"\"{Escape(value)}\" {length}"
            : $"\"{Escape(value[..ExcerptLength])}\"… {length}";
    }

    private static bool NeedsEscape(char c) =>
        char.IsControl(c) || c is '\u2028' or '\u2029';
}
