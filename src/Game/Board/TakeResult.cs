namespace Tilestack.Game.Board;

/// <summary>What a tap decides: the holder slot the tile flies to, the type whose triple it completed (-1 for none) and whether the holder is now full.</summary>
public readonly record struct TakeResult(int Slot, int ClearedType, bool Lost)
{
    public bool Triple => ClearedType >= 0;
}
