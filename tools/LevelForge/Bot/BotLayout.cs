using Tilestack.Game.Board;

namespace Tilestack.LevelForge.Bot;

/// <summary>
/// Who covers whom on one layout, worked out once by the game's covering rule: a tile is covered
/// by every tile of a higher layer on or next to its cell.
/// </summary>
internal sealed class BotLayout
{
    private BotLayout(int[][] covers, int[] coveredBy, int layers)
    {
        Covers = covers;
        CoveredBy = coveredBy;
        Layers = layers;
    }

    public int Count => Covers.Length;

    /// <summary>For each tile, the lower tiles it covers.</summary>
    public int[][] Covers { get; }

    /// <summary>For each tile, how many higher tiles cover it at the start.</summary>
    public int[] CoveredBy { get; }

    /// <summary>Layers in use: the highest layer plus one.</summary>
    public int Layers { get; }

    public static BotLayout From(LevelData level)
    {
        int n = Math.Min(level.X_Pos.Count, Math.Min(level.Y_Pos.Count, level.Z_Pos.Count));
        var cells = new int[n];
        int top = -1;
        for (int i = 0; i < n; i++)
        {
            cells[i] = GridFold.ToCell(level.X_Pos[i], level.Y_Pos[i]);
            top = Math.Max(top, level.Z_Pos[i]);
        }
        var covers = new List<int>[n];
        var coveredBy = new int[n];
        for (int i = 0; i < n; i++) covers[i] = new List<int>();
        for (int lower = 0; lower < n; lower++)
        {
            for (int upper = 0; upper < n; upper++)
            {
                if (level.Z_Pos[upper] <= level.Z_Pos[lower] || level.Z_Pos[upper] >= BoardLimits.Layers) continue;
                if (!CoverRule.Touches(cells[lower], cells[upper])) continue;
                covers[upper].Add(lower);
                coveredBy[lower]++;
            }
        }
        return new BotLayout(covers.Select(c => c.ToArray()).ToArray(), coveredBy, top + 1);
    }
}
