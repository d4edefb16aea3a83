namespace Tilestack.Game.Play;

/// <summary>Which stage a level lies in and its number within it, for the level-length events.</summary>
public static class StageRule
{
    public static (int Stage, int LevelInStage) For(int level, int levelsPerStage)
    {
        if (levelsPerStage <= 0) levelsPerStage = 60;
        int stage = (int)Math.Ceiling(level / (double)levelsPerStage);
        int inStage = level % levelsPerStage;
        return (stage, inStage == 0 ? levelsPerStage : inStage);
    }

    /// <summary>The stage's name for stages 1 to 6, else null (nothing is sent).</summary>
    public static string? Name(int stage) => stage switch
    {
        1 => "Beginner",
        2 => "Normal",
        3 => "Hard",
        4 => "Super Hard",
        5 => "Nightmare",
        6 => "God",
        _ => null,
    };
}
