using Tilestack.Game.Play;

namespace Tilestack.Game.Board;

// The hint's choice and takes, and the shuffle's new faces.
public sealed partial class BoardModel
{
    /// <summary>
    /// The hint's three tiles: the largest holder group (the first of equal ones), else the first free
    /// tile, then free tiles of the type, then covered ones in placement order. False when there is nothing to take.
    /// </summary>
    public bool ChooseHint(List<int> chosen)
    {
        RequireOrder();
        chosen.Clear();
        List<int>? largest = null;
        int type0 = 0, start;
        for (int place = 0; place < _groups.PlaceCount; place++)
        {
            var group = _groups.GroupAt(place, out int type);
            if (group != null && (largest == null || group.Count > largest.Count))
            {
                largest = group;
                type0 = type;
            }
        }
        if (largest != null && largest.Count >= 1)
        {
            chosen.AddRange(largest);
            start = 0;
        }
        else
        {
            var free = _free.Ordered;
            if (free.Count == 0) return false;
            type0 = _type[free[0]];
            chosen.Add(free[0]);
            start = 1;
        }
        var listed = _free.Ordered;
        for (int i = start; i < listed.Count && chosen.Count < 3; i++)
        {
            int t = listed[i];
            if (_type[t] == type0 && !chosen.Contains(t)) chosen.Add(t);
        }
        for (int i = 0; i < _placed.Count && chosen.Count < 3; i++)
        {
            int t = _placed[i];
            if (_type[t] == type0 && _state[t] != TileState.Gone && !chosen.Contains(t)) chosen.Add(t);
        }
        return true;
    }

    /// <summary>One hint tile leaves board or holder for good; true when it dropped its type's holder group.</summary>
    public bool TakeForHint(int tile, out bool fromHolder)
    {
        RequireOrder();
        _changed.Clear();
        ClearTrail();
        fromHolder = _state[tile] == TileState.InHolder;
        if (fromHolder) LeaveHolder(tile);
        else if (_state[tile] == TileState.OnBoard) LeaveBoard(tile);
        _state[tile] = TileState.Gone;
        return _groups.Remove(_type[tile]);
    }

    /// <summary>The shuffle: every board tile, in board order, draws its new type from the board's own types; the holder keeps its tiles.</summary>
    public void Shuffle(Func<int, int> draw)
    {
        ClearTrail();
        var tiles = BoardInOrder();
        var pool = new List<int>(tiles.Count);
        foreach (int t in tiles) pool.Add(_type[t]);
        foreach (int t in tiles)
        {
            int r = draw(pool.Count);
            SetType(t, pool[r]);
            pool.RemoveAt(r);
        }
    }

    /// <summary>Gives a board tile another face; the counts of the board follow. Tiles off the board keep theirs, as the holder's groups are made by type.</summary>
    public void SetType(int tile, int type)
    {
        if (_type[tile] == type || _state[tile] != TileState.OnBoard) return;
        GrowTypes(type + 1);
        Tally(tile, -1);
        _type[tile] = type;
        Tally(tile, +1);
    }
}
