using System.Globalization;

namespace Tilestack.Game.Board;

/// <summary>
/// Reads the six-line level format: three integer lists (columns, rows, layers), the time limit,
/// the type count and the board size figure. Lines end at LF; anything after the sixth is ignored.
/// </summary>
public static class LevelFileParser
{
    public const int LineCount = 6;

    /// <summary>
    /// Characters a level file may hold: far beyond any real layout (the largest shipped one is a
    /// few KB), and small enough that a damaged or hostile file can't stall the start-up.
    /// </summary>
    public const int MaxFileChars = 256 * 1024;

    private const NumberStyles IntegerStyle = NumberStyles.Integer;
    private const NumberStyles DecimalStyle = NumberStyles.Float;

    public static LevelParseResult Parse(string text)
    {
        if (text.Length > MaxFileChars) return LevelParseResult.Invalid($"{text.Length / 1024} KB, more than the {MaxFileChars / 1024} KB a level file may hold");
        // Lines are the pieces between LFs, so a text ending in LF has an empty last line.
        int lines = text.AsSpan().Count('\n') + 1;
        if (lines < LineCount) return LevelParseResult.Invalid($"only {lines} of its {LineCount} lines");

        // Walk the text on spans: every file is read at start-up, and this keeps the
        // allocations down to the record and its three lists.
        var level = new LevelData();
        ReadOnlySpan<char> rest = text;
        for (int line = 0; line < LineCount; line++)
        {
            int lf = rest.IndexOf('\n');
            ReadOnlySpan<char> current = lf < 0 ? rest : rest[..lf];
            rest = lf < 0 ? ReadOnlySpan<char>.Empty : rest[(lf + 1)..];
            switch (line)
            {
                case 0: ReadList(current, level.X_Pos); break;
                case 1: ReadList(current, level.Y_Pos); break;
                case 2: ReadList(current, level.Z_Pos); break;
                case 3: level.TotalTime = ReadInteger(current); break;
                case 4: level.TotalTypeTile = ReadInteger(current); break;
                default: level.SizeBoard = ReadDecimal(current); break;
            }
        }
        // A board holds one tile per cell of each layer; more positions than that can't all be placed.
        int tiles = Math.Max(level.X_Pos.Count, Math.Max(level.Y_Pos.Count, level.Z_Pos.Count));
        if (tiles > BoardLimits.Cells) return LevelParseResult.Invalid($"{tiles} tiles, more than the {BoardLimits.Cells} the board holds");
        return LevelParseResult.Valid(level);
    }

    /// <summary>
    /// Drops the opening delimiter, then one CR if present, then the closing delimiter, so a list
    /// written with bare LF keeps its last number; the pieces between commas that parse are appended.
    /// </summary>
    private static void ReadList(ReadOnlySpan<char> line, List<int> into)
    {
        if (!line.IsEmpty && line[^1] == '\r') line = line[..^1];
        if (line.Length < 2) return;
        var body = line[1..^1];
        into.Capacity = Math.Max(into.Capacity, into.Count + body.Count(',') + 1);
        while (true)
        {
            int comma = body.IndexOf(',');
            var piece = comma < 0 ? body : body[..comma];
            if (int.TryParse(piece, IntegerStyle, CultureInfo.InvariantCulture, out int value)) into.Add(value);
            if (comma < 0) return;
            body = body[(comma + 1)..];
        }
    }

    /// <summary>A scalar that is not a number reads as 0, not as the field's initial value.</summary>
    private static int ReadInteger(ReadOnlySpan<char> line) =>
        int.TryParse(line, IntegerStyle, CultureInfo.InvariantCulture, out int value) ? value : 0;

    private static float ReadDecimal(ReadOnlySpan<char> line) =>
        float.TryParse(line, DecimalStyle, CultureInfo.InvariantCulture, out float value) ? value : 0f;
}
