namespace Tilestack.Game.Shell;

/// <summary>
/// A row of the hardware back key's table: the showing screen with the lowest rank decides, so a
/// screen left showing under another one can still answer first.
/// </summary>
public sealed record BackAction(int Rank, Action Run);
