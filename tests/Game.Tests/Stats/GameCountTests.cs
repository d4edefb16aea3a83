using Tilestack.Game.Play;
using Tilestack.Game.Shell;

namespace Tilestack.Game.Tests.Stats;

public class GameCountTests
{
    [Fact]
    public void A_classic_win_counts_a_game_played_and_won_its_time_and_its_map()
    {
        var g = new StatsGame().Play("W");
        Assert.Equal(PlayGameController.GameStatus.Win, g.Fixture.Play.CurrentStatus);
        int seconds = g.Fixture.Play.CurrentTime;
        Assert.InRange(seconds, 1, 4);

        var s = g.Stats;
        Assert.Equal((1, 1, 0, 0), (s.ClassicPlayed, s.ClassicWon, s.DailyPlayed, s.DailyWon));
        Assert.Equal((1, 1), (s.Streak, s.BestStreak));
        Assert.Equal(seconds, s.TimePlayed);
        Assert.Equal(new Tilestack.Game.Data.StatisticsMap(1, seconds, seconds), s.Map(0));
        Assert.Equal(default, s.Map(1));
        Assert.Equal(0, s.DailyRun(g.Fixture.Game.Services.Clock.Now));
    }

    [Theory]
    // Level won, the map (from 0) whose times it counts in; sixty levels to a map.
    [InlineData(60, 0)]
    [InlineData(61, 1)]
    [InlineData(360, 5)]
    public void A_win_counts_in_the_map_of_its_level(int level, int map)
    {
        var s = new StatsGame(level: level).Play("W").Stats;
        Assert.Equal(1, s.Map(map).Wins);
        Assert.Equal(1, Enumerable.Range(0, 6).Sum(m => s.Map(m).Wins));
    }

    [Fact]
    public void A_loss_on_time_counts_played_not_won_and_the_whole_clock_as_time_played()
    {
        var g = new StatsGame().Play("WL");
        Assert.Equal(PlayGameController.GameStatus.Lose, g.Fixture.Play.CurrentStatus);

        var s = g.Stats;
        Assert.Equal((2, 1), (s.ClassicPlayed, s.ClassicWon));
        Assert.Equal((0, 1), (s.Streak, s.BestStreak));
        Assert.Equal(s.Map(0).TotalSeconds + StatsGame.TimeLimit, s.TimePlayed);
        // A lost game leaves the map's times alone.
        Assert.Equal(1, s.Map(0).Wins);
    }

    [Fact]
    public void A_daily_win_counts_apart_from_classic_and_starts_the_days_in_a_row()
    {
        var g = new StatsGame(SceneManager.GameMode.Daily).Play("W");
        var s = g.Stats;
        Assert.Equal((0, 0, 1, 1), (s.ClassicPlayed, s.ClassicWon, s.DailyPlayed, s.DailyWon));
        Assert.Equal((1, 1), (s.Streak, s.BestStreak));
        Assert.Equal(1, s.DailyRun(g.Fixture.Game.Services.Clock.Now));
        // A daily board belongs to no map.
        Assert.Equal(default, s.Map(0));

        g.Play("L");
        Assert.Equal((2, 1, 0), (s.DailyPlayed, s.DailyWon, s.Streak));
        // A daily loss does not undo the day already won.
        Assert.Equal(1, s.DailyRun(g.Fixture.Game.Services.Clock.Now));
    }

    [Theory]
    // Outcomes in order; then played, won, current streak, best streak.
    [InlineData("W", 1, 1, 1, 1)]
    [InlineData("WWL", 3, 2, 0, 2)]
    [InlineData("WWLW", 4, 3, 1, 2)]
    [InlineData("LWWW", 4, 3, 3, 3)]
    // A game quit from the pause dialog, or restarted, is played and lost: it breaks the streak.
    [InlineData("WWQW", 4, 3, 1, 2)]
    [InlineData("WRW", 3, 2, 1, 1)]
    [InlineData("QRL", 3, 0, 0, 0)]
    public void Streaks_break_on_any_game_not_won_and_resume_with_the_next_win(string outcomes, int played, int won, int streak, int best)
    {
        var s = new StatsGame().Play(outcomes).Stats;
        Assert.Equal((played, won, streak, best), (s.Played, s.Won, s.Streak, s.BestStreak));
    }

    [Fact]
    public void A_game_left_is_counted_once_however_often_the_play_screen_hides_after_it()
    {
        var g = new StatsGame().Play("Q");
        g.Fixture.Play.HidePlayGame();
        g.Fixture.Play.OnBackClick();
        Assert.Equal((1, 0), (g.Stats.Played, g.Stats.Won));

        // A board cleared just before leaving has its win on the way: it is counted as the win, not as a loss.
        g.Again();
        g.Fixture.TapTiles(0, 1, 2);
        g.Fixture.Play.OnPauseGameClick();
        g.Pause.OnBackClick();
        g.Fixture.Game.Host.Advance(1.1f);
        Assert.Equal((2, 1, 1), (g.Stats.Played, g.Stats.Won, g.Stats.Streak));
    }

    [Fact]
    public void Games_played_while_counting_is_off_leave_every_statistic_alone()
    {
        var g = new StatsGame();
        g.Stats.Counting = false;
        g.Fixture.Hub.AddHint(1);
        g.Fixture.Play.OnHightLightClick();
        g.Fixture.Game.Host.Advance(2.5f);
        g.Play("WLQ");
        Assert.Equal((0, 0, 0, 0), (g.Stats.Played, g.Stats.TimePlayed, g.Stats.BestStreak, g.Stats.BoostersUsed(Tilestack.Game.Data.Booster.Hint)));

        // Switched on again mid-game, the next game counts and the one before is not counted as left.
        g.Again();
        g.Stats.Counting = true;
        g.Play("Q");
        Assert.Equal(0, g.Stats.Played);
        g.Play("W");
        Assert.Equal((1, 1), (g.Stats.Played, g.Stats.Won));
    }

    [Fact]
    public void Time_played_is_the_game_clock_so_a_pause_adds_nothing()
    {
        var g = new StatsGame();
        var play = g.Fixture.Play;
        var host = g.Fixture.Game.Host;
        host.Advance(2.5f);
        play.OnPauseGameClick();
        host.Advance(30f);
        g.Pause.OnResumeClick();
        host.Advance(1.2f);
        int clock = play.CurrentTime;
        // The second running when the pause began still ends; nothing after it counts.
        Assert.InRange(clock, 3, 4);

        play.OnPauseGameClick();
        g.Pause.OnBackClick();
        Assert.Equal(clock, g.Stats.TimePlayed);
    }
}
