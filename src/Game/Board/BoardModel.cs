using Tilestack.Game.Play;

namespace Tilestack.Game.Board;

/// <summary>
/// One game's board and holder as plain state: which tiles are on the board and free, which wait in
/// the holder in arrival order and in type groups, and what undo, hint and shuffle do to them. The play
/// screen animates what it decides and the level tool's bot plays on it, so the two cannot disagree.
/// Tiles are numbered in placement order. The free list is kept as the board has always listed it,
/// layer 0 first and each layer in the order its tiles were put there, and a move only visits the
/// tiles the moved one covers.
/// </summary>
public sealed class BoardModel
{
    public const int HolderSlots = 7;

    private CoverGraph _graph;
    private readonly int _count;
    private readonly int[] _type;
    private readonly TileState[] _state;
    private readonly int[] _blockers;
    // Order within a layer: a tile put back on the board goes after every tile already there.
    private readonly int[] _seq;
    // Layer and place within it in one number, the free list's sort key.
    private readonly long[] _key;
    private int _nextSeq;
    private readonly FreeTileSet _free;
    // Room for what one move changes on any shipped board, so a move allocates nothing for it.
    private readonly List<int> _changed = new(64);
    private int[] _freeOfType = [];
    private int[] _nearOfType = [];
    private int[] _held = [];
    // Up to three tiles per type waiting in the holder, in arrival order.
    private int[] _heldTiles = [];
    private int _holderTotal;
    private readonly bool _keepsOrder;
    private readonly List<int> _arrivals = new(HolderSlots + 1);
    private readonly List<int> _arrivalTypes = new(HolderSlots + 1);
    private readonly HolderGroups<int> _groups = new();
    private readonly List<int> _placed;
    // Room for every tile's take, so a game's taps never grow it.
    private readonly List<Step> _trail;

    /// <param name="typeCount">Types the game deals, when some may be missing from <paramref name="types"/>.</param>
    /// <param name="keepHolderOrder">
    /// False for looking ahead, which reads only which tiles are free and how many of each type wait:
    /// the holder's order and groups and the board order of the free list are skipped, and with them
    /// the slot, undo and hint. Free tiles, triples and losses come from the same counts either way.
    /// </param>
    public BoardModel(CoverGraph graph, IReadOnlyList<int> types, int typeCount = 0, bool keepHolderOrder = true)
    {
        _graph = graph;
        _keepsOrder = keepHolderOrder;
        _count = graph.Count;
        _type = new int[_count];
        _state = new TileState[_count];
        _blockers = new int[_count];
        _seq = new int[_count];
        _key = new long[_count];
        _free = new FreeTileSet(_key, keepHolderOrder);
        _placed = new List<int>(_count);
        _trail = new List<Step>(_count);
        int top = 0;
        for (int i = 0; i < _count; i++)
        {
            _type[i] = i < types.Count ? types[i] : 0;
            top = Math.Max(top, _type[i] + 1);
            SetSeq(i, i);
            _placed.Add(i);
        }
        _nextSeq = _count;
        GrowTypes(Math.Max(top, typeCount));
        Remaining = _count;
        RecomputeFree();
    }

    public CoverGraph Graph => _graph;

    /// <summary>Tiles of the game, on the board or not.</summary>
    public int Count => _count;

    /// <summary>Tiles on the board.</summary>
    public int Remaining { get; private set; }

    public int HolderTotal => _holderTotal;

    /// <summary>Whether the holder's arrival order and groups are kept; without them only taking and retracting work.</summary>
    public bool KeepsHolderOrder => _keepsOrder;

    /// <summary>The holder filled up without a triple.</summary>
    public bool Lost { get; private set; }

    public bool Won => Remaining == 0 && !Lost;

    public int TypeCount => _held.Length;

    /// <summary>The free tiles, layer 0 first, each layer in board order.</summary>
    public IReadOnlyList<int> FreeTiles => _free.Ordered;

    public int FreeCount => _free.Count;

    /// <summary>The free tiles in the order moves left them, as the bot reads them (see <see cref="FreeTileSet"/>).</summary>
    public ReadOnlySpan<int> FreePile => _free.Pile;

    public int FreeAt(int i) => _free.PileAt(i);

    /// <summary>Board tiles whose freedom the last step changed, the returned tile of an undo included; kept with the holder order only.</summary>
    public IReadOnlyList<int> Changed => _changed;

    /// <summary>The holder's tiles in arrival order; the last is what undo returns.</summary>
    public IReadOnlyList<int> Holder => _arrivals;

    /// <summary>The holder's tiles by type, in the group order the hint's tie-break reads.</summary>
    public HolderGroups<int> Groups => _groups;

    public int TypeOf(int tile) => _type[tile];

    public TileState StateOf(int tile) => _state[tile];

    public int LayerOf(int tile) => _graph.LayerOf(tile);

    public int CellOf(int tile) => _graph.CellOf(tile);

    public bool IsFree(int tile) => _state[tile] == TileState.OnBoard && _blockers[tile] == 0;

    /// <summary>Tiles of <paramref name="type"/> waiting in the holder.</summary>
    public int InHolder(int type) => type < _held.Length ? _held[type] : 0;

    public int FreeOfType(int type) => type < _freeOfType.Length ? _freeOfType[type] : 0;

    /// <summary>Tiles of a type on the board that are free or covered by a single tile.</summary>
    public int NearOfType(int type) => type < _nearOfType.Length ? _nearOfType[type] : 0;

    /// <summary>How many tiles would become free if <paramref name="tile"/> left the board.</summary>
    public int Uncovers(int tile)
    {
        int n = 0;
        foreach (int c in _graph.Covers(tile)) if (_blockers[c] == 1 && _state[c] == TileState.OnBoard) n++;
        return n;
    }

    /// <summary>
    /// A tap on a free tile: it leaves the board for the holder slot just after the last of its type.
    /// Three of a type leave the holder together; seven without a triple lose.
    /// </summary>
    public TakeResult Take(int tile)
    {
        _changed.Clear();
        int type = _type[tile];
        int slot = _keepsOrder ? HolderRule.InsertAt(_arrivalTypes, type) : -1;

        var step = new Step { Tile = tile, Lost = Lost };
        LeaveBoard(tile);
        _state[tile] = TileState.InHolder;
        // The place may still name a tile of a cleared triple, which taking this back must restore.
        step.Overwritten = _heldTiles[type * 3 + _held[type]];
        _heldTiles[type * 3 + _held[type]] = tile;
        _held[type]++;
        _holderTotal++;
        List<int>? group = null;
        if (_keepsOrder)
        {
            _arrivals.Add(tile);
            _arrivalTypes.Add(type);
            group = _groups.Add(type, tile, out step.Created, out step.ReusedPlace);
        }

        int cleared = -1;
        if (_held[type] == 3)
        {
            cleared = type;
            step.Triple = true;
            for (int k = 0; k < 3; k++) _state[_heldTiles[type * 3 + k]] = TileState.Gone;
            _held[type] = 0;
            _holderTotal -= 3;
            if (group != null)
            {
                step.Group = _groups.Drop(type);
                // A group holds its type's tiles in arrival order, so their places in the holder rise with it;
                // taken out from the last back, the recorded places put them back in order.
                step.At0 = _arrivals.IndexOf(group[0]);
                step.At1 = _arrivals.IndexOf(group[1]);
                step.At2 = _arrivals.IndexOf(group[2]);
                RemoveArrival(step.At2);
                RemoveArrival(step.At1);
                RemoveArrival(step.At0);
            }
        }
        Lost = cleared < 0 && _holderTotal >= HolderSlots;
        _trail.Add(step);
        return new TakeResult(slot, cleared, Lost);
    }

    /// <summary>Takes back the latest <see cref="Take"/> exactly, triples and group places included; for looking ahead.</summary>
    public void Retract()
    {
        _changed.Clear();
        var step = _trail[^1];
        _trail.RemoveAt(_trail.Count - 1);
        int tile = step.Tile, type = _type[tile];
        if (step.Triple)
        {
            _held[type] = 3;
            _holderTotal += 3;
            for (int k = 0; k < 3; k++) _state[_heldTiles[type * 3 + k]] = TileState.InHolder;
            if (step.Group != null)
            {
                _groups.RetractRemove(type, step.Group);
                InsertArrival(step.At0, step.Group[0]);
                InsertArrival(step.At1, step.Group[1]);
                InsertArrival(step.At2, step.Group[2]);
            }
        }
        if (_keepsOrder)
        {
            _groups.RetractAdd(type, step.Created, step.ReusedPlace);
            RemoveArrival(_arrivals.Count - 1);
        }
        _held[type]--;
        _heldTiles[type * 3 + _held[type]] = step.Overwritten;
        _holderTotal--;
        Lost = step.Lost;
        ReturnToBoard(tile, _seq[tile]);
    }

    /// <summary>The undo booster: the last arrival goes back to its place on the board; its type's group stays, if empty. -1 with an empty holder.</summary>
    public int Undo()
    {
        RequireOrder();
        _changed.Clear();
        _trail.Clear();
        if (_arrivals.Count == 0) return -1;
        int tile = _arrivals[^1];
        LeaveHolder(tile);
        Lost = false;
        ReturnToBoard(tile, _nextSeq++);
        return tile;
    }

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
        _trail.Clear();
        fromHolder = _state[tile] == TileState.InHolder;
        if (fromHolder) LeaveHolder(tile);
        else if (_state[tile] == TileState.OnBoard) LeaveBoard(tile);
        _state[tile] = TileState.Gone;
        return _groups.Remove(_type[tile]);
    }

    /// <summary>The shuffle: every board tile, in board order, draws its new type from the board's own types; the holder keeps its tiles.</summary>
    public void Shuffle(Func<int, int> draw)
    {
        _trail.Clear();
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

    /// <summary>
    /// The board as the screen lists it: these tiles on it, in this order within their layers. Tiles
    /// missing from the list that were on the board are gone; tiles in the holder stay there unless listed.
    /// Freedom is worked out anew for the whole board.
    /// </summary>
    public void SetBoard(IReadOnlyList<int> tiles)
    {
        _trail.Clear();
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

    private void LeaveBoard(int tile)
    {
        if (_state[tile] != TileState.OnBoard) return;
        if (_blockers[tile] == 0) _free.Remove(tile);
        Tally(tile, -1);
        _state[tile] = TileState.Gone;
        Remaining--;
        foreach (int c in _graph.Covers(tile))
        {
            int left = --_blockers[c];
            if (_state[c] != TileState.OnBoard) continue;
            if (left == 0)
            {
                _free.Add(c);
                _freeOfType[_type[c]]++;
                if (_keepsOrder) _changed.Add(c);
            }
            else if (left == 1) _nearOfType[_type[c]]++;
        }
    }

    private void ReturnToBoard(int tile, int seq)
    {
        foreach (int c in _graph.Covers(tile))
        {
            int before = _blockers[c]++;
            if (_state[c] != TileState.OnBoard) continue;
            if (before == 0)
            {
                _free.Remove(c);
                _freeOfType[_type[c]]--;
                if (_keepsOrder) _changed.Add(c);
            }
            else if (before == 1) _nearOfType[_type[c]]--;
        }
        _state[tile] = TileState.OnBoard;
        SetSeq(tile, seq);
        Remaining++;
        if (_blockers[tile] == 0) _free.Add(tile);
        Tally(tile, +1);
        if (_keepsOrder) _changed.Add(tile);
    }

    private void LeaveHolder(int tile)
    {
        int type = _type[tile];
        int at = _arrivals.IndexOf(tile);
        if (at >= 0) RemoveArrival(at);
        int first = type * 3, held = _held[type];
        int place = Array.IndexOf(_heldTiles, tile, first, held);
        if (place >= 0)
        {
            Array.Copy(_heldTiles, place + 1, _heldTiles, place, first + held - place - 1);
            _held[type]--;
            _holderTotal--;
        }
        if (_groups.TryGetValue(type, out var group)) group.Remove(tile);
        _state[tile] = TileState.Gone;
    }

    // The holder's types are kept beside its tiles for the insertion rule.
    private void RemoveArrival(int at)
    {
        _arrivals.RemoveAt(at);
        _arrivalTypes.RemoveAt(at);
    }

    private void InsertArrival(int at, int tile)
    {
        _arrivals.Insert(at, tile);
        _arrivalTypes.Insert(at, _type[tile]);
    }

    // A board tile's share of the per-type counts.
    private void Tally(int tile, int delta)
    {
        int type = _type[tile];
        if (_blockers[tile] == 0) _freeOfType[type] += delta;
        if (_blockers[tile] <= 1) _nearOfType[type] += delta;
    }

    private void SetSeq(int tile, int seq)
    {
        _seq[tile] = seq;
        _key[tile] = ((long)_graph.LayerOf(tile) << 32) | (uint)seq;
    }

    private void RequireOrder()
    {
        if (!_keepsOrder) throw new InvalidOperationException("this board model keeps no holder order");
    }

    private void GrowTypes(int count)
    {
        if (count <= _held.Length) return;
        Array.Resize(ref _heldTiles, count * 3);
        Array.Resize(ref _held, count);
        Array.Resize(ref _freeOfType, count);
        Array.Resize(ref _nearOfType, count);
    }

    // What a take changed, so looking ahead can take it back exactly.
    private struct Step
    {
        public int Tile;
        public bool Lost;
        public bool Triple;
        public int Overwritten;
        public bool Created;
        public bool ReusedPlace;
        public List<int>? Group;
        public int At0, At1, At2;
    }
}
