namespace Tilestack.Game.Board;

/// <summary>Where a tile is in its life.</summary>
public enum CardStatus
{
    /// <summary>On the board.</summary>
    Normal = 0,
    /// <summary>Tapped, waiting in the holder.</summary>
    IsInHolder = 1,
    /// <summary>Removed by a match or a hint, or chosen by a running hint.</summary>
    Disappear = 2,
}
