/*
 * Tells whether a recorded game is named by level number or date.
 */
namespace Tilestack.Game.Replay;

public enum ReplayKind : byte
{
    Classic = 0,
    Daily = 1,
}
