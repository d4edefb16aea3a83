using System.Globalization;
using System.Text;

namespace Tilestack.Game.Data;

/// <summary>
/// The level progress as one text: per level in order "+", the unlocked flag (1 or 0), "-", the stars, "-", the best
/// time, e.g. "+1-3-75+1-0-0+0-0-0". The level number is the record's place.
/// </summary>
public static class LevelRecordString
{
    /// <summary>The text of a first start: level 1 open, every other level locked; empty for no levels.</summary>
    public static string Fresh(int maxLevel)
    {
        if (maxLevel <= 0) return "";
        var text = new StringBuilder(maxLevel * 6);
        for (int i = 0; i < maxLevel; i++) text.Append(i == 0 ? "+1-0-0" : "+0-0-0");
        return text.ToString();
    }

    /// <summary>
    /// The text of <paramref name="records"/> in list order. A negative star count or time is written as 0: the
    /// text has no room for a sign, and a "-" too many would make the whole string unreadable at the next start.
    /// </summary>
    public static string Format(IReadOnlyList<MapData> records, StringBuilder? buffer = null)
    {
        var text = buffer ?? new StringBuilder(records.Count * 8);
        text.Clear();
        for (int i = 0; i < records.Count; i++)
        {
            var record = records[i];
            text.Append('+').Append(record.IsLock ? '0' : '1')
                .Append('-').Append(Math.Max(0, record.Star))
                .Append('-').Append(Math.Max(0, record.Score));
        }
        return text.ToString();
    }

    /// <summary>Whether <see cref="Format"/> would have to write a negative value as 0.</summary>
    public static bool HasNegative(IReadOnlyList<MapData> records)
    {
        for (int i = 0; i < records.Count; i++)
        {
            if (records[i].Star < 0 || records[i].Score < 0) return true;
        }
        return false;
    }

    /// <summary>
    /// Reads the records and extends them to <paramref name="maxLevel"/>: each added level is open exactly when the
    /// level before it is open and completed. The derived last level is the index of the last open record, or its
    /// number when that record is the last one in the text, and <paramref name="maxLevel"/> when none is open.
    /// </summary>
    public static LevelRecordLoad Parse(string text, int maxLevel)
    {
        var records = new List<MapData>(Math.Max(maxLevel, 0));
        int lastLevel = maxLevel;
        int maxUserLevel = maxLevel;
        ReadOnlySpan<char> rest = text;
        int plus = rest.IndexOf('+');
        // Whatever stands before the first "+" belongs to no level.
        rest = plus < 0 ? ReadOnlySpan<char>.Empty : rest[(plus + 1)..];
        int pieces = plus < 0 ? 1 : 2 + rest.Count('+');
        for (int k = 1; k < pieces; k++)
        {
            int next = rest.IndexOf('+');
            var piece = next < 0 ? rest : rest[..next];
            rest = next < 0 ? ReadOnlySpan<char>.Empty : rest[(next + 1)..];
            if (!TryReadRecord(piece, out int flag, out int star, out int score))
                return Failed(records, $"record {k} \"{piece}\" is not three numbers");
            var record = new MapData(k, flag, star, score);
            records.Add(record);
            if (!record.IsLock)
            {
                lastLevel = k == pieces - 1 ? k : k - 1;
                maxUserLevel = lastLevel;
            }
        }
        for (int level = pieces; level <= maxLevel; level++)
        {
            if (level < 2) return Failed(records, "no record of level 1");
            var before = records[level - 2];
            records.Add(new MapData(level, before.IsLock || before.Score <= 0, 0, 0));
        }
        return new LevelRecordLoad(records, lastLevel, maxUserLevel, null);
    }

    private static LevelRecordLoad Failed(List<MapData> records, string error)
    {
        records.Clear();
        return new LevelRecordLoad(records, 0, 0, error);
    }

    /// <summary>The first three "-"-separated numbers of a record; any further parts are ignored.</summary>
    private static bool TryReadRecord(ReadOnlySpan<char> piece, out int flag, out int star, out int score)
    {
        flag = star = score = 0;
        int first = piece.IndexOf('-');
        if (first < 0) return false;
        var afterFirst = piece[(first + 1)..];
        int second = afterFirst.IndexOf('-');
        if (second < 0) return false;
        var third = afterFirst[(second + 1)..];
        int end = third.IndexOf('-');
        return TryNumber(piece[..first], out flag)
            && TryNumber(afterFirst[..second], out star)
            && TryNumber(end < 0 ? third : third[..end], out score);
    }

    private static bool TryNumber(ReadOnlySpan<char> part, out int value) =>
        int.TryParse(part, NumberStyles.AllowLeadingWhite | NumberStyles.AllowTrailingWhite, CultureInfo.InvariantCulture, out value);
}
