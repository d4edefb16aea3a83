namespace Tilestack.Game.Board.Bot;

/// <summary>
/// Who covers whom on one layout: the game's own <see cref="CoverGraph"/>, worked out once and shared
/// by every deal the bot plays on it.
/// </summary>
public sealed class BotLayout
{
    private BotLayout(CoverGraph graph)
    {
        Graph = graph;
        Covers = new int[graph.Count][];
        CoveredBy = new int[graph.Count];
        for (int i = 0; i < graph.Count; i++)
        {
            Covers[i] = graph.Covers(i);
            CoveredBy[i] = graph.CoveredBy(i);
        }
    }

    public CoverGraph Graph { get; }

    public int Count => Graph.Count;

    /// <summary>For each tile, the lower tiles it covers.</summary>
    public int[][] Covers { get; }

    /// <summary>For each tile, how many higher tiles cover it at the start.</summary>
    public int[] CoveredBy { get; }

    /// <summary>Layers in use: the highest layer plus one.</summary>
    public int Layers => Graph.Layers;

    /// <summary>The layout of a board already built, such as the one a deal gives.</summary>
    public static BotLayout Of(CoverGraph graph) => new(graph);

    public static BotLayout From(LevelData level)
    {
        int n = Math.Min(level.X_Pos.Count, Math.Min(level.Y_Pos.Count, level.Z_Pos.Count));
        var cells = new int[n];
        var layers = new int[n];
        for (int i = 0; i < n; i++)
        {
            cells[i] = GridFold.ToCell(level.X_Pos[i], level.Y_Pos[i]);
            layers[i] = level.Z_Pos[i];
        }
        return new BotLayout(new CoverGraph(layers, cells, BoardLimits.Layers));
    }
}
