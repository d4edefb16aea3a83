namespace Tilestack.Game.Daily;

/// <summary>Days of the year (1 on 1 January) and months of the local calendar.</summary>
public static class CalendarDays
{
    /// <summary>Days of a leap year: the daily layouts and any calendar need no more.</summary>
    public const int LongestYear = 366;

    /// <summary>366 in a leap year, else 365.</summary>
    public static int TotalDays(int year) => DateTime.IsLeapYear(year) ? 366 : 365;

    public static int DayOfYear(DateTime date) => date.DayOfYear;

    /// <summary>The day of the year of the first of <paramref name="month"/>.</summary>
    public static int FirstDayOfMonth(int year, int month) => new DateTime(year, month, 1).DayOfYear;

    public static int DaysInMonth(int year, int month) => DateTime.DaysInMonth(year, month);

    /// <summary>The date of day <paramref name="dayOfYear"/>: 1 January plus (day - 1) days.</summary>
    public static DateTime DateOf(int year, int dayOfYear) => new DateTime(year, 1, 1).AddDays(dayOfYear - 1);
}
