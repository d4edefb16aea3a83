namespace Tilestack.Game.Data;

/// <summary>One level's progress record.</summary>
public sealed class MapData
{
    public MapData(int level, bool isLock, int star, int score)
    {
        Level = level;
        IsLock = isLock;
        Star = star;
        Score = score;
    }

    public int Level { get; set; }
    /// <summary>Best stars, 0 to 3.</summary>
    public int Star { get; set; }
    /// <summary>Best completion time in seconds; 0 until the level is completed.</summary>
    public int Score { get; set; }
    public bool IsLock { get; set; }
}
