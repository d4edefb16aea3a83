namespace Tilestack.Game.Replay;

/// <summary>
/// One input of a recorded game, at the frame of the game it happened in (the first frame is 0). A late input
/// came after the play screen's update of its frame: between two frames, as the focus changes, or from a screen
/// updated after the play screen. Playback feeds it after that update, so what it starts is born in the same frame.
/// </summary>
public readonly record struct ReplayInput(int Frame, ReplayInputKind Kind, int Tile = 0, bool Late = false);
