namespace Tilestack.Game.Data;

/// <summary>One level's progress record.</summary>
public sealed class MapData
{
    /// <param name="unlocked">The stored unlocked flag: 0 means locked, any other value open.</param>
    public MapData(int level, int unlocked, int star, int score)
        : this(level, unlocked == 0, star, score)
    {
    }

    public MapData(int level, bool isLock, int star, int score)
    {
        Level = level;
        IsLock = isLock;
        Star = star;
        Score = score;
    }

    /// <summary>Level number, counted from 1.</summary>
    public int Level { get; set; }
    /// <summary>Best stars, 0 to 3.</summary>
    public int Star { get; set; }
    /// <summary>Best completion time in seconds; 0 until the level is completed.</summary>
    public int Score { get; set; }
    public bool IsLock { get; set; }
}
