using Tilestack.Game.Board;

namespace Tilestack.LevelForge;

/// <summary>Where the level files live and how many of each kind ship.</summary>
internal sealed class ContentFolder
{
    /// <summary>Classic levels: six maps of sixty.</summary>
    public const int ClassicCount = 360;

    /// <summary>Daily layouts: one for every day of the longest year, so 31 December of a leap year has its own.</summary>
    public const int DailyCount = 366;

    public static int CountOf(LevelKind kind) => kind == LevelKind.Daily ? DailyCount : ClassicCount;

    private readonly string _resources;

    public ContentFolder(string root) => _resources = Path.Combine(root, "content", "Resources");

    public string PathOf(LevelKind kind, int number) => Path.Combine(_resources, kind.ToString(), number + ".txt");

    public void Write(LevelKind kind, int number, LevelData level)
    {
        string path = PathOf(kind, number);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(path, LevelFileWriter.Write(level));
    }

    public string? ReadText(LevelKind kind, int number)
    {
        string path = PathOf(kind, number);
        return File.Exists(path) ? File.ReadAllText(path) : null;
    }

    /// <summary>Every shipped file of one kind that parses, by number; the others are left out.</summary>
    public List<(int Number, LevelData Level)> ReadAll(LevelKind kind)
    {
        int count = CountOf(kind);
        var levels = new List<(int, LevelData)>(count);
        for (int n = 1; n <= count; n++)
        {
            string? text = ReadText(kind, n);
            if (text == null) continue;
            var parsed = LevelFileParser.Parse(text);
            if (parsed.Level != null) levels.Add((n, parsed.Level));
        }
        return levels;
    }
}
