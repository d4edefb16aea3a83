/*
 * Validates the stored level files and reports each problem on its own line. Run walks the
 * expected numbers of both kinds and prints what ProblemsOf finds, then a summary. ProblemsOf
 * reads the raw text as well as the parsed level, because line ends can only be checked on the
 * text.
 */
using Tilestack.Game.Board;
using Tilestack.LevelForge.Design;

namespace Tilestack.LevelForge.Commands;

/// <summary>
/// Checks every shipped file: present, six lines with CR LF ends, valid for the game, and kept to
/// the design rules (tiles of a layer apart, no more types than a theme has).
/// </summary>
internal static class CheckCommand
{
    /// <summary>
    /// The exit code is 0 only when no file has a problem, so a script can rely on it.
    /// </summary>
    public static int Run(ContentFolder content, TextWriter output)
    {
        int problems = 0;
        foreach (var kind in new[] { LevelKind.Level, LevelKind.Daily })
        {
            // Counts up to the expected total instead of listing the folder, so an absent file is
            // reported as missing.
            for (int n = 1; n <= ContentFolder.CountOf(kind); n++)
            {
                foreach (string problem in ProblemsOf(content, kind, n))
                {
                    output.WriteLine($"{kind}/{n}: {problem}");
                    problems++;
                }
            }
        }
        output.WriteLine(problems == 0 ? "all level files pass" : $"{problems} problems");
        return problems == 0 ? 0 : 1;
    }

    /// <summary>
    /// A missing or unparsable file gives a single problem, since the later checks need a parsed
    /// level; past that point problems accumulate. An empty list means the file passes.
    /// </summary>
    public static List<string> ProblemsOf(ContentFolder content, LevelKind kind, int number)
    {
        string? text = content.ReadText(kind, number);
        if (text == null) return new List<string> { "missing" };
        var parsed = LevelFileParser.Parse(text);
        if (parsed.Level == null) return new List<string> { "not a level: " + parsed.Error };

        var problems = LevelFileCheck.Problems(parsed.Level);
        problems.AddRange(LevelFileCheck.CrowdedTiles(parsed.Level));
        if (!HasCrLfLines(text)) problems.Add("line ends are not CR LF");
        if (parsed.Level.TotalTypeTile > DifficultyCurve.MaxTypes)
            problems.Add($"asks for {parsed.Level.TotalTypeTile} types, more than a theme has ({DifficultyCurve.MaxTypes})");
        return problems;
    }

    /// <summary>
    /// The text must end in CR LF and have a CR before each LF, so "a\r\nb\n" fails, as does empty
    /// text. The i == 0 test keeps a leading LF from reading before the start.
    /// </summary>
    private static bool HasCrLfLines(string text)
    {
        if (!text.EndsWith("\r\n", StringComparison.Ordinal)) return false;
        for (int i = 0; i < text.Length; i++)
        {
            if (text[i] == '\n' && (i == 0 || text[i - 1] != '\r')) return false;
        }
        return true;
    }
}
