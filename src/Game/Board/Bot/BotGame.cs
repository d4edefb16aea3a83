namespace Tilestack.Game.Board.Bot;

/// <summary>
/// One deal in play on the game's own <see cref="BoardModel"/>: the board, the free tiles and the
/// holder, with the counts the strategy reads. Every move can be taken back, so the strategy can look
/// ahead without copying the game.
/// </summary>
public sealed class BotGame
{
    public const int HolderSlots = BoardModel.HolderSlots;

    private readonly BoardModel _model;

    public BotGame(BotLayout layout, IReadOnlyList<int> types, int typeCount)
    {
        // Its choices read only how many of each type wait, so the holder's order is left out.
        _model = new BoardModel(layout.Graph, types, typeCount, keepHolderOrder: false);
        TypeCount = typeCount;
    }

    /// <summary>The model the deal is played on.</summary>
    public BoardModel Model => _model;

    public int Remaining => _model.Remaining;
    public int HolderTotal => _model.HolderTotal;
    public int FreeCount => _model.FreeCount;
    public int TypeCount { get; }

    /// <summary>The holder filled up without a triple.</summary>
    public bool Lost => _model.Lost;

    public bool Won => _model.Won;

    public int FreeAt(int i) => _model.FreeAt(i);

    public void CopyFree(Span<int> into) => _model.FreePile.CopyTo(into);

    public int TypeOf(int tile) => _model.TypeOf(tile);
    public int InHolder(int type) => _model.InHolder(type);
    public int FreeOfType(int type) => _model.FreeOfType(type);

    /// <summary>Tiles of a type on the board that are free or covered by a single tile.</summary>
    public int NearOfType(int type) => _model.NearOfType(type);

    /// <summary>How many tiles would become free if <paramref name="tile"/> left the board.</summary>
    public int Uncovers(int tile) => _model.Uncovers(tile);

    /// <summary>Moves a free tile to the holder; returns whether it completed a triple.</summary>
    public bool Take(int tile) => _model.Take(tile).Triple;

    /// <summary>Takes back the latest move, which must be <paramref name="tile"/>'s.</summary>
    public void Undo(int tile, bool triple)
    {
        _model.Retract();
    }
}
