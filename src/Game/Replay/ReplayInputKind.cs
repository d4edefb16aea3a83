namespace Tilestack.Game.Replay;

/// <summary>What the player did at a frame of a recorded game.</summary>
public enum ReplayInputKind : byte
{
    /// <summary>A tile was taken from the board; the input names its number on the board.</summary>
    Tile = 1,
    Undo = 2,
    Hint = 3,
    Shuffle = 4,
    /// <summary>The game stopped for the pause dialog, the settings, the shop or the themes.</summary>
    Pause = 5,
    Resume = 6,
}
