namespace Tilestack.Game.Board;

/// <summary>A parsed level file, or why the text is not one.</summary>
public readonly record struct LevelParseResult(LevelData? Level, string? Error)
{
    public bool IsValid => Level != null;

    public static LevelParseResult Valid(LevelData level) => new(level, null);

    public static LevelParseResult Invalid(string error) => new(null, error);
}
