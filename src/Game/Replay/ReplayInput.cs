namespace Tilestack.Game.Replay;

/// <summary>
/// One input of a recorded game, at the frame of the game it happened in (the first frame is 0). A late input
/// came after the play screen's own update of that frame, as one from a screen updated after it.
/// </summary>
public readonly record struct ReplayInput(int Frame, ReplayInputKind Kind, int Tile = 0, bool Late = false);
