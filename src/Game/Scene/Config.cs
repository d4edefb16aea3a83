using Tilestack.Platform.Scene;

namespace Tilestack.Game.Scene;

/// <summary>The designers' numbers, set on the scene. Reached through <see cref="instance"/>.</summary>
public sealed class Config : Component
{
    public static Config? instance => SceneLocal<Config>.Value;

    /// <summary>Number of levels; the highest level file number read.</summary>
    public int MaxLevel;
    public int LevelPerMap = 60;
    public List<string> MapName = new();
    /// <summary>Star total that opens map i.</summary>
    public int[] StarToPass = Array.Empty<int>();
    /// <summary>Hints given on each day of the daily login gift.</summary>
    public List<int> GiftPerDay = new();
    public int BoxGift = 1;
    public int VideosGift = 1;
    public int StarNumToGetReward = 30;
    public int coinInGamePlayRewardChess = 15;
    public int coinInAchievementChess = 15;
    public int minsPerRandomChess = 2;

    protected override void Awake() => SceneLocal<Config>.Set(Scene, this);
}
