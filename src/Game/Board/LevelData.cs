namespace Tilestack.Game.Board;

/// <summary>One level file: where each tile lies, and the level's time limit and type count.</summary>
public sealed class LevelData
{
    /// <summary>Column of each tile, from 1 at the left.</summary>
    public List<int> X_Pos { get; set; } = new();

    /// <summary>Row of each tile, from 1 at the top.</summary>
    public List<int> Y_Pos { get; set; } = new();

    /// <summary>Layer of each tile, from 0 at the bottom.</summary>
    public List<int> Z_Pos { get; set; } = new();

    /// <summary>Time limit in seconds.</summary>
    public int TotalTime { get; set; } = 600;

    /// <summary>Distinct tile types the level asks for; 0 means every type of the theme.</summary>
    public int TotalTypeTile { get; set; } = 3;

    /// <summary>Board size figure of the file; kept, but nothing reads it.</summary>
    public float SizeBoard { get; set; } = 1f;
}
