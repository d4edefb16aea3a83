/*
 * Plays small levels to a win and checks what it leaves behind: coins, stars, best time, the next
 * level's lock, gifts, reported events and the dialog. Clearing the board does not win at once;
 * the win lands about a second later, which is why the tests advance 1.1 seconds after ClearBoard.
 * Several tests use that gap to run out of time, pause or leave the screen. Won is the shared
 * path: start a level, let the caller change the stored state, wait, clear and let the win land.
 */
using Tilestack.Game.Play;
using Tilestack.Game.Shell;

namespace Tilestack.Game.Tests.Play;

public class WinTests
{
    /// <summary>
    /// A single triple, so one match clears the board. The 120 seconds leave room to wait and lose
    /// stars.
    /// </summary>
    private static readonly string Triple = PlayFixture.Flat(3, types: 1, time: 120);

    /// <summary>Level <paramref name="level"/> (of as many three-tile levels) cleared after about <paramref name="wait"/> seconds.</summary>
    private static PlayFixture Won(int level = 1, float wait = 0, Action<PlayFixture>? before = null, int levels = 0)
    {
        var f = new PlayFixture(Triple, levels: Math.Max(levels, level)).Start(level);
        // Runs after the level is open, so CurrentMapData is set, and before the clear, because
        // the win compares its result with the stored one.
        before?.Invoke(f);
        if (wait > 0) f.Game.Host.Advance(wait);
        f.ClearBoard();
        f.Game.Host.Advance(1.1f);
        return f;
    }

    [Fact]
    public void A_first_three_star_win_pays_15_coins_stores_the_time_opens_the_next_level_and_shows_the_dialog()
    {
        var f = Won(level: 3);
        // Records are indexed from 0: level 3 is at index 2, and the level it opens is at index 3.
        var record = f.Hub.AllMapData[2];

        Assert.Equal(PlayGameController.GameStatus.Win, f.Play.CurrentStatus);
        // Each new star pays 5 coins, so three stars on a fresh level pay 15.
        Assert.Equal(15, f.Db.COIN);
        Assert.Equal(3, record.Star);
        Assert.Equal(f.Play.CurrentTime, record.Score);
        Assert.False(f.Hub.AllMapData[3].IsLock);
        Assert.Equal(1, f.Db.GAME_PLAY_NUM);
        Assert.Equal(3, f.Play.starEarned);
        Assert.True(f.Play.Win!.ActiveSelf);
        Assert.Equal(3, f.Play.WinDialog!.StarList.Count(s => s.ActiveSelf));
        Assert.Equal("3 / 30", f.Play._starFillText!.Content);
        // Three of the thirty stars a chest needs fill a tenth of the bar.
        Assert.Equal(0.1f, f.Play._starFillImage!.FillAmount, 4);
        Assert.Contains(f.Analytics.Events, e => e.Name == "FINISH_3_LEVEL");
        Assert.Equal("Win", f.Game.Services.Audio.PlayedClips().Last());
        // Reads the saved text back, since the checks above would pass even if the win had changed
        // only the records in memory.
        var stored = Tilestack.Game.Data.LevelRecordString.Parse(f.Game.Services.Store.GetString(SceneManager.USER_DATA), 360).Records;
        Assert.Equal((3, f.Play.CurrentTime, false), (stored[2].Star, stored[2].Score, stored[3].IsLock));
    }

    /// <summary>
    /// Only the gain over the stored stars is paid. In the first row 2 stars become 3, which pays
    /// 5. In the third, 40 of 120 seconds gone bring 2 stars against a stored 1, again 5 coins.
    /// </summary>
    public static TheoryData<int, int, float, int, int> Replays => new()
    {
        // Stored stars and time; seconds waited before clearing; coins paid; stars stored afterwards.
        { 2, 50, 0, 5, 3 },
        { 3, 50, 0, 0, 3 },
        { 1, 100, 40, 5, 2 },
        { 3, 1, 0, 0, 3 },
    };

    [Theory]
    [MemberData(nameof(Replays))]
    public void A_replay_pays_only_for_new_stars_and_keeps_the_better_time_without_milestones(int stars, int time, float wait, int coins, int starsAfter)
    {
        var f = Won(level: 5, wait: wait, before: g =>
        {
            g.Hub.CurrentMapData!.Star = stars;
            g.Hub.CurrentMapData.Score = time;
        });
        var record = f.Hub.AllMapData[4];
        Assert.Equal(coins, f.Db.COIN);
        Assert.Equal(starsAfter, record.Star);
        // The score is a time, so the smaller value is the better one and a slower replay must not
        // overwrite it.
        Assert.Equal(Math.Min(time, f.Play.CurrentTime), record.Score);
        Assert.Equal(Math.Max(0, starsAfter - stars), f.Play.starEarned);
        Assert.DoesNotContain(f.Analytics.Events, e => e.Name.StartsWith("FINISH_", StringComparison.Ordinal));
    }

    /// <summary>
    /// Levels 60 and 120 each close a map of sixty.
    /// </summary>
    [Theory]
    [InlineData(60, "FINISH_60_LEVEL_BEGINNER")]
    [InlineData(120, "FINISH_60_LEVEL_NORMAL")]
    public void Finishing_a_map_for_the_first_time_tells_attribution_once(int level, string name)
    {
        var f = Won(level: level);
        Assert.Equal([name], f.Attribution.Events.Select(e => e.Name));
        // Retry plays the same level again, now with a stored result, so the second win must add
        // no event.
        f.Play.WinDialog!.OnRetryClick();
        f.Game.Host.Advance(1.1f);
        f.ClearBoard();
        f.Game.Host.Advance(1.1f);
        Assert.Single(f.Attribution.Events);
    }

    [Fact]
    public void Level_61_is_reported_as_level_1_of_the_stage_Normal()
    {
        var f = Won(level: 61);
        var length = f.Analytics.Events.Single(e => e.Name == "LEVEL_LENGTH");
        // The values are compared in order: the time, the place within the stage (61 - 60 = 1) and
        // the stage name.
        Assert.Equal([f.Play.CurrentTime.ToString(), "1", "Normal"], length.Parameters.Select(p => p.Value));
    }

    [Fact]
    public void With_29_of_30_chest_stars_a_two_star_gain_opens_the_chest_and_its_coins_wait_for_the_open_popup()
    {
        var gifts = new List<(int, int, string)>();
        var f = Won(level: 1, before: g =>
        {
            // Four games already won make this the fifth, so the fifth-win gift and the star chest
            // fall due together.
            g.Db.GAME_PLAY_NUM = 4;
            // 29 stars already: 28 on other levels and 1 on this one.
            for (int i = 1; i <= 14; i++) g.Hub.AllMapData[i].Star = 2;
            g.Hub.CurrentMapData!.Star = 1;
            g.Hub.CurrentMapData.Score = 90;
            // The chest counter is kept apart from the level records, so it is set to match their
            // 29 stars.
            g.Play.starEarned = 29;
            PlayGameController.setGift += (i, c, m) => gifts.Add((i, c, m));
        }, levels: 20);

        // Going from 1 to 3 stars adds 2, so 29 becomes 31. The fill stops at 1, and the one star
        // over the 30 carries on to the next chest.
        Assert.Equal("31 / 30", f.Play._starFillText!.Content);
        Assert.Equal(1f, f.Play._starFillImage!.FillAmount);
        Assert.Equal(1, f.Play.starEarned);
        Assert.True(f.Play._ChessImage[1].ActiveSelf);
        Assert.True(f.Play.WinDialog!.ClaimChest[3]!.ActiveSelf);
        // The fifth win's gift and the chest's booster are both in; only the gift's coins so far.
        Assert.Equal(2, f.Boosters);
        // Two new stars pay 10 and the fifth-win gift pays 15.
        Assert.Equal(10 + 15, f.Db.COIN);
        Assert.Single(gifts);
        Assert.Equal("", gifts[0].Item3);
        Assert.True(f.Play.PopUpGift!.ActiveSelf);

        // Both gifts use the same popup, so the chest's coins and message come only after the
        // first is confirmed. The two steps let the second one open.
        f.Play.onButtonPopUpOkClick();
        f.Game.Host.Step(2);
        Assert.Equal(10 + 15 + 15, f.Db.COIN);
        Assert.Equal(2, gifts.Count);
        Assert.Equal(PlayGameController.StarChestMessage, gifts[1].Item3);
        Assert.Equal(15, gifts[1].Item2);
        Assert.True(f.Play.PopUpGift.ActiveSelf);
    }

    [Fact]
    public void The_fifth_won_game_gives_a_booster_and_coins_but_not_in_a_daily_game()
    {
        // The three stars pay 15 and the gift another 15.
        var classic = Won(before: g => g.Db.GAME_PLAY_NUM = 4);
        Assert.Equal(15 + 15, classic.Db.COIN);
        Assert.Equal(1, classic.Boosters);
        Assert.True(classic.Play.PopUpGift!.ActiveSelf);

        var daily = new PlayFixture(Triple, levels: 400, mode: SceneManager.GameMode.Daily).Start(2, SceneManager.GameMode.Daily);
        daily.Db.GAME_PLAY_NUM = 4;
        daily.ClearBoard();
        daily.Game.Host.Advance(1.1f);
        // A daily win raises the games count from 4 to 5, yet brings no coins and no booster, and
        // the play screen closes without the win dialog.
        Assert.Equal(PlayGameController.GameStatus.Win, daily.Play.CurrentStatus);
        Assert.Equal(5, daily.Db.GAME_PLAY_NUM);
        Assert.Equal(0, daily.Db.COIN);
        Assert.Equal(0, daily.Boosters);
        Assert.False(daily.Play.Win!.ActiveSelf);
        Assert.False(daily.Play.IsShowing);
    }

    [Fact]
    public void A_game_lost_on_time_in_the_second_before_its_win_stays_lost()
    {
        var f = new PlayFixture(PlayFixture.Flat(3, types: 1, time: 10)).Start();
        // The board is cleared at 9.5 of 10 seconds, so time runs out at 10, before the win falls
        // due at about 10.5. The next advance passes both moments.
        f.Game.Host.Advance(9.5f);
        f.ClearBoard();
        f.Game.Host.Advance(1.2f);
        Assert.Equal(PlayGameController.GameStatus.Lose, f.Play.CurrentStatus);
        Assert.False(f.Play.Win!.ActiveSelf);
        Assert.Equal(0, f.Hub.AllMapData[0].Score);
    }

    [Fact]
    public void Pausing_during_the_second_before_the_win_still_wins_after_resuming()
    {
        var f = new PlayFixture(Triple).Start();
        f.ClearBoard();
        f.Play.OnPauseGameClick();
        // No time passes between pausing and resuming, so the whole delay still lies ahead when
        // play goes on.
        f.Play.UnPause();
        f.Game.Host.Advance(1.1f);
        Assert.Equal(PlayGameController.GameStatus.Win, f.Play.CurrentStatus);
    }

    [Fact]
    public void A_win_that_lands_while_paused_is_not_won_again_on_resume()
    {
        var f = new PlayFixture(Triple).Start();
        f.ClearBoard();
        f.Play.OnPauseGameClick();
        // The delay keeps running during the pause, so the win lands before the game is resumed.
        f.Game.Host.Advance(1.5f);
        Assert.Equal(PlayGameController.GameStatus.Win, f.Play.CurrentStatus);
        int coins = f.Db.COIN;

        f.Play.Pause!.GetComponent<Tilestack.Game.Shell.PauseGameController>()!.OnResumeClick();
        f.Game.Host.Advance(1.5f);
        // Taken after a resume and another 1.5 seconds, the counters still at 1 show that no
        // second win was scheduled.
        Assert.Equal(1, f.Db.GAME_PLAY_NUM);
        Assert.Equal(coins, f.Db.COIN);
        Assert.Equal(1, InGameData.gamePlayNum);
    }

    [Fact]
    public void A_board_cleared_just_before_leaving_still_counts_but_opens_no_dialog_over_the_menus()
    {
        var f = new PlayFixture(Triple, levels: 2).Start();
        f.ClearBoard();
        // Leaves before the win is due. The result must still be stored and the next level opened,
        // but without dialog or sound over the level list.
        f.Play.OnBackClick();
        f.Game.Host.Advance(2.5f);

        Assert.Equal(PlayGameController.GameStatus.Win, f.Play.CurrentStatus);
        // An instant clear may store a time of 0, so three stars also count as proof that the win
        // was recorded.
        Assert.True(f.Hub.AllMapData[0].Score > 0 || f.Hub.AllMapData[0].Star == 3);
        Assert.False(f.Hub.AllMapData[1].IsLock);
        Assert.False(f.Play.Win!.ActiveSelf);
        Assert.DoesNotContain("Win", f.Game.Services.Audio.PlayedClips());
        Assert.True(f.Hub.LevelController!.IsShowing);
    }
}
