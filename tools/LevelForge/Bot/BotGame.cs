namespace Tilestack.LevelForge.Bot;

/// <summary>
/// One deal in play: the board, the free tiles and the holder, reduced to counts. Holder order
/// does not matter to the outcome; only how many of each type wait there. Every move can be
/// taken back, so the strategy can look ahead without copying the game.
/// </summary>
internal sealed class BotGame
{
    public const int HolderSlots = 7;

    private readonly BotLayout _layout;
    private readonly int[] _type;
    private readonly bool[] _onBoard;
    private readonly int[] _blockers;
    private readonly int[] _free;
    private readonly int[] _freeSlot;
    private readonly int[] _holder;
    private readonly int[] _freeOfType;
    private readonly int[] _nearOfType;

    public BotGame(BotLayout layout, int[] types, int typeCount)
    {
        _layout = layout;
        _type = types;
        int n = layout.Count;
        _onBoard = new bool[n];
        _blockers = (int[])layout.CoveredBy.Clone();
        _free = new int[n];
        _freeSlot = new int[n];
        _holder = new int[typeCount];
        _freeOfType = new int[typeCount];
        _nearOfType = new int[typeCount];
        Remaining = n;
        for (int i = 0; i < n; i++)
        {
            _onBoard[i] = true;
            _freeSlot[i] = -1;
            if (_blockers[i] == 0) AddFree(i);
            if (_blockers[i] <= 1) _nearOfType[_type[i]]++;
        }
    }

    public int Remaining { get; private set; }
    public int HolderTotal { get; private set; }
    public int FreeCount { get; private set; }
    public int TypeCount => _holder.Length;

    /// <summary>The holder filled up without a triple.</summary>
    public bool Lost { get; private set; }

    public bool Won => Remaining == 0 && !Lost;

    public int FreeAt(int i) => _free[i];

    public void CopyFree(Span<int> into) => _free.AsSpan(0, FreeCount).CopyTo(into);
    public int TypeOf(int tile) => _type[tile];
    public int InHolder(int type) => _holder[type];
    public int FreeOfType(int type) => _freeOfType[type];

    /// <summary>Tiles of a type on the board that are free or covered by a single tile.</summary>
    public int NearOfType(int type) => _nearOfType[type];

    /// <summary>How many tiles would become free if <paramref name="tile"/> left the board.</summary>
    public int Uncovers(int tile)
    {
        int n = 0;
        foreach (int c in _layout.Covers[tile]) if (_blockers[c] == 1 && _onBoard[c]) n++;
        return n;
    }

    /// <summary>Moves a free tile to the holder; returns whether it completed a triple (needed to undo it).</summary>
    public bool Take(int tile)
    {
        RemoveFree(tile);
        _onBoard[tile] = false;
        _nearOfType[_type[tile]]--;
        Remaining--;
        foreach (int c in _layout.Covers[tile])
        {
            int left = --_blockers[c];
            if (!_onBoard[c]) continue;
            if (left == 0) AddFree(c);
            else if (left == 1) _nearOfType[_type[c]]++;
        }
        int type = _type[tile];
        _holder[type]++;
        HolderTotal++;
        bool triple = _holder[type] == 3;
        if (triple)
        {
            _holder[type] = 0;
            HolderTotal -= 3;
        }
        Lost = HolderTotal >= HolderSlots;
        return triple;
    }

    public void Undo(int tile, bool triple)
    {
        int type = _type[tile];
        if (triple)
        {
            _holder[type] = 3;
            HolderTotal += 3;
        }
        _holder[type]--;
        HolderTotal--;
        Lost = false;
        foreach (int c in _layout.Covers[tile])
        {
            int before = _blockers[c]++;
            if (!_onBoard[c]) continue;
            if (before == 0) RemoveFree(c);
            else if (before == 1) _nearOfType[_type[c]]--;
        }
        _onBoard[tile] = true;
        _nearOfType[_type[tile]]++;
        Remaining++;
        AddFree(tile);
    }

    private void AddFree(int tile)
    {
        _freeSlot[tile] = FreeCount;
        _free[FreeCount++] = tile;
        _freeOfType[_type[tile]]++;
    }

    private void RemoveFree(int tile)
    {
        int slot = _freeSlot[tile];
        int last = _free[--FreeCount];
        _free[slot] = last;
        _freeSlot[last] = slot;
        _freeSlot[tile] = -1;
        _freeOfType[_type[tile]]--;
    }
}
