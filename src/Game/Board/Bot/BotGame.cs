namespace Tilestack.Game.Board.Bot;

/// <summary>
/// One deal in play on the game's own <see cref="BoardModel"/>: the board, the free tiles and the
/// holder, with the counts the strategy reads. Every move can be taken back, so the strategy can look
/// ahead without copying the game, and nothing is allocated after the game is set up.
/// </summary>
public sealed class BotGame
{
    public const int HolderSlots = BoardModel.HolderSlots;

    private readonly BoardModel _model;
    // The types waiting in the holder, at most six, so scoring a position need not visit every type.
    private readonly int[] _heldTypes;
    private readonly int[] _heldAt;
    private int _heldCount;
    // Tiles taken and not taken back, latest last.
    private readonly int[] _taken;
    private int _takenCount;

    public BotGame(BotLayout layout, IReadOnlyList<int> types, int typeCount)
    {
        // Its choices read only how many of each type wait, so the holder's order is left out.
        _model = new BoardModel(layout.Graph, types, typeCount, keepHolderOrder: false);
        // The deal's own types count too, should it hold more than it was told.
        TypeCount = _model.TypeCount;
        _heldTypes = new int[TypeCount];
        _heldAt = new int[TypeCount];
        Array.Fill(_heldAt, -1);
        _taken = new int[layout.Count];
    }

    /// <summary>The model the deal is played on.</summary>
    public BoardModel Model => _model;

    public int HolderTotal => _model.HolderTotal;
    public int FreeCount => _model.FreeCount;
    public int TypeCount { get; }

    /// <summary>The holder filled up without a triple.</summary>
    public bool Lost => _model.Lost;

    public bool Won => _model.Won;

    public int FreeAt(int i) => _model.FreeAt(i);

    public void CopyFree(Span<int> into) => _model.FreePile.CopyTo(into);

    /// <summary>The free tiles in the order the bot reads them; changed by every move.</summary>
    public ReadOnlySpan<int> FreePile => _model.FreePile;

    public int TypeOf(int tile) => _model.TypeOf(tile);
    public int InHolder(int type) => _model.InHolder(type);
    public int FreeOfType(int type) => _model.FreeOfType(type);

    /// <summary>Tiles of a type on the board that are free or covered by a single tile.</summary>
    public int NearOfType(int type) => _model.NearOfType(type);

    /// <summary>How many tiles would become free if <paramref name="tile"/> left the board.</summary>
    public int Uncovers(int tile) => _model.Uncovers(tile);

    /// <summary>The lower tiles <paramref name="tile"/> covers, on the board or not.</summary>
    public int[] Covers(int tile) => _model.Graph.Covers(tile);

    /// <summary>Tiles on the board covering <paramref name="tile"/>.</summary>
    public int BlockersOf(int tile) => _model.BlockersOf(tile);

    public bool OnBoard(int tile) => _model.StateOf(tile) == TileState.OnBoard;

    public int Remaining => _model.Remaining;

    /// <summary>Types with three or more free tiles.</summary>
    public int TypesWithThreeFree => _model.TypesWithThreeFree;

    /// <summary>Distinct types waiting in the holder.</summary>
    public int HeldTypeCount => _heldCount;

    /// <summary>The i-th of the types waiting in the holder, in no particular order.</summary>
    public int HeldTypeAt(int i) => _heldTypes[i];

    /// <summary>Moves a free tile to the holder; returns whether it completed a triple.</summary>
    public bool Take(int tile)
    {
        bool triple = _model.Take(tile).Triple;
        _taken[_takenCount++] = tile;
        Track(_model.TypeOf(tile));
        return triple;
    }

    /// <summary>
    /// Leaves the game as taking <paramref name="tile"/> and taking it back would, for a tile whose
    /// taking is already known to lose: only its place in the free list changes.
    /// </summary>
    public void PassOver(int tile) => _model.PassOver(tile);

    /// <summary>Leaves the game as <see cref="PassOver"/> of every free tile in turn, from a copy of the free list, would.</summary>
    public void PassOverEach() => _model.PassOverEach();

    /// <summary>Takes back the latest move.</summary>
    public void Undo()
    {
        _model.Retract();
        Track(_model.TypeOf(_taken[--_takenCount]));
    }

    /// <summary>Takes back the latest move, which must be <paramref name="tile"/>'s.</summary>
    public void Undo(int tile, bool triple) => Undo();

    // Keeps the type's place in the list of held types in step with the holder.
    private void Track(int type)
    {
        bool held = _model.InHolder(type) > 0;
        int at = _heldAt[type];
        if (held == at >= 0) return;
        if (held)
        {
            _heldAt[type] = _heldCount;
            _heldTypes[_heldCount++] = type;
            return;
        }
        int last = _heldTypes[--_heldCount];
        _heldTypes[at] = last;
        _heldAt[last] = at;
        _heldAt[type] = -1;
    }
}
