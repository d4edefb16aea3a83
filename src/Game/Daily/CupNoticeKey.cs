using System.Globalization;
using System.Text.RegularExpressions;

namespace Tilestack.Game.Daily;

/// <summary>The stored mark that a month's cup notice has been shown: "month-year", as "5-2024".</summary>
public static partial class CupNoticeKey
{
    public static string Of(int month, int year) => string.Create(CultureInfo.InvariantCulture, $"{month}-{year}");

    /// <summary>Whether a stored key is such a mark.</summary>
    public static bool Matches(string key) => Shape().IsMatch(key);

    [GeneratedRegex(@"^(1[0-2]|[1-9])-\d{4}$")]
    private static partial Regex Shape();
}
