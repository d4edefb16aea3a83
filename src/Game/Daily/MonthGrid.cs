namespace Tilestack.Game.Daily;

/// <summary>Where the days of a month fall in the calendar grid: rows of seven, Sunday first.</summary>
public static class MonthGrid
{
    public const int Columns = 7;

    /// <summary>Enough cells for a 31-day month that starts on a Saturday (six rows).</summary>
    public const int Cells = 42;

    public static readonly IReadOnlyList<string> WeekdayInitials = ["S", "M", "T", "W", "T", "F", "S"];

    /// <summary>The cell of the first of the month: its weekday, Sunday 0 to Saturday 6.</summary>
    public static int StartCell(int year, int month) => (int)new DateTime(year, month, 1).DayOfWeek;

    /// <summary>The day of the month cell <paramref name="cell"/> shows, or 0 when it lies outside the month.</summary>
    public static int DayOfCell(int cell, int startCell, int daysInMonth)
    {
        int day = cell - startCell + 1;
        return day >= 1 && day <= daysInMonth ? day : 0;
    }
}
