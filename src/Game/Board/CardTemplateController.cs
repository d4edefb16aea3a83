using System.Numerics;
using Tilestack.Game.Play;
using Tilestack.Platform.Graphics;
using Tilestack.Platform.Scene;
using Tilestack.Platform.UI;

namespace Tilestack.Game.Board;

/// <summary>The view of one tile: its face, and the overlay that shades it and takes taps while it is covered.</summary>
public sealed class CardTemplateController : Component
{
    /// <summary>Shade over a covered tile: black at 167/225.</summary>
    public static readonly Rgba CoveredShade = new(0f, 0f, 0f, 0.74222225f);
    public static readonly Rgba FreeShade = new(1f, 1f, 1f, 0f);

    public PlayGameController? MainController;
    public CardBase CurrentCard = new();

    /// <summary>The face; its sprite shows the tile type and it is the tile's tap target.</summary>
    public Image? CardIndex;

    /// <summary>The overlay over the face.</summary>
    public Image? Block;

    /// <summary>World position just after the tile was placed.</summary>
    public Vector2 DefaultPos;
    public CardStatus Status = CardStatus.Normal;

    /// <summary>The tile's number in the play screen's board model, -1 before a board is built with it.</summary>
    internal int BoardTile = -1;

    public void LockClick(bool lockClick)
    {
        CurrentCard.CanClick = !lockClick;
        if (Block != null) Block.RaycastTarget = lockClick;
    }

    public void HightLight()
    {
        if (Block != null) Block.Color = CurrentCard.CanClick ? FreeShade : CoveredShade;
    }

    public void IgnoreClick(bool ignore)
    {
        if (CardIndex != null) CardIndex.RaycastTarget = !ignore;
    }

    public void ResetImageCardIndex()
    {
        if (MainController == null || CardIndex == null) return;
        int type = CurrentCard.CardIndex;
        // A game's types never outnumber its chosen sprites; the second bound only keeps a broken deal from crashing.
        if (type < MainController.MainSpriteCard.Count && type < MainController.ChooseTileType.Count)
            CardIndex.Sprite = MainController.ChooseTileType[type];
    }
}
