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
public sealed partial class BoardModel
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
    private int _typesWithThreeFree;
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
    // The groups the trail's triples dropped, latest last; kept apart so a step holds no reference and
    // looking ahead, which keeps no groups, copies plain numbers.
    private readonly List<List<int>?> _trailGroups = new();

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

    /// <summary>Tiles on the board that cover <paramref name="tile"/>.</summary>
    public int BlockersOf(int tile) => _blockers[tile];

    public bool IsFree(int tile) => _state[tile] == TileState.OnBoard && _blockers[tile] == 0;

    /// <summary>Tiles of <paramref name="type"/> waiting in the holder.</summary>
    public int InHolder(int type) => type < _held.Length ? _held[type] : 0;

    public int FreeOfType(int type) => type < _freeOfType.Length ? _freeOfType[type] : 0;

    /// <summary>Types with three or more free tiles: a triple the board offers whole, which the bot looks for after every move.</summary>
    public int TypesWithThreeFree => _typesWithThreeFree;

    /// <summary>Tiles of a type on the board that are free or covered by a single tile.</summary>
    public int NearOfType(int type) => type < _nearOfType.Length ? _nearOfType[type] : 0;

    // The bot's look-ahead reads these in its innermost loops, where a call per tile shows.
    internal ReadOnlySpan<int> Types => _type;
    internal ReadOnlySpan<TileState> States => _state;
    internal ReadOnlySpan<int> Blockers => _blockers;
    internal ReadOnlySpan<int> HeldCounts => _held;
    internal ReadOnlySpan<int> FreeCounts => _freeOfType;
    internal ReadOnlySpan<int> NearCounts => _nearOfType;

    /// <summary>How many tiles would become free if <paramref name="tile"/> left the board.</summary>
    public int Uncovers(int tile)
    {
        int n = 0;
        foreach (int c in _graph.Covers(tile)) if (_blockers[c] == 1 && _state[c] == TileState.OnBoard) n++;
        return n;
    }

    // A board tile's share of the per-type counts.
    private void Tally(int tile, int delta)
    {
        int type = _type[tile];
        if (_blockers[tile] == 0) AddFree(type, delta);
        if (_blockers[tile] <= 1) _nearOfType[type] += delta;
    }

    private void AddFree(int type, int delta)
    {
        int before = _freeOfType[type];
        _freeOfType[type] = before + delta;
        if (before < 3 != before + delta < 3) _typesWithThreeFree += delta;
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
        public int At0, At1, At2;
    }
}
