using Tilestack.Game.Daily;
using Tilestack.Platform.Services.Headless;

namespace Tilestack.Game.Tests.Daily;

/// <summary>The game's scene started on a given date, over a store a test may fill first.</summary>
internal sealed class DailyFixture : SceneKit
{
    public DailyFixture(DateTime today, Action<HeadlessServices>? before = null)
        : base(new SceneOptions { Now = today, BeforeHost = s => before?.Invoke(s.Headless) })
    {
    }

    public DailyController Daily => Scene.Daily;

    /// <summary>A calendar for <paramref name="year"/> with the given days (of the year) won.</summary>
    public static string Calendar(int year, params int[] wonDays)
    {
        var records = CalendarText.Split(CalendarText.New(CalendarDays.TotalDays(year)));
        foreach (int day in wonDays) records[day - 1] = "1-30-1";
        return CalendarText.Join(records);
    }

    /// <summary>A store that already holds this year's calendar with <paramref name="wonDays"/> won.</summary>
    public static Action<HeadlessServices> Played(int year, int firstInstallMonth, params int[] wonDays) => s =>
    {
        s.Store.SetString(DailyController.KEY_CALENDAR, Calendar(year, wonDays));
        s.Store.SetInt(DailyController.KEY_CURRENT_YEAR, year);
        s.Store.SetInt(DailyController.KEY_FIRSTINSTALL, firstInstallMonth);
    };
}
