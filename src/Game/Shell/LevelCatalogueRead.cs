using System.Globalization;
using Tilestack.Game.Board;
using Tilestack.Platform.Services;

namespace Tilestack.Game.Shell;

/// <summary>
/// Reads the classic and daily level files into their catalogues without touching the scene, so it can
/// run on a worker thread; what it has to say comes back as lines for the scene's log, in file order.
/// </summary>
internal sealed class LevelCatalogueRead
{
    private LevelCatalogueRead()
    {
    }

    public List<LevelData> Levels { get; } = new();
    public List<LevelData> Dailies { get; } = new();

    /// <summary>Log lines in the order they arose; <c>Error</c> false means a warning.</summary>
    public List<(bool Error, string Text)> Lines { get; } = new();

    public static LevelCatalogueRead Run(IResources resources, int maxLevel)
    {
        var read = new LevelCatalogueRead();
        read.ReadKind(resources, "Level/", maxLevel, read.Levels);
        // One daily layout per day of the longest year, whatever the number of classic levels.
        read.ReadKind(resources, "Daily/", Daily.CalendarDays.LongestYear, read.Dailies);
        return read;
    }

    private void ReadKind(IResources resources, string prefix, int max, List<LevelData> into)
    {
        // Missing files are gathered into one line of ranges: a short catalogue must not flood the log.
        var missing = new List<int>();
        for (int n = 1; n <= max; n++)
        {
            string path = prefix + n.ToString(CultureInfo.InvariantCulture);
            var (level, problem) = ReadLevel(resources, path);
            if (level == null)
            {
                if (problem == null) missing.Add(n);
                else Lines.Add((true, $"Level file \"{path}\" is not a level ({problem}); that level can't be played."));
                into.Add(new LevelData());
                continue;
            }
            var problems = LevelFileCheck.Problems(level);
            if (problems.Count > 0) Lines.Add((false, $"Level file \"{path}\" breaks the level rules: {Summary(problems)}."));
            into.Add(level);
        }
        if (missing.Count > 0) Lines.Add((true, $"Level files missing: {Ranges(prefix, missing)}; those levels can't be played."));
    }

    /// <returns>The level, or null with the problem, or null with no problem when there is no such file.</returns>
    private static (LevelData? Level, string? Problem) ReadLevel(IResources resources, string path)
    {
        string? text;
        try
        {
            text = resources.LoadText(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return (null, $"it could not be read: {e.Message}");
        }
        if (text == null) return (null, null);
        var parsed = LevelFileParser.Parse(text);
        return (parsed.Level, parsed.Error);
    }

    private static string Summary(List<string> problems)
    {
        const int Shown = 3;
        string shown = string.Join("; ", problems.Take(Shown));
        return problems.Count > Shown ? $"{shown}; and {problems.Count - Shown} more" : shown;
    }

    private static string Ranges(string prefix, List<int> numbers)
    {
        var parts = new List<string>();
        for (int i = 0; i < numbers.Count; i++)
        {
            int first = numbers[i];
            while (i + 1 < numbers.Count && numbers[i + 1] == numbers[i] + 1) i++;
            parts.Add(first == numbers[i] ? $"\"{prefix}{first}\"" : $"\"{prefix}{first}\" to \"{prefix}{numbers[i]}\"");
        }
        return string.Join(", ", parts);
    }
}
