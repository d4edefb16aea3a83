/*
 * Tests the remaining-time text first as a plain conversion from seconds, then on a running game
 * whose clock moves only when the test advances the host. A last test compares the star positions
 * with the ticks on the bar.
 */
using Tilestack.Game.Play;

namespace Tilestack.Game.Tests.Play;

public class TimeLeftTests
{
    /// <summary>
    /// Minutes never roll over into hours, so 7200 reads 120:00, and a negative time reads as zero.
    /// </summary>
    [Theory]
    [InlineData(0, "0:00")]
    [InlineData(9, "0:09")]
    [InlineData(65, "1:05")]
    [InlineData(600, "10:00")]
    [InlineData(-3, "0:00")]
    [InlineData(7200, "120:00")]
    public void Time_left_reads_minutes_and_two_digit_seconds(int seconds, string text) =>
        Assert.Equal(text, TimeLeftText.For(seconds));

    [Fact]
    public void The_time_bar_counts_down_to_zero_as_the_game_is_lost()
    {
        var f = new PlayFixture(PlayFixture.Flat(21, types: 7, time: 90)).Start();
        Assert.Equal("1:30", f.Play.TimeLeft!.Content);
        // This leaves 84.95 seconds, shown as 85, so the started second still counts.
        f.Game.Host.Advance(5.05f);
        Assert.Equal("1:25", f.Play.TimeLeft.Content);
        f.Game.Host.Advance(90f);
        Assert.Equal("0:00", f.Play.TimeLeft.Content);
        Assert.Equal(PlayGameController.GameStatus.Lose, f.Play.CurrentStatus);
    }

    [Fact]
    public void Each_star_sits_on_a_cut_off_tick_of_the_bar()
    {
        var f = new PlayFixture(PlayFixture.FlatLevel).Start();
        var screen = f.Play.Node;
        for (int i = 0; i < 3; i++)
        {
            var tick = screen.Children.Single(c => c.Name == "StarCut" + (i + 1));
            Assert.Equal(f.Play.StarList[i].Node.Position.X, tick.Position.X, 0.5f);
        }
    }
}
