using Tilestack.Game.Shell;
using Tilestack.Platform.Services.Headless;

namespace Tilestack.Game.Tests.Daily;

/// <summary>The whole game started on a given date with its start-up, daily layouts for every day and one classic level.</summary>
internal sealed class ShellFixtureOnDate : SceneKit
{
    /// <summary>Three tiles of one kind side by side: three taps win it.</summary>
    public static readonly string Triple = LevelFiles.Flat(3, types: 1);

    /// <param name="layout">The daily file of each day of the year; by default the same three tiles every day.</param>
    public ShellFixtureOnDate(DateTime today, Action<HeadlessServices>? before = null, Func<int, string>? layout = null)
        : base(new SceneOptions
        {
            Now = today,
            LevelFiles = Enumerable.Range(1, CalendarDaysLongest)
                .Select(n => new KeyValuePair<string, string>("Daily/" + n, layout?.Invoke(n) ?? Triple))
                .Append(new("Level/1", Triple)),
            BeforeHost = s => before?.Invoke(s.Headless),
            RunsStartUp = true,
        })
    {
    }

    private const int CalendarDaysLongest = Tilestack.Game.Daily.CalendarDays.LongestYear;

    public HomeController Home => Hub.HomeController!;

    public ShellFixtureOnDate AtHome()
    {
        Host.Advance(LoadingController.Duration + 0.05f);
        return this;
    }
}
