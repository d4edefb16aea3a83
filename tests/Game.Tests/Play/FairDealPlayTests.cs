using Tilestack.Game.Board.Bot;
using Tilestack.Game.Data;
using Tilestack.Game.Shell;
using Tilestack.TestKit;

namespace Tilestack.Game.Tests.Play;

/// <summary>The fair-deal switch decides which seed a classic game is dealt from, and the bot wins the board the player gets.</summary>
public class FairDealPlayTests
{
    // Levels from every map, the hardest deals of the last one among them.
    private static readonly int[] Sample = [5, 70, 140, 199, 250, 299, 331, 349, 356, 360];

    private static SceneKit Kit(bool fair, int seed = 3)
    {
        var kit = new SceneKit(new SceneOptions { Resources = TestServices.ShippedResources(), Seed = seed });
        if (fair) PlayerState.Of(kit.Scene.Play.Scene).Switches.FlipFairDeals();
        // The deal cap, not the machine's speed, bounds the search here.
        kit.Scene.Play.FairDealBudget = Timeout.InfiniteTimeSpan;
        return kit;
    }

    private static void Open(SceneKit kit, int level)
    {
        kit.Hub.CurrentMapData = kit.Hub.AllMapData[level - 1];
        kit.Scene.Play.InitTable();
        kit.Host.Step(2);
    }

    [Fact]
    public void Switched_on_every_classic_board_dealt_is_one_the_bot_wins_and_its_checks_are_counted()
    {
        var kit = Kit(fair: true);
        kit.OpenLevel(Sample[0]);
        var play = kit.Scene.Play;
        int checkedDeals = play.LastFairDeal!.Value.DealsChecked;
        Assert.True(FairDeal.Winnable(play.Board!), $"level {Sample[0]}");
        foreach (int level in Sample.Skip(1))
        {
            Open(kit, level);
            var choice = play.LastFairDeal!.Value;
            Assert.True(choice.Winnable, $"level {level}: no win in {choice.DealsChecked} deals");
            Assert.Equal(choice.Seed, play.DealSeed);
            Assert.True(FairDeal.Winnable(play.Board!), $"level {level}: the board on screen is not the one the bot won");
            checkedDeals += choice.DealsChecked;
        }
        Assert.Equal(checkedDeals, PlayerState.Of(kit.Scene.Play.Scene).Statistics.DealsChecked);
        Assert.True(checkedDeals > Sample.Length, "no level needed a second deal, so the retry was never shown");
    }

    [Fact]
    public void Switched_off_the_board_is_dealt_from_the_first_seed_drawn_and_nothing_is_checked()
    {
        var off = Kit(fair: false);
        var on = Kit(fair: true);
        off.OpenLevel(1);
        on.OpenLevel(1);
        Assert.Null(off.Scene.Play.LastFairDeal);
        Assert.Equal(0, PlayerState.Of(off.Scene.Play.Scene).Statistics.DealsChecked);
        // Level 1 is won on its first deal, so both games start from the same draw of the scene's random.
        Assert.Equal(1, on.Scene.Play.LastFairDeal!.Value.DealsChecked);
        Assert.Equal(off.Scene.Play.DealSeed, on.Scene.Play.DealSeed);
    }

    [Fact]
    public void A_daily_game_is_dealt_as_usual_with_the_switch_on()
    {
        var kit = Kit(fair: true);
        kit.OpenLevel(1, SceneManager.GameMode.Daily);
        Assert.Null(kit.Scene.Play.LastFairDeal);
        Assert.Equal(0, PlayerState.Of(kit.Scene.Play.Scene).Statistics.DealsChecked);
    }
}
