using System.Globalization;

namespace Tilestack.Game.Data;

/// <summary>
/// The moment of the last daily-gift claim as text, in one fixed form whatever the device's language, so a change
/// of culture never makes it unreadable: local date and time to the second, e.g. "2025-06-15 12:00:00".
/// </summary>
public static class DailyStamp
{
    public const string Form = "yyyy-MM-dd HH:mm:ss";

    public static string Format(DateTime moment) => moment.ToString(Form, CultureInfo.InvariantCulture);

    public static bool TryParse(string text, out DateTime moment) =>
        DateTime.TryParseExact(text, Form, CultureInfo.InvariantCulture, DateTimeStyles.AssumeLocal, out moment);

    /// <summary>At least 24 hours from the claim to <paramref name="now"/>; the calendar day does not matter.</summary>
    public static bool IsDue(DateTime claimed, DateTime now) => (now - claimed).Days >= 1;
}
