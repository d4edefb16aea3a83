using Tilestack.Game.Board;
using Tilestack.Game.Scene;

namespace Tilestack.Game.Shell;

public sealed partial class SceneManager
{
    /// <summary>
    /// Reads every classic level file (numbers 1 to MaxLevel) and every daily one (1 to 366) into the catalogues. A missing
    /// file is skipped; a file too short to be a level stops loading there, keeping what was read,
    /// with one log line naming it; a read failure stops loading silently.
    /// </summary>
    public void LoadMapData()
    {
        AllLevelData.Clear();
        AllDailyData.Clear();
        int max = Config.instance?.MaxLevel ?? 0;
        // One daily layout per day of the longest year, whatever the number of classic levels.
        if (LoadKind("Level/", max, AllLevelData)) LoadKind("Daily/", Daily.CalendarDays.LongestYear, AllDailyData);
    }

    /// <summary>Why classic level <paramref name="level"/> (from 1) can't be played, or null when it can.</summary>
    public string? LevelProblem(int level)
    {
        int index = level - 1;
        if (index < 0 || index >= AllLevelData.Count) return "it has no layout";
        return LevelPlayability.Problem(AllLevelData[index]);
    }

    /// <returns>False when loading must stop.</returns>
    private bool LoadKind(string prefix, int max, List<LevelData> into)
    {
        for (int n = 1; n <= max; n++)
        {
            string path = prefix + n.ToString(System.Globalization.CultureInfo.InvariantCulture);
            string? text;
            try
            {
                text = Services.Resources.LoadText(path);
            }
            catch (IOException)
            {
                return false;
            }
            if (text == null) continue;
            var parsed = LevelFileParser.Parse(text);
            if (parsed.Level == null)
            {
                Services.Log.Error($"Level file \"{path}\" is not a level ({parsed.Error}); levels after it are not loaded.");
                return false;
            }
            into.Add(parsed.Level);
        }
        return true;
    }
}
