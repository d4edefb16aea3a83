using System.Globalization;

namespace Tilestack.Game.Daily;

/// <summary>The stored mark that a month's cup notice has been shown: "month-year", as "5-2024".</summary>
public static class CupNoticeKey
{
    public static string Of(int month, int year) => string.Create(CultureInfo.InvariantCulture, $"{month}-{year}");

    /// <summary>
    /// Whether a stored key is such a mark: a month 1 to 12 without a leading zero, a dash and four digits.
    /// Read by hand: a regular expression would load its whole engine, most of a megabyte, for this one check.
    /// It accepts what the pattern it replaces accepted: any script's digits in the year, and one line break
    /// at the end.
    /// </summary>
    public static bool Matches(string key)
    {
        var s = key.AsSpan();
        if (s.EndsWith("\n")) s = s[..^1];
        int dash = s.IndexOf('-');
        if (dash is < 1 or > 2 || s.Length - dash - 1 != 4) return false;
        var month = s[..dash];
        bool monthOk = month.Length == 1 ? month[0] is >= '1' and <= '9' : month[0] == '1' && month[1] is >= '0' and <= '2';
        if (!monthOk) return false;
        foreach (char c in s[(dash + 1)..])
        {
            if (!char.IsDigit(c)) return false;
        }
        return true;
    }
}
