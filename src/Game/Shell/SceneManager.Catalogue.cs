using System.Globalization;
using Tilestack.Game.Board;
using Tilestack.Game.Scene;

namespace Tilestack.Game.Shell;

public sealed partial class SceneManager
{
    /// <summary>
    /// Reads every classic level file (numbers 1 to MaxLevel) and every daily one (1 to 366) into the catalogues.
    /// Each level keeps its own number: a file that is missing, unreadable or not a level leaves an empty
    /// layout at its place, which can't be played, and is logged by name; the rest still load. A file that
    /// loads but breaks a rule of the shipped levels is logged by name with its problems.
    /// </summary>
    public void LoadMapData()
    {
        AllLevelData.Clear();
        AllDailyData.Clear();
        int max = Config.instance?.MaxLevel ?? 0;
        LoadKind("Level/", max, AllLevelData);
        // One daily layout per day of the longest year, whatever the number of classic levels.
        LoadKind("Daily/", Daily.CalendarDays.LongestYear, AllDailyData);
    }

    /// <summary>Why classic level <paramref name="level"/> (from 1) can't be played, or null when it can.</summary>
    public string? LevelProblem(int level)
    {
        int index = level - 1;
        if (index < 0 || index >= AllLevelData.Count) return "it has no layout";
        return LevelPlayability.Problem(AllLevelData[index]);
    }

    private void LoadKind(string prefix, int max, List<LevelData> into)
    {
        // Missing files are gathered into one line of ranges: a short catalogue must not flood the log.
        var missing = new List<int>();
        for (int n = 1; n <= max; n++)
        {
            string path = prefix + n.ToString(CultureInfo.InvariantCulture);
            var (level, problem) = ReadLevel(path);
            if (level == null)
            {
                if (problem == null) missing.Add(n);
                else Services.Log.Error($"Level file \"{path}\" is not a level ({problem}); that level can't be played.");
                into.Add(new LevelData());
                continue;
            }
            var problems = LevelFileCheck.Problems(level);
            if (problems.Count > 0) Services.Log.Warning($"Level file \"{path}\" breaks the level rules: {Summary(problems)}.");
            into.Add(level);
        }
        if (missing.Count > 0) Services.Log.Error($"Level files missing: {Ranges(prefix, missing)}; those levels can't be played.");
    }

    /// <returns>The level, or null with the problem, or null with no problem when there is no such file.</returns>
    private (LevelData? Level, string? Problem) ReadLevel(string path)
    {
        string? text;
        try
        {
            text = Services.Resources.LoadText(path);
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
