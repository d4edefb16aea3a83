using Tilestack.Game.Play;
using Tilestack.Game.Services;
using Tilestack.Platform.Review;

namespace Tilestack.Game.Tests.Play;

public class PacingTests
{
    [Theory]
    // Games finished; what follows with the default values (first review at 7, then every 40, an interstitial every 2).
    [InlineData(1, PacingRule.After.Nothing)]
    [InlineData(2, PacingRule.After.Interstitial)]
    [InlineData(6, PacingRule.After.Interstitial)]
    [InlineData(7, PacingRule.After.Review)]
    [InlineData(8, PacingRule.After.Interstitial)]
    [InlineData(46, PacingRule.After.Interstitial)]
    [InlineData(47, PacingRule.After.Review)]
    [InlineData(87, PacingRule.After.Review)]
    [InlineData(88, PacingRule.After.Interstitial)]
    public void Defaults_ask_for_a_review_after_games_7_47_87_and_show_an_interstitial_after_even_ones(long games, PacingRule.After after) =>
        Assert.Equal(after, PacingRule.For(games, 7, 40, 2));

    [Theory]
    // A review before the first review game: the remainder of a negative multiple is 0 too.
    [InlineData(10, 50, 40, 2, PacingRule.After.Review)]
    // Zero gaps never divide: a review only at the first review game, and no interstitials.
    [InlineData(7, 7, 0, 0, PacingRule.After.Review)]
    [InlineData(47, 7, 0, 0, PacingRule.After.Nothing)]
    [InlineData(4, 7, -3, 0, PacingRule.After.Nothing)]
    [InlineData(1, 1, 1, 1, PacingRule.After.Review)]
    public void Odd_remote_values_never_divide_by_zero(long games, long reviewAt, long reviewEvery, int interEvery, PacingRule.After after) =>
        Assert.Equal(after, PacingRule.For(games, reviewAt, reviewEvery, interEvery));

    [Fact]
    public void The_seventh_finished_game_of_a_run_asks_for_the_review_and_the_count_belongs_to_the_run()
    {
        var f = new PlayFixture(PlayFixture.Flat(3, types: 1, time: 1)).Start();
        for (int game = 1; game <= 7; game++)
        {
            f.Game.Host.Advance(1.1f);
            Assert.Equal(game, InGameData.gamePlayNum);
            f.Play.LoseDialog!.OnRetryClick();
        }
        f.Game.Host.Step(3);
        var review = (LocalStoreReview)InAppReviewController.Instance.Review;
        Assert.Equal(1, review.RequestCount);

        var other = new PlayFixture(PlayFixture.Flat(3, types: 1)).Start();
        Assert.Equal(0, InGameData.gamePlayNum);
    }
}
