namespace Tilestack.Game.Daily;

/// <summary>The calendar's queries and the record of a daily win.</summary>
public sealed partial class DailyController
{
    private readonly HashSet<int> _reportedDays = new();

    /// <summary>The day has been won; false for a day outside the calendar.</summary>
    public bool isPlayCompleteDaily(int day) => Record(day).IsDone;

    public bool isDoneDailyToday() => Record(CalendarDays.DayOfYear(Services.Clock.Now)).Done == 1;

    /// <summary>The selected day has never been won.</summary>
    public bool IsNewDaily() => Record(CurrentDaily).Star == 0;

    /// <summary>The best time of the selected day; 0 = none.</summary>
    public int getCurrentTime() => Record(CurrentDaily).Time;

    public int getTotalGameComplete()
    {
        int count = 0;
        for (int day = 1; day <= totalDay; day++) if (isPlayCompleteDaily(day)) count++;
        return count;
    }

    /// <summary>Won days of <paramref name="month"/> in today's year.</summary>
    public int getNumberGameInMonth(int month)
    {
        int year = Now.Year;
        int first = CalendarDays.FirstDayOfMonth(year, month);
        int days = CalendarDays.DaysInMonth(year, month);
        int count = 0;
        for (int day = first; day < first + days; day++) if (isPlayCompleteDaily(day)) count++;
        return count;
    }

    /// <summary>[won days, cup, days of the month] of <paramref name="month"/>.</summary>
    public int[] getNumOfGameInMonth(int month)
    {
        int done = getNumberGameInMonth(month);
        int days = CalendarDays.DaysInMonth(Now.Year, month);
        return [done, (int)CupRule.Cup(done, days), days];
    }

    /// <summary>Every day of the shown month before today is won; true on the first of the month.</summary>
    public bool checkCompleteAllUntilToday()
    {
        int first = CalendarDays.FirstDayOfMonth(Now.Year, CurrentMonth);
        int today = CalendarDays.DayOfYear(Now);
        for (int day = first; day < today; day++) if (!isPlayCompleteDaily(day)) return false;
        return true;
    }

    /// <summary>Records a win of the selected day: done, the better time, the larger star value.</summary>
    public void saveDaily(int time, int star)
    {
        int index = CurrentDaily - 1;
        if (index < 0 || index >= mData.Length)
        {
            Services.Log.Warning($"Daily win of day {CurrentDaily} is outside the calendar of {mData.Length} days; not recorded.");
            return;
        }
        mData[index] = Record(CurrentDaily).WithWin(time, star).ToString();
        saveData();
        totalGameComplete = getTotalGameComplete();
    }

    /// <summary>
    /// Selects the day to offer: the first unplayed day from the selected one up to today, else the
    /// latest unplayed day from today back to the first of the shown month, else today. Days after
    /// today are never chosen.
    /// </summary>
    public void setNextDaily()
    {
        int today = CalendarDays.DayOfYear(Services.Clock.Now);
        for (int day = Math.Max(CurrentDaily, 1); day <= today; day++)
        {
            if (!isPlayCompleteDaily(day)) { CurrentDaily = day; return; }
        }
        int first = CalendarDays.FirstDayOfMonth(Services.Clock.Now.Year, CurrentMonth);
        for (int day = today; day >= first; day--)
        {
            if (!isPlayCompleteDaily(day)) { CurrentDaily = day; return; }
        }
        CurrentDaily = today;
    }

    /// <summary>The record of <paramref name="day"/>; an empty one outside the calendar or when unreadable.</summary>
    private DayRecord Record(int day)
    {
        int index = day - 1;
        if (index < 0 || index >= mData.Length) return default;
        if (DayRecord.TryParse(mData[index], out var record)) return record;
        // Said once per day: the year's counts read every record.
        if (_reportedDays.Add(day)) Services.Log.Warning($"Day {day} of \"{KEY_CALENDAR}\" reads \"{mData[index]}\"; taken as not played.");
        return default;
    }
}
