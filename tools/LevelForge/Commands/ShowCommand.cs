/*
 * Turns the kind and number on the command line into a stored level, then prints it from layer 0
 * up. Run returns 2 for bad arguments, 1 when no level can be read and 0 once drawn; Draw needs
 * only a level in memory and a writer.
 */
using Tilestack.Game.Board;

namespace Tilestack.LevelForge.Commands;

/// <summary>Draws one layout in text, one grid per layer, to look a shape over without the game.</summary>
internal static class ShowCommand
{
    public static int Run(ContentFolder content, ForgeOptions options, TextWriter output)
    {
        if (options.Arguments.Count != 2 || !int.TryParse(options.Arguments[1], out int n)
            || !Enum.TryParse(options.Arguments[0], ignoreCase: true, out LevelKind kind))
        {
            output.WriteLine("usage: LevelForge show <level|daily> <n>");
            return 2;
        }
        string? text = content.ReadText(kind, n);
        // A missing file and text that doesn't parse both end as null, so one message covers them.
        var level = text == null ? null : LevelFileParser.Parse(text).Level;
        if (level == null)
        {
            output.WriteLine($"{kind}/{n}: missing or not a level");
            return 1;
        }
        Draw(level, output);
        return 0;
    }

    public static void Draw(LevelData level, TextWriter output)
    {
        // Max throws on an empty list; -1 makes an empty level report 0 layers and draw no grid.
        int top = level.Z_Pos.Count == 0 ? -1 : level.Z_Pos.Max();
        output.WriteLine($"{level.X_Pos.Count} tiles, {top + 1} layers, {level.TotalTypeTile} types, {level.TotalTime} s");
        for (int z = 0; z <= top; z++)
        {
            var grid = new char[BoardLimits.Rows, BoardLimits.Columns];
            for (int r = 0; r < BoardLimits.Rows; r++)
                for (int c = 0; c < BoardLimits.Columns; c++) grid[r, c] = '.';
            int count = 0;
            for (int i = 0; i < level.X_Pos.Count; i++)
            {
                if (level.Z_Pos[i] != z) continue;
                // Positions count from 1, so X 1, Y 3 lands in column 0, row 2.
                int c = level.X_Pos[i] - 1, r = level.Y_Pos[i] - 1;
                // A tile off the board is not drawn but still counted, so the count can exceed the
                // marks.
                if (r >= 0 && r < BoardLimits.Rows && c >= 0 && c < BoardLimits.Columns) grid[r, c] = '#';
                count++;
            }
            output.WriteLine($"layer {z}: {count}");
            for (int r = 0; r < BoardLimits.Rows; r++)
            {
                var line = new char[BoardLimits.Columns];
                for (int c = 0; c < BoardLimits.Columns; c++) line[c] = grid[r, c];
                output.WriteLine("  " + new string(line));
            }
        }
    }
}
