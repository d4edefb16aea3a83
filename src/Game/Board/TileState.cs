namespace Tilestack.Game.Board;

/// <summary>Where a tile of the board model is.</summary>
public enum TileState
{
    OnBoard = 0,
    InHolder = 1,
    /// <summary>Matched, taken by a hint, or left off a re-laid board.</summary>
    Gone = 2,
}
