namespace Tilestack.Game.Data;

/// <summary>Purchase state of a background or tile set; stored as its number.</summary>
public enum BgStatus
{
    NOTBOUGHT = 0,
    ISBOUGHT = 1,
    SELECT = 2,
}
