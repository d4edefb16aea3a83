namespace Tilestack.Game.Replay;

/// <summary>Why a replay file can't be watched.</summary>
public enum ReplayProblem
{
    None,
    Missing,
    Damaged,
    OtherVersion,
    ChangedLevel,
}
