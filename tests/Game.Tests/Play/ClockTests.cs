/*
 * Plays levels against the game clock and checks what each counted second does to the stars, the
 * time bar and the end of the game. Each test starts a flat level of three tiles with its own
 * limit and advances the headless host, making no moves, so time alone decides the result.
 * Advances stop a fraction past a whole second to stay clear of the frame on which it is counted.
 */
using Tilestack.Game.Play;

namespace Tilestack.Game.Tests.Play;

public class ClockTests
{
    /// <summary>
    /// The rows straddle a quarter, a half and three quarters of the limit. The boundary second
    /// still keeps its star: 30 of 120 shows three, 31 shows two.
    /// </summary>
    [Theory]
    // Seconds played of 120; stars shown.
    [InlineData(30, 3)]
    [InlineData(31, 2)]
    [InlineData(60, 2)]
    [InlineData(61, 1)]
    [InlineData(90, 1)]
    [InlineData(91, 0)]
    public void Stars_follow_the_share_of_the_time_used(int seconds, int stars)
    {
        Assert.Equal(stars, StarRule.Stars(seconds, 120));

        var f = new PlayFixture(PlayFixture.Flat(3, types: 1, time: 120)).Start();
        f.Game.Host.Advance(seconds + 0.2f);
        Assert.Equal(seconds, f.Play.CurrentTime);
        Assert.Equal(stars, f.Play.currentStar);
        // A lost star starts fading at once, so counting full alpha leaves it out even mid-fade.
        Assert.Equal(stars, f.Play.StarList.Count(s => s.Color.A == 1f));
        Assert.Equal((120 - seconds) / 120f, f.Play.Slider!.FillAmount, 3);
    }

    [Fact]
    public void The_game_is_lost_when_the_60th_second_completes()
    {
        var f = new PlayFixture(PlayFixture.Flat(3, types: 1, time: 60)).Start();
        f.Game.Host.Advance(59.5f);
        Assert.Equal(PlayGameController.GameStatus.Normal, f.Play.CurrentStatus);
        // After 59.5 seconds only 59 are counted, which leaves one sixtieth of the bar.
        Assert.Equal(1 / 60f, f.Play.Slider!.FillAmount, 3);
        f.Game.Host.Advance(0.6f);
        Assert.Equal(PlayGameController.GameStatus.Lose, f.Play.CurrentStatus);
        Assert.True(f.Play.Lose!.ActiveSelf);
        Assert.Equal(60, f.Play.CurrentTime);
        // The counter is static, so exactly 1 also requires that it began this test at zero.
        Assert.Equal(1, InGameData.gamePlayNum);
    }

    [Fact]
    public void A_zero_limit_loses_after_one_second_and_paused_time_does_not_count()
    {
        var zero = new PlayFixture(PlayFixture.Flat(3, types: 1, time: 0)).Start();
        zero.Game.Host.Advance(1.05f);
        Assert.Equal(PlayGameController.GameStatus.Lose, zero.Play.CurrentStatus);

        var f = new PlayFixture(PlayFixture.Flat(3, types: 1, time: 60)).Start();
        f.Game.Host.Advance(10.5f);
        f.Play.OnPauseGameClick();
        f.Game.Host.Advance(30f);
        // Ten seconds are counted when the pause comes. The second under way still completes,
        // making 11, and the rest of the 30 adds nothing.
        Assert.Equal(11, f.Play.CurrentTime);
        f.Play.Pause!.GetComponent<Tilestack.Game.Shell.PauseGameController>()!.OnResumeClick();
        f.Game.Host.Advance(5f);
        Assert.Equal(16, f.Play.CurrentTime);
    }

    [Fact]
    public void A_star_lost_just_before_a_resume_stays_hidden()
    {
        var f = new PlayFixture(PlayFixture.Flat(3, types: 1, time: 120)).Start();
        // The third star goes when the 31st second is counted; resume while it fades out.
        f.Game.Host.Advance(31.2f);
        Assert.Equal(2, f.Play.currentStar);
        f.Play.OnPauseGameClick();
        f.Play.UnPause();
        f.Game.Host.Advance(1f);
        // The resume must neither bring the third star back nor leave it half faded.
        Assert.Equal(new[] { 1f, 1f, 0f }, f.Play.StarList.Select(s => s.Color.A));
    }
}
