namespace Tilestack.LevelForge.Design;

/// <summary>
/// One way to make a level: a layout and the number of tile types dealt on it. The bias is how
/// far it strays from the curve's first choice; the judge adds it to the miss of the win rate.
/// </summary>
internal sealed record LevelCandidate(List<TilePlace> Tiles, int Types, double Bias);
