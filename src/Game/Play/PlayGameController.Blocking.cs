using Tilestack.Game.Board;

namespace Tilestack.Game.Play;

public sealed partial class PlayGameController
{
    // The game's rules as plain state; the lists of this screen show what it decides.
    private BoardModel? _board;
    // Views by the model's tile numbers, which are the order the tiles were placed in.
    private readonly List<CardTemplateController> _boardViews = new();
    private readonly List<int> _boardTiles = new();

    /// <summary>The board model of the game on screen; null before the first board is built.</summary>
    internal BoardModel? Board => _board;

    /// <summary>Rebuilds the per-layer cells from the board's tiles, then recomputes which tiles are free.</summary>
    public void OnCheckBlockAllCard()
    {
        CardPerLayerIndex.Clear();
        foreach (var layer in CardPerLayer)
        {
            var cells = new List<int>(layer.Count);
            foreach (var card in layer) cells.Add(card.CurrentCard.Position);
            CardPerLayerIndex.Add(cells);
        }
        MatchBoardPlaces();
        CheckBlockPerCard();
    }

    /// <summary>
    /// Marks every board tile free or covered, lists the free ones and schedules the win on an empty board.
    /// The whole board is read again from the layer lists; a move updates only what it touched instead (<see cref="UpdateFreeTiles"/>).
    /// </summary>
    public void CheckBlockPerCard()
    {
        _boardTiles.Clear();
        foreach (var layer in CardPerLayer)
        {
            foreach (var card in layer)
            {
                if (!Knows(card))
                {
                    BuildBoardModel();
                    CheckBlockPerCard();
                    return;
                }
                _boardTiles.Add(card.BoardTile);
            }
        }
        if (_board == null) BuildBoardModel();
        var board = _board!;
        board.SetBoard(_boardTiles);

        ListCardCanClick.Clear();
        foreach (var layer in CardPerLayer)
        {
            foreach (var card in layer)
            {
                bool free = board.IsFree(card.BoardTile);
                card.LockClick(!free);
                if (free) ListCardCanClick.Add(card);
            }
        }
        ShowFreeTiles();
    }

    /// <summary>After a move of the model: only the tiles around the moved one change, then the free list follows the model's.</summary>
    private void UpdateFreeTiles()
    {
        var board = _board!;
        // Walked by index: a tap's handling allocates nothing for this.
        var changed = board.Changed;
        for (int i = 0; i < changed.Count; i++)
        {
            int tile = changed[i];
            if (board.StateOf(tile) == TileState.OnBoard) _boardViews[tile].LockClick(!board.IsFree(tile));
        }
        ListCardCanClick.Clear();
        var free = board.FreeTiles;
        for (int i = 0; i < free.Count; i++) ListCardCanClick.Add(_boardViews[free[i]]);
        ShowFreeTiles();
    }

    private void ShowFreeTiles()
    {
        if (ListCardCanClick.Count == 0)
        {
            // The highest occupied layer is always free, so no free tile means no tile at all.
            Tweens.DelayedCall(1f, WinGame);
            return;
        }
        foreach (var card in AllCardTemplateHandler) card.HightLight();
    }

    /// <summary>Whether a tile of layer <paramref name="layerIndex"/> lies on or next to <paramref name="card"/>'s cell.</summary>
    public bool CheckCardInTopLayer(CardTemplateController card, int layerIndex) =>
        CoverRule.Overlaps(card.CurrentCard.Position, CardPerLayerIndex[layerIndex]);

    /// <summary>Takes a tile off the board's bookkeeping; callers recompute freedom right after.</summary>
    public void DisappearCard(CardTemplateController card)
    {
        card.IgnoreClick(true);
        int layer = card.CurrentCard.CardLayer;
        int position = card.CurrentCard.Position;
        if (layer < 0 || layer >= CardPerLayer.Count) return;

        if (layer < CardPerLayerIndex.Count) CardPerLayerIndex[layer].Remove(position);
        var tiles = CardPerLayer[layer];
        for (int i = tiles.Count - 1; i >= 0; i--)
        {
            if (tiles[i].CurrentCard.Position == position)
            {
                tiles.RemoveAt(i);
                break;
            }
        }
        int free = ListCardCanClick.FindIndex(c => c.CurrentCard.CardLayer == layer && c.CurrentCard.Position == position);
        if (free >= 0) ListCardCanClick.RemoveAt(free);
    }

    /// <summary>Puts a tile back on the board in its layer, takes taps on its face again and recomputes freedom.</summary>
    public void PutCardBackOnBoard(CardTemplateController card)
    {
        int layer = card.CurrentCard.CardLayer;
        while (layer >= CardPerLayer.Count) CardPerLayer.Add(new List<CardTemplateController>());
        while (layer >= CardPerLayerIndex.Count) CardPerLayerIndex.Add(new List<int>());
        CardPerLayerIndex[layer].Add(card.CurrentCard.Position);
        CardPerLayer[layer].Add(card);
        card.IgnoreClick(false);
        // An undo has returned it in the model already: only the tiles under it change.
        if (Knows(card) && _board!.StateOf(card.BoardTile) == TileState.OnBoard) UpdateFreeTiles();
        else CheckBlockPerCard();
    }

    private bool Knows(CardTemplateController card) =>
        _board != null && card.BoardTile >= 0 && card.BoardTile < _boardViews.Count && ReferenceEquals(_boardViews[card.BoardTile], card);

    /// <summary>A model for the tiles of the board just built, numbered in placement order, all on the board.</summary>
    private void BuildBoardModel()
    {
        _boardViews.Clear();
        _boardViews.AddRange(AllCardTemplateHandler);
        foreach (var layer in CardPerLayer)
            foreach (var card in layer)
                if (!_boardViews.Contains(card)) _boardViews.Add(card);
        var layers = new int[_boardViews.Count];
        var cells = new int[_boardViews.Count];
        var types = new int[_boardViews.Count];
        for (int i = 0; i < _boardViews.Count; i++)
        {
            var record = _boardViews[i].CurrentCard;
            _boardViews[i].BoardTile = i;
            layers[i] = record.CardLayer;
            cells[i] = record.Position;
            types[i] = record.CardIndex;
        }
        _board = new BoardModel(new CoverGraph(layers, cells, TemplateGroup.Count), types, ChooseTileType.Count);
    }

    /// <summary>Tiles that have moved to other cells or layers (a re-laid board) give the model new places; unknown tiles a new model.</summary>
    private void MatchBoardPlaces()
    {
        if (_board == null) return;
        bool moved = false;
        foreach (var layer in CardPerLayer)
        {
            foreach (var card in layer)
            {
                if (!Knows(card))
                {
                    BuildBoardModel();
                    return;
                }
                int tile = card.BoardTile;
                moved |= _board.LayerOf(tile) != card.CurrentCard.CardLayer || _board.CellOf(tile) != card.CurrentCard.Position;
            }
        }
        if (!moved) return;
        var layers = new int[_boardViews.Count];
        var cells = new int[_boardViews.Count];
        for (int i = 0; i < _boardViews.Count; i++)
        {
            layers[i] = _boardViews[i].CurrentCard.CardLayer;
            cells[i] = _boardViews[i].CurrentCard.Position;
        }
        _boardTiles.Clear();
        foreach (var card in AllCardTemplateHandler)
            if (Knows(card)) _boardTiles.Add(card.BoardTile);
        _board.Relay(new CoverGraph(layers, cells, TemplateGroup.Count), _boardTiles);
    }

    /// <summary>Faces changed on the board's views (a theme, a test dealing known types) reach the model.</summary>
    private void SyncBoardTypes()
    {
        if (_board == null) return;
        foreach (var layer in CardPerLayer)
            foreach (var card in layer)
                if (Knows(card)) _board.SetType(card.BoardTile, card.CurrentCard.CardIndex);
    }
}
