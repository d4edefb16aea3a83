/*
 * Checks that coins paid near int.MaxValue stop at that limit, in the balance and in the store,
 * whether they come from a win or a reward.
 */
using Tilestack.Game.Tests.Play;
using Tilestack.Game.Rewards;

namespace Tilestack.Game.Tests.Data;

public class CoinLimitTests
{
    private static readonly string Triple = PlayFixture.Flat(3, types: 1, time: 120);

    /// <summary>
    /// The win pays 15 coins: from 16 below the limit it ends 1 short, from 15 below it lands
    /// exactly on it.
    /// </summary>
    [Theory]
    [InlineData(int.MaxValue, int.MaxValue)]
    [InlineData(int.MaxValue - 5, int.MaxValue)]
    [InlineData(int.MaxValue - 15, int.MaxValue)]
    [InlineData(int.MaxValue - 16, int.MaxValue - 1)]
    public void A_three_star_win_near_the_limit_saturates_instead_of_wrapping(int before, int after)
    {
        var f = new PlayFixture(Triple, levels: 2).Start(1);
        f.Db.COIN = before;

        f.ClearBoard();
        f.Game.Host.Advance(1.1f);

        Assert.Equal(after, f.Db.COIN);
        Assert.Equal(after, f.Game.Services.Store.GetInt("COIN"));
    }

    [Fact]
    public void A_reward_paid_at_the_limit_keeps_the_balance_at_the_limit()
    {
        var f = new PlayFixture(Triple).Start(1);
        f.Db.COIN = int.MaxValue - 1;

        // The balance is 1 below the limit, so plain addition would wrap to a negative number in
        // both calls.
        RewardGrant.Coins(100);
        RewardGrant.Coins(int.MaxValue);

        Assert.Equal(int.MaxValue, f.Db.COIN);
    }
}
