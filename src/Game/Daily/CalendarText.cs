namespace Tilestack.Game.Daily;

/// <summary>The stored calendar string: one day record per day of the year, joined by "*".</summary>
public static class CalendarText
{
    public const char Separator = '*';

    /// <summary>A calendar of <paramref name="totalDay"/> unplayed days.</summary>
    public static string New(int totalDay) =>
        string.Join(Separator, Enumerable.Repeat(DayRecord.EmptyText, Math.Max(totalDay, 0)));

    /// <summary>The day records; record k belongs to day of the year k + 1.</summary>
    public static string[] Split(string calendar) => calendar.Split(Separator);

    public static string Join(IEnumerable<string> records) => string.Join(Separator, records);
}
