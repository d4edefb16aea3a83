using System.Globalization;
using System.Text;

namespace Tilestack.Game.Data;

/// <summary>
/// The per-map times under one text key: a piece per map in map order, "wins,best,total", pieces joined by ";".
/// One key keeps the six maps (or more, if maps are added) together in one durable write.
/// </summary>
public static class StatisticsMapText
{
    /// <summary>The maps of <paramref name="text"/>; a piece that is not three counts of zero or more reads as an empty map.</summary>
    /// <param name="unreadable">How many pieces could not be read.</param>
    public static List<StatisticsMap> Parse(string text, out int unreadable)
    {
        unreadable = 0;
        var maps = new List<StatisticsMap>();
        if (text.Length == 0) return maps;
        foreach (string piece in text.Split(';'))
        {
            var parts = piece.Split(',');
            if (parts.Length == 3 && Count(parts[0], out int wins) && Count(parts[1], out int best) && Count(parts[2], out int total)
                && (wins > 0 || (best == 0 && total == 0)))
            {
                maps.Add(new StatisticsMap(wins, best, total));
            }
            else
            {
                unreadable++;
                maps.Add(default);
            }
        }
        return maps;
    }

    public static string Format(IReadOnlyList<StatisticsMap> maps)
    {
        var text = new StringBuilder();
        for (int i = 0; i < maps.Count; i++)
        {
            if (i > 0) text.Append(';');
            var m = maps[i];
            text.Append(CultureInfo.InvariantCulture, $"{m.Wins},{m.BestSeconds},{m.TotalSeconds}");
        }
        return text.ToString();
    }

    private static bool Count(string piece, out int value) =>
        int.TryParse(piece, NumberStyles.None, CultureInfo.InvariantCulture, out value);
}
