namespace Tilestack.Game.Data;

/// <summary>What reading a level record string gave: the records and the derived levels, or why it failed.</summary>
public sealed record LevelRecordLoad(List<MapData> Records, int LastLevel, int MaxUserLevel, string? Error)
{
    public bool Ok => Error == null;
}
