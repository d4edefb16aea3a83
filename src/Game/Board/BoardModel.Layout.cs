using Tilestack.Game.Play;

namespace Tilestack.Game.Board;

// The board laid anew (built, shuffled, re-laid) and read whole.
public sealed partial class BoardModel
{
    /// <summary>
    /// The board as the screen lists it: these tiles on it, in this order within their layers. Tiles
    /// missing from the list that were on the board are gone; tiles in the holder stay there unless listed.
    /// Freedom is worked out anew for the whole board.
    /// </summary>
    public void SetBoard(IReadOnlyList<int> tiles)
    {
        ClearTrail();
        for (int i = 0; i < _count; i++)
            if (_state[i] == TileState.OnBoard) _state[i] = TileState.Gone;
        // Numbered afresh each time, so a board recomputed again and again never runs out of numbers.
        _nextSeq = 0;
        for (int i = 0; i < tiles.Count; i++)
        {
            int t = tiles[i];
            if (_state[t] == TileState.InHolder) LeaveHolder(t);
            _state[t] = TileState.OnBoard;
            SetSeq(t, _nextSeq++);
        }
        RecomputeFree();
    }

    /// <summary>New places for the tiles (a re-laid board): <paramref name="tiles"/> in placement order are the board, the holder stays.</summary>
    public void Relay(CoverGraph graph, IReadOnlyList<int> tiles)
    {
        if (graph.Count != _count) throw new ArgumentException("the re-laid board has another number of tiles", nameof(graph));
        _graph = graph;
        for (int t = 0; t < _count; t++) SetSeq(t, _seq[t]);
        _placed.Clear();
        _placed.AddRange(tiles);
        SetBoard(tiles);
    }

    /// <summary>Freedom of every tile worked out from the board as it is; used when a board is built or re-laid.</summary>
    public void RecomputeFree()
    {
        _changed.Clear();
        Array.Clear(_blockers);
        for (int upper = 0; upper < _count; upper++)
        {
            if (_state[upper] != TileState.OnBoard) continue;
            foreach (int c in _graph.Covers(upper)) _blockers[c]++;
        }
        Array.Clear(_freeOfType);
        _typesWithThreeFree = 0;
        Array.Clear(_nearOfType);
        _free.Clear();
        Remaining = 0;
        for (int t = 0; t < _count; t++)
        {
            if (_state[t] != TileState.OnBoard) continue;
            Remaining++;
            if (_blockers[t] == 0) _free.Append(t);
            Tally(t, +1);
        }
        _free.Sort();
    }

    /// <summary>
    /// The free tiles read afresh by the covering rule, as the board's full check does, without
    /// touching the model; what the incremental list must always equal.
    /// </summary>
    public List<int> FreeByFullScan()
    {
        var board = BoardInOrder();
        var cellsByLayer = new List<int>[_graph.LayerCount];
        for (int k = 0; k < cellsByLayer.Length; k++) cellsByLayer[k] = new List<int>();
        foreach (int t in board)
        {
            int layer = _graph.LayerOf(t);
            if (layer >= 0 && layer < cellsByLayer.Length) cellsByLayer[layer].Add(_graph.CellOf(t));
        }
        var free = new List<int>();
        foreach (int t in board)
        {
            bool covered = false;
            for (int k = _graph.LayerOf(t) + 1; k < cellsByLayer.Length && !covered; k++)
                covered = CoverRule.Overlaps(_graph.CellOf(t), cellsByLayer[k]);
            if (!covered) free.Add(t);
        }
        return free;
    }

    /// <summary>Board tiles, layer 0 first, each layer in board order.</summary>
    public List<int> BoardInOrder()
    {
        var tiles = new List<int>(Remaining);
        for (int i = 0; i < _count; i++) if (_state[i] == TileState.OnBoard) tiles.Add(i);
        tiles.Sort(_free.ByKey);
        return tiles;
    }
}
