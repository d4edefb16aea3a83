using Tilestack.Game.Board;

namespace Tilestack.LevelForge;

/// <summary>Where the level files live and how many of each kind ship.</summary>
internal sealed class ContentFolder
{
    public const int FileCount = 360;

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
        var levels = new List<(int, LevelData)>(FileCount);
        for (int n = 1; n <= FileCount; n++)
        {
            string? text = ReadText(kind, n);
            if (text == null) continue;
            var parsed = LevelFileParser.Parse(text);
            if (parsed.Level != null) levels.Add((n, parsed.Level));
        }
        return levels;
    }
}
