using Tilestack.Game.Data;

namespace Tilestack.Game.Daily;

public sealed partial class DailyController
{
    /// <summary>Looked back over at most this many years for one of the calendar's length.</summary>
    private const int YearsLookedBack = 8;

    /// <summary>
    /// A stored year that can't be read would count as an older year and wipe the calendar. It is repaired to the
    /// year the calendar belongs to instead: today's when the calendar has today's year's length, else the last
    /// earlier year of that length, whose calendar is then kept aside before the new year replaces it.
    /// </summary>
    private void RepairUnreadableYear()
    {
        var store = Services.Store;
        if (!UnreadableValue.IsUnreadable(store, KEY_CURRENT_YEAR, StoredKind.Int)) return;
        UnreadableValue.KeepAside(store, KEY_CURRENT_YEAR, Services.Log);

        int today = Now.Year;
        string calendar = getCalendarData();
        int year = YearOfCalendar(CalendarText.Split(calendar).Length, today);
        if (year < today)
        {
            string backup = KEY_CALENDAR + UnreadableValue.BackupSuffix;
            store.SetString(backup, calendar);
            Services.Log.Warning($"Stored \"{KEY_CURRENT_YEAR}\" could not be read; the calendar's length gives {year}, " +
                                 $"so {today} starts a new calendar and the old one is kept under \"{backup}\".");
        }
        else
        {
            Services.Log.Warning($"Stored \"{KEY_CURRENT_YEAR}\" could not be read; it is repaired to {year}, the year of the stored calendar.");
        }
        store.SetInt(KEY_CURRENT_YEAR, year);
    }

    /// <summary>Today's year when the calendar has its length; else the latest earlier year that has; else today's.</summary>
    private static int YearOfCalendar(int days, int today)
    {
        for (int year = today; year > today - YearsLookedBack && year > 1; year--)
            if (CalendarDays.TotalDays(year) == days) return year;
        return today;
    }
}
