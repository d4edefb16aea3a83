namespace Tilestack.Game.Replay;

/// <summary>How a recorded game ended.</summary>
public enum ReplayOutcome : byte
{
    /// <summary>The player left it, or it was still running when its recording was written.</summary>
    Unfinished = 0,
    Won = 1,
    Lost = 2,
}
