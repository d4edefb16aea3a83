using Tilestack.Game.Board;

namespace Tilestack.Game.Play;

public sealed partial class PlayGameController
{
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
        CheckBlockPerCard();
    }

    /// <summary>Marks every board tile free or covered, lists the free ones and schedules the win on an empty board.</summary>
    public void CheckBlockPerCard()
    {
        ListCardCanClick.Clear();
        foreach (var layer in CardPerLayer)
        {
            foreach (var card in layer)
            {
                bool covered = false;
                for (int k = card.CurrentCard.CardLayer + 1; k < TemplateGroup.Count; k++)
                {
                    if (k < CardPerLayerIndex.Count && CheckCardInTopLayer(card, k))
                    {
                        covered = true;
                        break;
                    }
                }
                card.LockClick(covered);
                if (!covered) ListCardCanClick.Add(card);
            }
        }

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
        CheckBlockPerCard();
    }
}
