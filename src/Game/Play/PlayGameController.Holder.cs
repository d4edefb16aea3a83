using System.Collections;
using System.Numerics;
using Tilestack.Game.Board;
using Tilestack.Game.Replay;
using Tilestack.Game.Shop;
using Tilestack.Platform.Scene;
using Tilestack.Platform.Timing;
using Tilestack.Platform.UI;

namespace Tilestack.Game.Play;

public sealed partial class PlayGameController
{
    public const int MAX_HOLDER = 7;

    /// <summary>The holder's tiles in order of arrival; a vanishing tile stays until its vanish ends.</summary>
    public List<CardTemplateController> HolderCard = new();

    /// <summary>The holder's tiles by type, in group order.</summary>
    public HolderGroups<CardTemplateController> CardInHolder = new();

    public List<int> removeKey = new();

    /// <summary>Input gate of the board and the boosters: one move at a time.</summary>
    public bool canClick;

    /// <summary>Seconds a tile flies and a tile vanishes.</summary>
    public float m_flySpeed = 0.2f;

    /// <summary>The holder row: seven slots laid out left to right in child order.</summary>
    public SceneNode? HolderAnimPos;

    /// <summary>Where vanished tiles are parked, out of sight.</summary>
    public SceneNode? AnimHolder;

    public SceneNode? AnimStart;

    /// <summary>Tiles fly here, above the board and the holder, so no tile on the way hides them.</summary>
    public SceneNode? FlyLayer;

    private readonly MoveSteps _moves = new();
    private TakeResult _lastMove;
    private Routine? _checkHolder;

    /// <summary>A tap on a tile's face: the tile leaves the board and flies into the holder.</summary>
    public void OnSelectCardClick(CardTemplateController card)
    {
        if (IgnoresPlayer) return;
        OnHidePause();
        if (!canClick || !card.CurrentCard.CanClick) return;
        canClick = false;
        PlaySound(SoundIngame.FlipCard);

        int n = HolderCard.Count;
        // A full holder only happens once the game is lost; the gate stays shut.
        if (n > MAX_HOLDER - 1 || HolderAnimPos == null) return;

        if (!Knows(card)) CheckBlockPerCard();
        if (!Knows(card))
        {
            // A face that takes taps but is on no layer list is not on the board; nothing moves.
            canClick = true;
            return;
        }
        RecordInput(ReplayInputKind.Tile, card.BoardTile);
        var board = _board!;
        board.SetType(card.BoardTile, card.CurrentCard.CardIndex);
        var move = _lastMove = board.Take(card.BoardTile);
        int target = move.Slot;
        var destination = HolderAnimPos.GetChild(target).Position;

        HolderCard.Add(card);
        card.CurrentCard.ChildIndex = card.Node.GetSiblingIndex();
        DisappearCard(card);
        UpdateFreeTiles();
        card.Status = CardStatus.IsInHolder;
        CardInHolder.Add(card.CurrentCard.CardIndex, card);

        // Lifted above everything and on its way in the tap's own frame, so the flight shows at once.
        if (FlyLayer != null) card.Node.SetParent(FlyLayer, worldPositionStays: true);
        var node = card.Node;
        var flight = Tweens.Move(node, destination, m_flySpeed).StartThisFrame();
        _moves.Track(flight, () => node.Position = destination, () => LandInHolder(card, target));
    }

    private void LandInHolder(CardTemplateController card, int target)
    {
        if (HolderAnimPos == null) return;
        var slot = HolderAnimPos.GetChild(MAX_HOLDER - 1);
        slot.SetActive(true);
        slot.SetSiblingIndex(target);
        card.Node.SetParent(slot);
        card.Node.LocalPosition = Vector3.Zero;
        // The row lays itself out in its own update, which may already have run this frame: left to it,
        // the slot would be drawn once at the row's end before it reaches its place.
        LayOutHolder();
        _checkHolder = StartRoutine(CheckHolder());
    }

    /// <summary>Settles the holder after a landing: a triple vanishes, seven without one lose, then the gate reopens.</summary>
    public IEnumerator CheckHolder()
    {
        // The model has settled the move at the tap; the holder row catches up with it here.
        var move = _lastMove;
        removeKey.Clear();
        bool found = false;
        if (move.Triple && CardInHolder.TryGetValue(move.ClearedType, out var group))
        {
            foreach (var tile in group) Vanish(tile);
            removeKey.Add(move.ClearedType);
            found = true;
        }
        yield return null;

        foreach (int type in removeKey) CardInHolder.Remove(type);
        if (move.Lost) ShowLose(LoseCause.HolderFull);
        yield return null;

        if (!found) canClick = true;
    }

    private void Vanish(CardTemplateController tile)
    {
        tile.Status = CardStatus.Disappear;
        var node = tile.Node;
        var shrink = Tweens.Scale(node, Vector3.Zero, m_flySpeed);
        _moves.Track(shrink, () => node.LocalScale = Vector3.Zero, () => Vanished(tile));
    }

    private void Vanished(CardTemplateController tile)
    {
        var slot = tile.Node.Parent;
        if (slot != null && slot.Parent == HolderAnimPos)
        {
            slot.SetAsLastSibling();
            LayOutHolder();
        }
        if (AnimHolder != null) tile.Node.SetParent(AnimHolder);
        HolderCard.Remove(tile);
        canClick = true;
    }

    private void LayOutHolder() => HolderAnimPos?.GetComponent<HorizontalLayoutGroup>()?.Rebuild();

    /// <summary>The slot of the holder row that holds <paramref name="card"/>, or null.</summary>
    private SceneNode? SlotOf(CardTemplateController card)
    {
        var parent = card.Node.Parent;
        return parent != null && parent.Parent == HolderAnimPos ? parent : null;
    }
}
