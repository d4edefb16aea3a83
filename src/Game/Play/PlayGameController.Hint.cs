/*
 * Plays the hint booster: a click passes the gate and balance checks, has the board model choose
 * tiles, then launches each toward a box above the board. The canClick gate shuts before the first
 * launch and reopens when the last counted flight arrives, so launches and arrivals share two
 * counters. Recorded hints of a replay take the same path but spend nothing.
 */
using System.Numerics;
using Tilestack.Game.Board;
using Tilestack.Game.Replay;
using Tilestack.Game.Shop;
using Tilestack.Platform.Scene;

namespace Tilestack.Game.Play;

public sealed partial class PlayGameController
{
    /// <summary>The three boxes above the board the hint's tiles fly to.</summary>
    public List<SceneNode> HintAnimBox = new();

    private readonly List<CardTemplateController> _hintChosen = new(3);
    private readonly List<int> _hintTiles = new(3);
    private int _hintBoxCounter;
    private int _hintFlights;

    /// <summary>The hint booster: clears one triple, preferring the type the holder holds most of.</summary>
    public void OnHightLightClick()
    {
        if (IgnoresPlayer) return;
        PlaySound(SoundIngame.PlayGameBtn);
        if (CurrentStatus == GameStatus.Normal && !canClick) Refuse(HintBtn?.Node);
        if (CurrentStatus != GameStatus.Normal || !canClick) return;
        ResetHintAnim();
        var hub = Hub;
        if (hub == null) return;
        // A fed replay input skips the balance check, the charge and the usage count, so watching
        // works even with no hints left.
        if (!_feeding && hub.GetHint() == 0)
        {
            OpenShop();
            return;
        }
        if (!ChooseHintTiles()) return;
        if (!_feeding)
        {
            hub.AddHint(-1);
            CountBoosterUsed(Data.Booster.Hint);
        }
        // Recorded only once tiles were chosen, so a click that opened the shop or found nothing
        // to take leaves no input behind.
        RecordInput(ReplayInputKind.Hint);

        canClick = false;
        _hintBoxCounter = 0;
        _hintFlights = 0;
        var chosen = _hintChosen.ToArray();
        for (int j = 0; j < chosen.Length; j++) LaunchHintTile(chosen[j], j);
        // Nothing took off (the holder was full): nothing will reopen the gate but this.
        if (_hintFlights == 0) canClick = true;

        if (!_feeding) ReachAchievement(1);
    }

    /// <summary>Fills the chosen list with the model's choice; false when there is nothing to take (an empty board and holder).</summary>
    private bool ChooseHintTiles()
    {
        _hintChosen.Clear();
        if (_board == null) return false;
        SyncBoardTypes();
        if (!_board.ChooseHint(_hintTiles)) return false;
        foreach (int tile in _hintTiles) Choose(_boardViews[tile]);
        return true;
    }

    private void Choose(CardTemplateController tile)
    {
        _hintChosen.Add(tile);
        tile.Status = CardStatus.Disappear;
    }

    private void LaunchHintTile(CardTemplateController tile, int j)
    {
        tile.LockClick(false);
        PlaySound(SoundIngame.FlipCard);
        // A holder of seven stops the launch before a flight is counted, which lets the caller see
        // zero flights and reopen the gate.
        if (HolderCard.Count > MAX_HOLDER - 1) return;

        // Looked up before the tile moves to the fly layer, since the slot is found through the
        // tile's parent.
        var slot = SlotOf(tile);
        bool fromHolder = HolderCard.Remove(tile);
        bool movesSlot = _board!.TakeForHint(tile.BoardTile, out _);
        DisappearCard(tile);
        UpdateFreeTiles();
        CardInHolder.Remove(tile.CurrentCard.CardIndex);
        tile.Status = CardStatus.Disappear;

        if (j >= HintAnimBox.Count) return;
        var node = tile.Node;
        if (FlyLayer != null) node.SetParent(FlyLayer, worldPositionStays: true);
        var destination = HintAnimBox[j].Position;
        _hintFlights++;
        var flight = Tweens.Move(node, destination, m_flySpeed);
        _moves.Track(flight, () => node.Position = destination, () =>
        {
            if (movesSlot && fromHolder) slot?.SetAsLastSibling();
            ReachHintBox(tile);
        });
    }

    private void ReachHintBox(CardTemplateController tile)
    {
        var node = tile.Node;
        // Boxes are filled in order of arrival, whatever box the tile flew to; the index is capped
        // at the last box.
        var box = HintAnimBox[Math.Min(_hintBoxCounter, HintAnimBox.Count - 1)];
        _hintBoxCounter++;
        node.SetParent(box);
        node.LocalPosition = Vector3.Zero;
        node.LocalScale = Vector3.One;
        var shrink = Tweens.Scale(node, Vector3.Zero, m_flySpeed);
        _moves.Track(shrink, () => node.LocalScale = Vector3.Zero, () =>
        {
            if (AnimHolder != null) node.SetParent(AnimHolder);
        });

        // With three flights the first two arrivals count 1 and 2 and change nothing more; the
        // third closes the gaps in the row and reopens the gate.
        if (_hintBoxCounter == _hintFlights)
        {
            GatherHolderSlots();
            canClick = true;
        }
    }

    /// <summary>Moves the slots that hold a tile to the front of the row, keeping their order.</summary>
    private void GatherHolderSlots()
    {
        if (HolderAnimPos == null) return;
        // A snapshot, because moving a slot shifts the child indices.
        var slots = new SceneNode[HolderAnimPos.ChildCount];
        for (int i = 0; i < slots.Length; i++) slots[i] = HolderAnimPos.GetChild(i);
        // Walking from the back keeps the order: for A, empty, B, first B goes to the front, then
        // A before it, giving A, B, empty.
        for (int i = slots.Length - 1; i >= 0; i--)
        {
            if (slots[i].ChildCount > 0) slots[i].SetAsFirstSibling();
        }
    }
}
