using Tilestack.Game.Daily;
using Tilestack.Game.Play;
using Tilestack.Game.Shell;

namespace Tilestack.Game.Tests.Daily;

/// <summary>A daily game from the calendar through the real play screen and back.</summary>
public class DailyGameTests
{
    /// <summary>Taps every free tile until the board is empty, then lets the win's second pass.</summary>
    private static void PlayToWin(ShellFixtureOnDate f)
    {
        var play = f.Scene.Play;
        for (int guard = 0; guard < 20 && play.ListCardCanClick.Count > 0; guard++)
        {
            f.Tap(play.ListCardCanClick[^1].Node);
            f.Advance(0.5f);
        }
        f.Advance(1.1f);
    }

    [Fact]
    public void A_day_chosen_on_the_calendar_is_played_won_marked_done_and_celebrated_once()
    {
        var f = new ShellFixtureOnDate(new DateTime(2025, 6, 12)).AtHome();
        Assert.True(f.Home.NotiDaily!.ActiveSelf);
        f.Tap(f.Home, "Daily");
        var daily = f.Scene.Daily;
        Assert.True(daily.IsShowing);

        // The 3rd of June: cell 2, day of the year 154.
        f.Tap(daily.AllDay[2].Main!.Node);
        Assert.Equal(154, daily.CurrentDaily);
        Assert.True(daily.IsNewDaily());
        f.Tap(daily.ButtonPlay!.Node);
        Assert.Equal(SceneManager.GameMode.Daily, f.Hub.m_GameMode);
        f.Advance(LoadingController.Duration + 0.1f);
        var play = f.Scene.Play;
        Assert.True(play.IsShowing);
        Assert.Equal(3, play.AllCardTemplateHandler.Count);
        Assert.Equal("Playing Daily Challenge 6/3/2025", play.DailyText!.Content);

        PlayToWin(f);

        Assert.Equal(PlayGameController.GameStatus.Win, play.CurrentStatus);
        Assert.True(daily.IsShowing);
        Assert.True(daily.WinDaily!.ActiveSelf);
        Assert.True(daily.isPlayCompleteDaily(154));
        Assert.False(daily.IsNewDaily());
        Assert.Equal(154, daily.CurrentDaily);
        Assert.True(daily.AllDay[2].isComplete);
        Assert.Same(daily.AllDay[2], daily.Current());
        Assert.StartsWith("1-", CalendarText.Split(f.Services.Store.GetString(DailyController.KEY_CALENDAR))[153]);
        Assert.Equal("1/30", daily.ThisMonth!.Content);

        // A replay of the won day: no popup, and the next open day is offered.
        daily.OnHideWinDaily();
        f.Tap(daily.AllDay[2].Main!.Node);
        f.Tap(daily.ButtonPlay.Node);
        f.Advance(LoadingController.Duration + 0.1f);
        PlayToWin(f);
        Assert.True(daily.IsShowing);
        Assert.False(daily.WinDaily.ActiveSelf);
        Assert.Equal(163, daily.CurrentDaily);
    }

    [Fact]
    public void The_last_day_of_a_leap_year_builds_its_own_board_and_is_recorded()
    {
        // Each layout has its own time limit, so the board of day 366 can be told from the others.
        var f = new ShellFixtureOnDate(new DateTime(2024, 12, 31), layout: n => LevelFiles.Flat(3, types: 1, time: 100 + n)).AtHome();
        var daily = f.Scene.Daily;
        Assert.Equal(CalendarDays.LongestYear, f.Hub.AllDailyData.Count);
        f.Home.OnDailyClick();
        Assert.Equal(366, daily.CurrentDaily);
        Assert.Equal(366, daily.mData.Length);

        daily.onButtonPlayClick();
        f.Advance(LoadingController.Duration + 0.1f);
        Assert.Equal(3, f.Scene.Play.AllCardTemplateHandler.Count);
        Assert.Equal(466, f.Scene.Play.MaxTime);
        PlayToWin(f);

        Assert.True(daily.isPlayCompleteDaily(366));
        Assert.True(daily.isDoneDailyToday());
        Assert.Equal(366, CalendarText.Split(f.Services.Store.GetString(DailyController.KEY_CALENDAR)).Length);
        daily.onButtonCloseClick();
        Assert.False(f.Home.NotiDaily!.ActiveSelf);
    }
}
