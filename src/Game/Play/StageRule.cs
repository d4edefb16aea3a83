namespace Tilestack.Game.Play;

/// <summary>Which stage a level lies in and its number within it, for the level-length events.</summary>
public static class StageRule
{
    public static (int Stage, int LevelInStage) For(int level, int levelsPerStage)
    {
        if (levelsPerStage <= 0) levelsPerStage = Scene.Config.DefaultLevelPerMap;
        int stage = (int)Math.Ceiling(level / (double)levelsPerStage);
        int inStage = level % levelsPerStage;
        return (stage, inStage == 0 ? levelsPerStage : inStage);
    }

    /// <summary>The stage's name, the designers' name of its map, for stages 1 to 6; else null (nothing is sent).</summary>
    public static string? Name(int stage, IReadOnlyList<string> mapNames) =>
        stage >= 1 && stage <= 6 && stage <= mapNames.Count ? mapNames[stage - 1] : null;
}
