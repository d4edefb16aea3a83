using Tilestack.Game.Board;
using Tilestack.Game.Replay;
using Tilestack.Game.Shop;

namespace Tilestack.Game.Play;

public sealed partial class PlayGameController
{
    /// <summary>The undo booster: the tile that arrived last flies back to its place.</summary>
    public void OnUndoClick()
    {
        if (IgnoresPlayer) return;
        PlaySound(SoundIngame.PlayGameBtn);
        if (CurrentStatus == GameStatus.Normal && !canClick) Refuse(UndoBtn?.Node);
        if (CurrentStatus != GameStatus.Normal || !canClick) return;
        var hub = Hub;
        if (hub == null) return;
        // A replay spends nothing: the recorded game paid for its boosters.
        if (HolderCard.Count == 0 || (!_feeding && hub.GetUndo() == 0))
        {
            if (!_feeding) OpenShop();
            return;
        }
        if (!_feeding)
        {
            hub.AddUndo(-1);
            CountBoosterUsed(Data.Booster.Undo);
        }
        RecordInput(ReplayInputKind.Undo);

        // The model returns the holder's last arrival; a holder the model does not know (a board
        // rebuilt under it) falls back to the last tile that arrived on screen.
        int tile = _board?.Undo() ?? -1;
        var card = tile >= 0 ? _boardViews[tile] : HolderCard[^1];
        AppearCard(card);
        if (CardInHolder.TryGetValue(card.CurrentCard.CardIndex, out var group)) group.Remove(card);
        HolderCard.Remove(card);
    }

    /// <summary>Puts a tile from the holder back on the board; tiles under it are covered again before it lands.</summary>
    public void AppearCard(CardTemplateController card)
    {
        canClick = false;
        var slot = SlotOf(card);
        PutCardBackOnBoard(card);

        int layer = card.CurrentCard.CardLayer;
        var node = card.Node;
        node.SetParent(TemplateGroup[layer], worldPositionStays: true);
        var grid = Grid;
        var place = grid.LocalPosition(card.CurrentCard.Position);
        var scale = grid.LocalScale;
        var move = Tweens.LocalMove(node, place, m_flySpeed);
        Tweens.Scale(node, scale, m_flySpeed);
        _moves.Track(move, () =>
        {
            node.LocalPosition = place;
            node.LocalScale = scale;
        }, () =>
        {
            slot?.SetAsLastSibling();
            canClick = true;
            node.SetSiblingIndex(card.CurrentCard.ChildIndex);
            card.Status = CardStatus.Normal;
            card.LockClick(false);
        });
    }

    private BoardLayout Grid => new(StartPosX, StartPosY, WidthPerCard, HeightPerCard, _cardScaler);
}
