using System.Collections;
using System.Numerics;
using Tilestack.Game.Board;
using Tilestack.Game.Replay;
using Tilestack.Game.Shop;
using Tilestack.Platform.Scene;
using Tilestack.Platform.Timing;

namespace Tilestack.Game.Play;

public sealed partial class PlayGameController
{
    /// <summary>A shuffle routine is running; a second one started meanwhile ends at once.</summary>
    public bool isCheckShuffle;

    /// <summary>Id of the tween that hides the board.</summary>
    public int tweenId = 7001;

    /// <summary>Cells still free for <see cref="RandomRemainCard"/>.</summary>
    public List<int> indexPerLayer = new();

    private Routine? _reShuffle;
    // From the tap until the gate reopens; a shuffle cut short by resuming or a new game is settled from this.
    private bool _shufflePending;
    private bool _shuffleDealt;

    /// <summary>The shuffle booster: hides the board, deals the board's faces anew among its tiles, shows it again.</summary>
    public void OnShuffleClick()
    {
        if (IgnoresPlayer) return;
        PlaySound(SoundIngame.PlayGameBtn);
        if (CurrentStatus == GameStatus.Normal && !canClick) Refuse(ShuffleBtn?.Node);
        if (CurrentStatus != GameStatus.Normal || !canClick) return;
        var hub = Hub;
        if (hub == null) return;
        if (!_feeding && hub.GetShuffle() == 0)
        {
            OpenShop();
            return;
        }
        if (!_feeding)
        {
            hub.AddShuffle(-1);
            CountBoosterUsed(Data.Booster.Shuffle);
        }
        RecordInput(ReplayInputKind.Shuffle);

        if (ShuffleBtn != null) ShuffleBtn.Interactable = false;
        canClick = false;
        _shufflePending = true;
        _shuffleDealt = false;
        if (TableCard != null)
        {
            Tweens.Scale(TableCard, Vector3.Zero, 0.5f).SetId(tweenId).OnComplete(() => _reShuffle = StartRoutine(reShuffle()));
        }
        if (!_feeding) ReachAchievement(2);
    }

    public IEnumerator reShuffle()
    {
        OffHint();
        if (isCheckShuffle) yield break;
        isCheckShuffle = true;
        DealBoardTypesAgain();
        CheckBlockPerCard();
        yield return null;

        Tweens.DelayedCall(0.2f, () =>
        {
            Tweens.Kill(tweenId);
            if (TableCard == null) return;
            Tweens.Scale(TableCard, Vector3.One, 0.1f).OnComplete(() =>
            {
                foreach (var card in AllCardTemplateHandler) card.HightLight();
                Tweens.DelayedCall(0.2f, EndShuffle);
            });
        });
    }

    /// <summary>Every tile on the board draws a new face from the board's own faces; the holder keeps its tiles.</summary>
    private void DealBoardTypesAgain()
    {
        SyncBoardTypes();
        if (_board == null) CheckBlockPerCard();
        _board!.Shuffle(n => DealRandom.Range(0, n));
        foreach (var layer in CardPerLayer)
        {
            foreach (var card in layer)
            {
                card.CurrentCard.CardIndex = _board.TypeOf(card.BoardTile);
                card.ResetImageCardIndex();
            }
        }
        _shuffleDealt = true;
    }

    private void EndShuffle()
    {
        canClick = true;
        EnableShuffleBtn();
        isCheckShuffle = false;
        _shufflePending = false;
    }

    /// <summary>
    /// Settles a shuffle that resuming or a new game cut short: the board at full scale, no routine
    /// left, the gate open. On resume the faces are dealt if that had not happened yet, since the
    /// booster was already paid for.
    /// </summary>
    private void SettleShuffle(bool dealIfPending)
    {
        StopRoutine(_reShuffle);
        _reShuffle = null;
        if (TableCard != null) TableCard.LocalScale = Vector3.One;
        if (!_shufflePending)
        {
            isCheckShuffle = false;
            return;
        }
        Tweens.Kill(tweenId);
        if (dealIfPending && !_shuffleDealt)
        {
            DealBoardTypesAgain();
            CheckBlockPerCard();
        }
        foreach (var card in AllCardTemplateHandler) card.HightLight();
        EndShuffle();
    }

    /// <summary>Lays every board tile flat on layer 0 at random cells, no two next to each other.</summary>
    public void RandomRemainCard()
    {
        var remaining = new List<CardTemplateController>();
        foreach (var layer in CardPerLayer) remaining.AddRange(layer);
        CardPerLayer.Clear();
        AllCardTemplateHandler.Clear();
        ResetIndexPerLayer(0);

        var cells = new List<int>(remaining.Count);
        for (int i = 0; i < remaining.Count; i++)
        {
            if (indexPerLayer.Count == 0) continue;
            int v = indexPerLayer[DealRandom.Range(0, indexPerLayer.Count)];
            cells.Add(v);
            FilterListIndex(v);
        }

        var flat = new List<CardTemplateController>(cells.Count);
        for (int i = 0; i < cells.Count; i++)
        {
            var tile = remaining[i];
            tile.CurrentCard.CardLayer = 0;
            tile.CurrentCard.Position = cells[i];
            var node = tile.Node;
            node.SetParent(TemplateGroup[0]);
            node.LocalScale = Vector3.One;
            int r = GridFold.Row(cells[i]), c = GridFold.Column(cells[i]);
            node.LocalPosition = new Vector3(StartPosX + WidthPerCard * c, StartPosY - HeightPerCard * r, 0);
            flat.Add(tile);
            tile.IgnoreClick(false);
            AllCardTemplateHandler.Add(tile);
        }
        CardPerLayer.Add(flat);
        OnCheckBlockAllCard();
        foreach (var group in TemplateGroup) group.LocalScale = Vector3.One;
    }

    public void ResetIndexPerLayer(int layer) => ShuffleCells.Reset(indexPerLayer);

    public void FilterListIndex(int value) => ShuffleCells.Filter(indexPerLayer, value);
}
