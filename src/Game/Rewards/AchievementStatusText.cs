using System.Globalization;
using Tilestack.Platform.Services;

namespace Tilestack.Game.Rewards;

/// <summary>The stored "USER_ACHI" text: one status per goal, decimal, joined by "-".</summary>
public static class AchievementStatusText
{
    /// <summary>
    /// The statuses in order; empty pieces are skipped. A piece that is not a number keeps its place
    /// as 0 (an open goal), so the goals after it keep theirs.
    /// </summary>
    public static List<int> Parse(string text, ILog? log = null)
    {
        var statuses = new List<int>();
        foreach (var piece in text.Split('-'))
        {
            if (piece.Length == 0) continue;
            if (int.TryParse(piece, NumberStyles.None, CultureInfo.InvariantCulture, out int status))
            {
                statuses.Add(status);
                continue;
            }
            log?.Warning($"Stored \"{AchievementController.USER_ACHI}\" holds \"{piece}\", which is not a status; goal {statuses.Count} counts as open.");
            statuses.Add(0);
        }
        return statuses;
    }

    public static string Format(IEnumerable<int> statuses) =>
        string.Join('-', statuses.Select(s => s.ToString(CultureInfo.InvariantCulture)));
}
