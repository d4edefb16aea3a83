/*
 * Checks the labels of the play screen: stage titles, the daily date and the booster counters.
 * Titles and counters are tested both as direct PlayTitles calls and as the text a started game
 * shows, so a screen that stops using the helper fails too.
 */
using Tilestack.Game.Play;
using Tilestack.Game.Shell;

namespace Tilestack.Game.Tests.Play;

public class TitleTests
{
    /// <summary>
    /// Levels count from 1, so a multiple of sixty closes its stage: 60 is still in stage 1 and 61
    /// opens stage 2.
    /// </summary>
    [Theory]
    [InlineData(1, "STAGE 1 - 1")]
    [InlineData(60, "STAGE 1 - 60")]
    [InlineData(61, "STAGE 2 - 1")]
    [InlineData(360, "STAGE 6 - 60")]
    public void A_level_is_titled_by_its_stage_of_sixty_and_its_place_in_it(int level, string title) =>
        Assert.Equal(title, PlayTitles.LevelName(level));

    [Fact]
    public void Level_61_on_the_screen_reads_stage_2_level_1()
    {
        var f = new PlayFixture(PlayFixture.Flat(3, types: 1), levels: 61).Start(61);
        Assert.Equal("STAGE 2 - 1", f.Play._levelText!.Content);
    }

    [Fact]
    public void A_daily_game_shows_its_date_in_the_notice_and_the_title_and_the_notice_leaves_after_five_seconds()
    {
        var f = new PlayFixture(PlayFixture.Flat(3, types: 1), levels: 70, mode: SceneManager.GameMode.Daily);
        // The daily steps are called one by one in place of Start, so the date is given before the
        // screen is shown.
        f.Play.showDaily(new DateTime(2024, 3, 5));
        f.Hub.m_GameMode = SceneManager.GameMode.Daily;
        f.Game.Scene.Daily.CurrentDaily = 64;
        f.Play.InitTable();
        f.Play.ShowPlayGame();
        f.Play.delayHideDailyNotif();

        Assert.EndsWith("3/5/2024", f.Play.DailyText!.Content);
        Assert.Equal("Playing Daily Challenge 3/5/2024", f.Play.DailyText.Content);
        Assert.Equal("DATE Mar - 5", f.Play._levelText!.Content);
        Assert.True(f.Play.DailyNotif!.ActiveSelf);
        // The two advances add up to 5.1 seconds and so bracket the five-second limit from both
        // sides.
        f.Game.Host.Advance(4.9f);
        Assert.True(f.Play.DailyNotif.ActiveSelf);
        f.Game.Host.Advance(0.2f);
        Assert.False(f.Play.DailyNotif.ActiveSelf);
    }

    [Theory]
    [InlineData(0, "+")]
    [InlineData(1, "1")]
    [InlineData(12, "12")]
    public void A_booster_counter_shows_its_count_or_a_plus_when_none_is_left(int count, string shown)
    {
        Assert.Equal(shown, PlayTitles.Counter(count));
        var f = new PlayFixture(PlayFixture.Flat(3, types: 1));
        // Stock is added before Start, so the label must show it once the game is open.
        f.Hub.AddShuffle(count);
        f.Start();
        Assert.Equal(shown, f.Play.ShuffleNum!.Content);
    }
}
