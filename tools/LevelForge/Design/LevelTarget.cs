namespace Tilestack.LevelForge.Design;

/// <summary>What the curve asks of one level before a layout is fitted to it.</summary>
internal readonly record struct LevelTarget(int Tiles, int Layers);
