namespace Tilestack.Game.Board;

/// <summary>
/// The free tiles of a board model in two orders. The board order (by a key of layer, then place in
/// the layer) is the one the screen lists; the pile is the order moves left them in, a tile that
/// leaves swapping the last one into its place, which is cheaper and is what the bot's choices (and
/// so the shipped levels it helped pick) were made in. Looking ahead keeps the pile only.
/// </summary>
internal sealed class FreeTileSet
{
    private readonly long[] _key;
    private readonly bool _ordered;
    private readonly List<int> _byKey = new();
    private readonly int[] _pile;
    private readonly int[] _slot;
    private readonly Comparison<int> _compare;

    public FreeTileSet(long[] key, bool ordered)
    {
        _key = key;
        _ordered = ordered;
        _pile = new int[key.Length];
        _slot = new int[key.Length];
        _compare = (a, b) => _key[a].CompareTo(_key[b]);
    }

    public int Count { get; private set; }

    public Comparison<int> ByKey => _compare;

    /// <summary>In board order; made on request when only the pile is kept.</summary>
    public IReadOnlyList<int> Ordered
    {
        get
        {
            if (_ordered) return _byKey;
            var sorted = Pile.ToArray();
            Array.Sort(sorted, _compare);
            return sorted;
        }
    }

    public ReadOnlySpan<int> Pile => _pile.AsSpan(0, Count);

    public int PileAt(int i) => _pile[i];

    public void Clear()
    {
        Count = 0;
        _byKey.Clear();
    }

    /// <summary>Adds tiles while a board is read whole; <see cref="Sort"/> puts the board order right afterwards.</summary>
    public void Append(int tile)
    {
        _slot[tile] = Count;
        _pile[Count++] = tile;
        if (_ordered) _byKey.Add(tile);
    }

    public void Sort() => _byKey.Sort(_compare);

    public void Add(int tile)
    {
        _slot[tile] = Count;
        _pile[Count++] = tile;
        if (!_ordered) return;
        long key = _key[tile];
        int lo = 0, hi = _byKey.Count;
        while (lo < hi)
        {
            int mid = (lo + hi) >> 1;
            if (_key[_byKey[mid]] < key) lo = mid + 1;
            else hi = mid;
        }
        _byKey.Insert(lo, tile);
    }

    /// <summary>The pile as a removal and a re-adding of <paramref name="tile"/> leave it: it trades places with the last tile.</summary>
    public void MoveToEnd(int tile)
    {
        int slot = _slot[tile], end = Count - 1, last = _pile[end];
        _pile[slot] = last;
        _slot[last] = slot;
        _pile[end] = tile;
        _slot[tile] = end;
    }

    /// <summary>
    /// The pile as <see cref="MoveToEnd"/> of every tile in turn, read from a copy taken first, leaves it:
    /// each tile meets the one before it at the end, so all but the last move up one place and the
    /// second to last comes first.
    /// </summary>
    public void MoveEachToEnd()
    {
        int n = Count;
        if (n < 3) return;
        int second = _pile[n - 2];
        Array.Copy(_pile, 0, _pile, 1, n - 2);
        _pile[0] = second;
        for (int i = 0; i < n - 1; i++) _slot[_pile[i]] = i;
    }

    public void Remove(int tile)
    {
        int slot = _slot[tile], last = _pile[--Count];
        _pile[slot] = last;
        _slot[last] = slot;
        if (!_ordered) return;
        long key = _key[tile];
        int lo = 0, hi = _byKey.Count - 1;
        while (lo <= hi)
        {
            int mid = (lo + hi) >> 1;
            long k = _key[_byKey[mid]];
            if (k == key)
            {
                _byKey.RemoveAt(mid);
                return;
            }
            if (k < key) lo = mid + 1;
            else hi = mid - 1;
        }
    }
}
