namespace Tilestack.Game.Rewards;

/// <summary>
/// One goal of the achievements list. The first three are firsts reported by the play screen; then
/// every map has four level goals.
/// </summary>
/// <param name="Title">The row's title: a first's name or the map's name.</param>
/// <param name="Description">What the goal asks.</param>
/// <param name="CurrentLevel">Levels of the map the goal asks for (0 for the firsts).</param>
/// <param name="BlockLevel">Levels of the maps before it (0 for the firsts).</param>
public sealed record AchievementGoal(string Title, string Description, int CurrentLevel, int BlockLevel)
{
    public const int FirstCount = 3;
    public const int LevelsPerMap = 60;
    public const string MapAchi = "Clear {0} levels in map";

    /// <summary>Levels of a map each of its four goals asks for.</summary>
    public static readonly IReadOnlyList<int> MapSteps = [10, 20, 40, 60];

    public int RealLevel => BlockLevel + CurrentLevel;

    public bool IsMapGoal => CurrentLevel > 0;

    /// <summary>The firsts, then four goals per map in the designer's map order.</summary>
    public static List<AchievementGoal> All(IReadOnlyList<string> mapNames)
    {
        var goals = new List<AchievementGoal>
        {
            new("First Game", "Clear first game", 0, 0),
            new("First Hint", "First time using Hint", 0, 0),
            new("First Shuffle", "First time using Shuffle", 0, 0),
        };
        for (int m = 0; m < mapNames.Count; m++)
        {
            foreach (int step in MapSteps)
                goals.Add(new(mapNames[m], string.Format(System.Globalization.CultureInfo.InvariantCulture, MapAchi, step), step, LevelsPerMap * m));
        }
        return goals;
    }

    /// <summary>A map goal is reached once the levels cleared in order cover it.</summary>
    public bool IsReachedBy(int lastClearLevel) => IsMapGoal && lastClearLevel >= RealLevel;

    /// <summary>Progress of a map goal: levels of its map cleared, never below 0.</summary>
    public int Progress(int lastClearLevel) => Math.Max(lastClearLevel - BlockLevel, 0);
}
