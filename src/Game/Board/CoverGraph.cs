namespace Tilestack.Game.Board;

/// <summary>
/// Who covers whom on one set of tile places, worked out once by <see cref="CoverRule"/>: a tile covers
/// every tile of a lower layer on or next to its cell. Layers at or above the board's containers never
/// cover, as the board never looks past its last container. Places do not change during a game, so a
/// move only has to visit the tiles the moved one covers.
/// </summary>
public sealed class CoverGraph
{
    private readonly int[] _layer;
    private readonly int[] _cell;
    private readonly int[][] _covers;
    private readonly int[] _coveredBy;

    public CoverGraph(IReadOnlyList<int> layers, IReadOnlyList<int> cells, int layerCount = BoardLimits.Layers)
    {
        int n = Math.Min(layers.Count, cells.Count);
        _layer = new int[n];
        _cell = new int[n];
        for (int i = 0; i < n; i++)
        {
            _layer[i] = layers[i];
            _cell[i] = cells[i];
            Layers = Math.Max(Layers, layers[i] + 1);
        }
        LayerCount = layerCount;
        var covers = new List<int>[n];
        _coveredBy = new int[n];
        for (int upper = 0; upper < n; upper++)
        {
            covers[upper] = new List<int>();
            if (_layer[upper] >= layerCount) continue;
            for (int lower = 0; lower < n; lower++)
            {
                if (_layer[lower] >= _layer[upper] || !CoverRule.Touches(_cell[lower], _cell[upper])) continue;
                covers[upper].Add(lower);
                _coveredBy[lower]++;
            }
        }
        _covers = Array.ConvertAll(covers, c => c.ToArray());
    }

    public int Count => _layer.Length;

    /// <summary>Layer containers of the board: tiles at or above this layer cover nothing.</summary>
    public int LayerCount { get; }

    /// <summary>Layers in use: the highest layer plus one.</summary>
    public int Layers { get; }

    public int LayerOf(int tile) => _layer[tile];

    public int CellOf(int tile) => _cell[tile];

    /// <summary>The lower tiles <paramref name="tile"/> covers.</summary>
    public int[] Covers(int tile) => _covers[tile];

    /// <summary>How many tiles cover <paramref name="tile"/> while every tile is on the board.</summary>
    public int CoveredBy(int tile) => _coveredBy[tile];
}
