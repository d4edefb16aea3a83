/*
 * Reads the level files from the source tree and checks them as content. One test walks a whole
 * folder, gathering missing files, wrong line ends, parse errors, broken level rules and crowded
 * tiles into one list before it fails. The other checks that the type count in a classic level is
 * the count the deal will really use. Both find the folder by climbing from the test binaries to
 * the solution file.
 */
using Tilestack.Game.Board;

namespace Tilestack.Game.Tests.Board;

/// <summary>The level files that ship: all there, in the game's format, and fit to build a board.</summary>
public class ShippedLevelsTests
{
    private const int FileCount = 360;

    // One daily layout for every day of the longest year.
    private const int DailyCount = 366;
    /// <summary>
    /// The sprite count handed to the deal, which caps the number of types a level can play.
    /// </summary>
    private const int ThemeTypes = 15;

    [Theory]
    [InlineData("Level")]
    [InlineData("Daily")]
    public void Every_shipped_file_exists_parses_and_passes_the_check(string kind)
    {
        var problems = new List<string>();
        int count = kind == "Daily" ? DailyCount : FileCount;
        for (int n = 1; n <= count; n++)
        {
            string path = Path.Combine(ResourcesFolder(), kind, n + ".txt");
            if (!File.Exists(path))
            {
                problems.Add($"{kind}/{n}: missing");
                continue;
            }
            string text = File.ReadAllText(path);
            // Wrong line ends do not stop the checks of this file; a missing file or a failed
            // parse does, as there is no level to examine.
            if (!HasOnlyCrLfLineEnds(text)) problems.Add($"{kind}/{n}: line ends are not CR LF");
            var parsed = LevelFileParser.Parse(text);
            if (parsed.Level == null)
            {
                problems.Add($"{kind}/{n}: {parsed.Error}");
                continue;
            }
            foreach (string p in LevelFileCheck.Problems(parsed.Level)) problems.Add($"{kind}/{n}: {p}");
            foreach (string p in LevelFileCheck.CrowdedTiles(parsed.Level)) problems.Add($"{kind}/{n}: {p}");
        }
        // The message shows at most 20 problems, so fixing those can bring up more.
        Assert.True(problems.Count == 0, string.Join("\n", problems.Take(20)));
    }

    [Fact]
    public void Classic_levels_ask_for_the_type_count_the_game_will_play()
    {
        // Asking for more than the game's cut allows would make the file say something it does not do.
        for (int n = 1; n <= FileCount; n++)
        {
            var level = LevelFileParser.Parse(File.ReadAllText(Path.Combine(ResourcesFolder(), "Level", n + ".txt"))).Level!;
            // Past level 1 the deal allows one type per six tiles: 36 tiles allow 6, so a file
            // asking for 8 would fail here.
            int played = TileTypeDeal.ClassicTypeCount(level.TotalTypeTile, level.X_Pos.Count, n, ThemeTypes);
            Assert.True(level.TotalTypeTile > 0 && played == level.TotalTypeTile,
                $"Level/{n} asks for {level.TotalTypeTile} types of {level.X_Pos.Count} tiles and would play {played}");
        }
    }

    private static bool HasOnlyCrLfLineEnds(string text)
    {
        // Text must end in CR LF, so an empty file or an unfinished last line is refused.
        if (!text.EndsWith("\r\n", StringComparison.Ordinal)) return false;
        for (int i = 0; i < text.Length; i++)
        {
            if (text[i] == '\n' && (i == 0 || text[i - 1] != '\r')) return false;
        }
        return true;
    }

    private static string ResourcesFolder()
    {
        // Parent is null above the root, which ends the climb and leads to the exception below.
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
        {
            if (File.Exists(Path.Combine(dir.FullName, "Tilestack.slnx")))
                return Path.Combine(dir.FullName, "content", "Resources");
        }
        throw new DirectoryNotFoundException("Tilestack.slnx not found above " + AppContext.BaseDirectory);
    }
}
