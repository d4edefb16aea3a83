using Tilestack.Game.Data;
using Tilestack.Platform.Scene;

namespace Tilestack.Game.Daily;

/// <summary>
/// The daily challenge: the calendar of the current year (which days are won, best times) and its
/// screen. This file holds the fields and the start-up; the calendar rules and the screen live in
/// the partial files beside it.
/// </summary>
public sealed partial class DailyController : Component
{
    public const string KEY_CALENDAR = "Calendar";
    public const string KEY_FIRSTINSTALL = "FirstInstall";
    public const string KEY_CURRENT_YEAR = "KEY_CURRENT_YEAR";

    /// <summary>The cup a month earns; the numbers are the stored and compared values.</summary>
    public enum CUPTYPE
    {
        None = 1,
        Brone = 2,
        Silver = 3,
        Gold = 4,
    }

    public static readonly IReadOnlyList<string> MonthList =
    [
        "January", "February", "March", "April", "May", "June",
        "July", "August", "September", "October", "November", "December",
    ];

    /// <summary>The day records of the calendar; record k is day of the year k + 1.</summary>
    public string[] mData = Array.Empty<string>();

    /// <summary>Days in today's year.</summary>
    public int totalDay;

    /// <summary>The selected day as day of the year; -1 until start-up.</summary>
    public int CurrentDaily = -1;

    /// <summary>The month the screen shows; today's month at start-up.</summary>
    public int CurrentMonth;

    /// <summary>The last month that may be shown: today's month at start-up.</summary>
    public int MaxMonth;

    public int CurrentYear;

    /// <summary>Today's day of the month.</summary>
    public int Today;

    /// <summary>The stored first-install month.</summary>
    public int monthFirstInstall;

    /// <summary>Won days in the whole calendar.</summary>
    public int totalGameComplete;

    public bool IsShowing;

    /// <summary>The player has tapped a day since the screen was last shown.</summary>
    public bool AlreadySelect;

    private DateTime Now => Services.Clock.Now;

    protected override void Awake()
    {
        var store = Services.Store;
        initTotalDay();
        if (!store.HasKey(KEY_CALENDAR)) initKeyCalendar();
        // The calendar may be read before anything else of the player's state: making that state first keeps what
        // can't be read aside, once a scene, before it is written over.
        PlayerState.Of(Scene);
        RepairUnreadableYear();
        if (!store.HasKey(KEY_CURRENT_YEAR)) store.SetInt(KEY_CURRENT_YEAR, Now.Year);
        if (!store.HasKey(KEY_FIRSTINSTALL)) store.SetInt(KEY_FIRSTINSTALL, Now.Month);
        mData = ReadCalendar();
        checkDateTime();
        CurrentDaily = CalendarDays.DayOfYear(Now);
        CurrentMonth = Now.Month;
    }

    protected override void Start()
    {
        var now = Now;
        CurrentDaily = CalendarDays.DayOfYear(now);
        CurrentMonth = now.Month;
        CurrentYear = now.Year;
        Today = now.Day;
        MaxMonth = CurrentMonth;
        StartScreen();
        monthFirstInstall = getMonthFirstInstall();
        totalGameComplete = getTotalGameComplete();
        setNextDaily();
        TrophyController?.init();
    }

    public void initTotalDay() => totalDay = CalendarDays.TotalDays(Now.Year);

    public void initKeyCalendar() => Services.Store.SetString(KEY_CALENDAR, CalendarText.New(totalDay));

    /// <summary>A new year drops the old year's calendar; the first-install month starts again at January.</summary>
    public void checkDateTime()
    {
        var store = Services.Store;
        if (store.GetInt(KEY_CURRENT_YEAR) >= Now.Year) return;
        store.SetInt(KEY_CURRENT_YEAR, Now.Year);
        store.SetInt(KEY_FIRSTINSTALL, 1);
        resetData();
        saveData();
    }

    public void resetData() => mData = CalendarText.Split(CalendarText.New(totalDay));

    public void saveData() => Services.Store.SetString(KEY_CALENDAR, CalendarText.Join(mData));

    public string getCalendarData() => Services.Store.GetString(KEY_CALENDAR);

    public int getFirstInstall() => Services.Store.GetInt(KEY_FIRSTINSTALL);

    public int getMonthFirstInstall() => getFirstInstall();

    public int getCurrentDaily() => CurrentDaily;

    public void setCurrentDaily(int day) => CurrentDaily = day;

    /// <summary>
    /// The stored calendar at the year's length. A damaged store can hold another count: every kept
    /// day stays, missing ones read as unplayed until won, and records past the year's last day name
    /// no day and are dropped. The store itself is rewritten at the next win.
    /// </summary>
    private string[] ReadCalendar()
    {
        var records = CalendarText.Split(getCalendarData());
        if (records.Length == totalDay) return records;
        if (records.Length > totalDay)
        {
            Services.Log.Warning($"Stored \"{KEY_CALENDAR}\" holds {records.Length} days of {totalDay}; the days past the year's end are dropped.");
            return records[..totalDay];
        }
        Services.Log.Warning($"Stored \"{KEY_CALENDAR}\" holds {records.Length} days of {totalDay}; the missing days count as not done.");
        var padded = new string[totalDay];
        Array.Copy(records, padded, records.Length);
        Array.Fill(padded, DayRecord.EmptyText, records.Length, totalDay - records.Length);
        return padded;
    }
}
