namespace Tilestack.Game.Board;

/// <summary>
/// What a shipped level must satisfy for the board to build and show it whole. Each problem is
/// one line of text; an empty list means the level is fine.
/// </summary>
public static class LevelFileCheck
{
    public static List<string> Problems(LevelData level)
    {
        var problems = new List<string>();
        int n = level.X_Pos.Count;
        if (level.Y_Pos.Count != n || level.Z_Pos.Count != n)
            problems.Add($"lists differ in length: {n} columns, {level.Y_Pos.Count} rows, {level.Z_Pos.Count} layers");
        if (n == 0) problems.Add("no tiles");
        else if (n % 3 != 0) problems.Add($"{n} tiles is not a multiple of three");
        if (level.TotalTime <= 0) problems.Add($"time limit {level.TotalTime} is not above zero");
        if (level.TotalTypeTile < 0) problems.Add($"type count {level.TotalTypeTile} is negative");

        int count = Math.Min(n, Math.Min(level.Y_Pos.Count, level.Z_Pos.Count));
        var taken = new HashSet<(int Layer, int X, int Y)>();
        for (int i = 0; i < count; i++)
        {
            int x = level.X_Pos[i], y = level.Y_Pos[i], z = level.Z_Pos[i];
            if (z < 0 || z >= BoardLimits.Layers)
                problems.Add($"tile {i}: layer {z} is outside 0..{BoardLimits.Layers - 1}");
            if (x < 1 || x > BoardLimits.Columns || y < 1 || y > BoardLimits.Rows)
                problems.Add($"tile {i}: cell ({x},{y}) is outside the board's {BoardLimits.Columns}x{BoardLimits.Rows}");
            if (!taken.Add((z, x, y)))
                problems.Add($"tile {i}: cell ({x},{y}) of layer {z} is taken twice");
        }
        return problems;
    }

    /// <summary>
    /// Tiles of one layer that sit in neighbouring cells: they would overlap on screen although
    /// neither covers the other. Not an error for the game, but a flaw of a designed layout.
    /// </summary>
    public static List<string> CrowdedTiles(LevelData level)
    {
        var problems = new List<string>();
        int count = Math.Min(level.X_Pos.Count, Math.Min(level.Y_Pos.Count, level.Z_Pos.Count));
        for (int i = 0; i < count; i++)
        {
            for (int j = i + 1; j < count; j++)
            {
                if (level.Z_Pos[i] != level.Z_Pos[j]) continue;
                int dx = Math.Abs(level.X_Pos[i] - level.X_Pos[j]), dy = Math.Abs(level.Y_Pos[i] - level.Y_Pos[j]);
                if (dx == 1 && dy <= 1 || dy == 1 && dx <= 1)
                    problems.Add($"tiles {i} and {j} of layer {level.Z_Pos[i]} overlap at ({level.X_Pos[i]},{level.Y_Pos[i]}) and ({level.X_Pos[j]},{level.Y_Pos[j]})");
            }
        }
        return problems;
    }
}
