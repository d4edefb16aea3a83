/*
 * Checks the offers that sell a booster during a game, for coins or for a watched video. Game
 * brings the whole game from the home screen into a level and sets the balance, then Offer opens
 * the popup for one booster and returns its price button. The tests act on that button, or tap
 * through the host where hit testing matters, and compare coins, booster counts and play status
 * afterwards.
 */
using Tilestack.Game.Data;
using Tilestack.Game.Play;
using Tilestack.Game.Services;
using Tilestack.Game.Shop;
using Tilestack.Game.Tests.Shell;
using Tilestack.Platform.Ads;

namespace Tilestack.Game.Tests.Shop;

public class OfferTests
{
    /// <summary>
    /// The balance is written last, once the game has started, so the tests begin with exactly this
    /// many coins. It is set through the shared DBController instance, which is why the fixture has
    /// to exist first.
    /// </summary>
    private static (ShellFixture F, PlayGameController Play) Game(int coins)
    {
        var f = new ShellFixture().AtHome();
        EscapeKeyTests.StartGame(f);
        DBController.Instance.COIN = coins;
        return (f, f.Scene.Play);
    }

    /// <summary>
    /// Opening the popup comes first because the button's state follows the balance at that moment;
    /// set the coins before calling this.
    /// </summary>
    private static PriceButton Offer(PlayGameController play, Booster booster)
    {
        play.OnOfferClick(booster);
        return play.OfferPopup(booster)!.GetComponentInChildren<PriceButton>()!;
    }

    [Fact]
    public void An_offer_made_while_the_balance_was_short_stays_disabled_after_the_player_earns_coins()
    {
        // 99 coins is one short of the price of 100, the nearest balance that must still be
        // refused.
        var (f, play) = Game(99);
        var offer = Offer(play, Booster.Hint);
        f.Host.Step();

        DBController.Instance.COIN = 500;
        f.Host.Step();
        // The player can only tap it, and a disabled button takes no tap.
        f.Host.Tap(offer.Node);

        Assert.False(offer.thisBtn!.Interactable);
        Assert.Equal(PriceButton.ShortColor, offer._priceText!.Color);
        Assert.Equal("100", offer._priceText.Content);
        Assert.Equal(500, DBController.Instance.COIN);
        Assert.Equal(0, f.Hub.GetHint());
    }

    [Theory]
    [InlineData(Booster.Hint)]
    [InlineData(Booster.Undo)]
    [InlineData(Booster.Shuffle)]
    public void An_offer_that_could_be_paid_sells_one_closes_resumes_the_game_and_never_takes_the_balance_below_zero(Booster booster)
    {
        var (f, play) = Game(100);
        var offer = Offer(play, booster);
        Assert.True(offer.thisBtn!.Interactable);
        Assert.Equal(PlayGameController.GameStatus.Pause, play.CurrentStatus);

        offer.ItemBuyClick();
        // The second click finds a balance of 0 and a closed popup. It must neither sell a second
        // booster nor take the balance to -100.
        offer.ItemBuyClick();

        Assert.Equal(0, DBController.Instance.COIN);
        Assert.Equal(1, f.Hub.State.Boosters.Count(booster));
        Assert.False(play.OfferPopup(booster)!.ActiveSelf);
        Assert.Equal(PlayGameController.GameStatus.Normal, play.CurrentStatus);
        Assert.Equal(PlayTitles.Counter(1), (booster switch { Booster.Hint => play.HintNum, Booster.Undo => play.UndoNum, _ => play.ShuffleNum })!.Content);
    }

    [Fact]
    public void A_watched_video_pays_one_booster_even_with_no_coins()
    {
        var (f, play) = Game(0);
        var ads = (LocalAdMediation)AdController.Instance.Mediation;
        ads.CompleteInitialization();
        // The outcome has to be provided before the click, so that a finished video is ready when
        // the button asks for one.
        ads.Provide(AdKind.Rewarded, LocalAdOutcome.Completed);

        Offer(play, Booster.Undo).OnWatchAdClick();

        Assert.Equal(1, f.Hub.GetUndo());
        Assert.False(play.AddUndo!.ActiveSelf);
    }

    [Fact]
    public void The_plus_beside_a_booster_opens_its_offer_through_a_tap()
    {
        var (f, play) = Game(0);
        // A real tap on the child node proves that the plus receives it, rather than the booster
        // button around it.
        f.Host.Tap(play.UndoBtn!.Node.Find("Offer")!);

        Assert.True(play.AddUndo!.ActiveSelf);
        Assert.False(f.Hub.shopController!.IsShowing);
    }
}
