/*
 * Turns a level into text by position alone: three bracketed lists, then three scalars, in the
 * order LevelFileParser.Parse assigns them, so reordering the appends would swap fields.
 */
using System.Globalization;
using System.Text;

namespace Tilestack.Game.Board;

/// <summary>Writes a level in the six-line format the game reads, with CR LF line ends.</summary>
public static class LevelFileWriter
{
    private const string LineEnd = "\r\n";

    public static string Write(LevelData level)
    {
        var text = new StringBuilder(16 + 12 * level.X_Pos.Count);
        AppendList(text, level.X_Pos);
        AppendList(text, level.Y_Pos);
        AppendList(text, level.Z_Pos);
        text.Append(level.TotalTime.ToString(CultureInfo.InvariantCulture)).Append(LineEnd);
        text.Append(level.TotalTypeTile.ToString(CultureInfo.InvariantCulture)).Append(LineEnd);
        // Invariant culture keeps a point in 1.5; a decimal comma would make the parser read 0.
        text.Append(level.SizeBoard.ToString(CultureInfo.InvariantCulture)).Append(LineEnd);
        return text.ToString();
    }

    /// <summary>
    /// An empty list becomes "[]", which ReadList strips to nothing and reads back as no values.
    /// </summary>
    private static void AppendList(StringBuilder text, List<int> values)
    {
        text.Append('[');
        for (int i = 0; i < values.Count; i++)
        {
            if (i > 0) text.Append(',');
            text.Append(values[i].ToString(CultureInfo.InvariantCulture));
        }
        text.Append(']').Append(LineEnd);
    }
}
