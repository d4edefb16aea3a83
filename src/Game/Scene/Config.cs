using Tilestack.Platform.Scene;

namespace Tilestack.Game.Scene;

/// <summary>The designers' numbers, set on the scene. Reached through <see cref="instance"/>.</summary>
public sealed class Config : Component
{
    /// <summary>Levels of a map until the scene sets its own number; also what code without a scene assumes.</summary>
    public const int DefaultLevelPerMap = 60;
    /// <summary>Level buttons on one page of the level selection.</summary>
    public const int DefaultLevelPerPage = 20;
    public const int DefaultStarNumToGetReward = 30;
    public const int DefaultCoinInChest = 15;
    public const int DefaultMinsPerRandomChess = 2;

    public static Config? instance => SceneLocal<Config>.Value;

    /// <summary>Number of levels; the highest level file number read.</summary>
    public int MaxLevel;
    public int LevelPerMap = DefaultLevelPerMap;
    /// <summary>Level buttons on one page of the level selection.</summary>
    public int LevelPerPage = DefaultLevelPerPage;
    public List<string> MapName = new();
    /// <summary>Star total that opens map i.</summary>
    public int[] StarToPass = Array.Empty<int>();
    /// <summary>Hints given on each day of the daily login gift.</summary>
    public List<int> GiftPerDay = new();
    public int BoxGift = 1;
    public int VideosGift = 1;
    public int StarNumToGetReward = DefaultStarNumToGetReward;
    public int coinInGamePlayRewardChess = DefaultCoinInChest;
    public int coinInAchievementChess = DefaultCoinInChest;
    public int minsPerRandomChess = DefaultMinsPerRandomChess;

    protected override void Awake() => SceneLocal<Config>.Set(Scene, this);
}
