/*
 * Checks the booster shop: buying with coins, buying by watching a video, how prices and buttons
 * follow the balance, and where back leads. Most tests start from OpenShop, which enters through
 * home's shop button with a given balance. Coins are read and written through
 * DBController.Instance and booster counts through the hub's state, so a purchase is checked on
 * both sides: what was paid and what was added.
 */
using Tilestack.Game.Data;
using Tilestack.Game.Play;
using Tilestack.Game.Services;
using Tilestack.Game.Shop;
using Tilestack.Game.Tests.Shell;
using Tilestack.Platform.Ads;

namespace Tilestack.Game.Tests.Shop;

public class ShopScreenTests
{
    /// <summary>
    /// The balance is set after the fixture is built and before the shop opens, so the shop's first
    /// display already uses it.
    /// </summary>
    private static (ShellFixture F, ShopController Shop) OpenShop(int coins)
    {
        var f = new ShellFixture().AtHome();
        DBController.Instance.COIN = coins;
        f.Home.OnShopClick();
        return (f, f.Hub.shopController!);
    }

    private static int Count(ShellFixture f, Booster booster) => f.Hub.State.Boosters.Count(booster);

    /// <summary>
    /// The offset is counted from the button's price: 0 is exactly enough and -1 is one coin short.
    /// </summary>
    [Theory]
    [InlineData("OnClickBuyHintx1", 0, true)]
    [InlineData("OnClickBuyHintx1", -1, false)]
    [InlineData("OnClickBuyUndox1", 0, true)]
    [InlineData("OnClickBuyShufflex5", 0, true)]
    [InlineData("OnClickBuyUndox5", -1, false)]
    public void A_coin_button_buys_when_the_balance_reaches_the_price_and_shows_beforehand_when_it_does_not(string name, int offset, bool buys)
    {
        var deal = ShopDeal.Named(name);
        var (f, shop) = OpenShop(0);
        // The price is known only once the shop is open, so the shop opens with 0 coins and the
        // balance changes under it. The button must therefore refresh on a balance change, not
        // just on opening.
        int price = shop.PriceOf(deal);
        DBController.Instance.COIN = price + offset;

        // The balance decides how the button looks before any tap.
        Assert.Equal(buys, shop.CoinButtons[name].Interactable);
        shop.HandlerOf(deal)();

        // A purchase at the exact price leaves 0; a refused one leaves price - 1 untouched.
        Assert.Equal(buys ? 0 : price - 1, DBController.Instance.COIN);
        Assert.Equal(buys ? deal.Count : 0, Count(f, deal.Booster));
        Assert.Equal(DBController.Instance.COIN.ToString(), shop.showCoin!.Content);
    }

    [Fact]
    public void A_five_pack_of_shuffles_adds_exactly_five_and_takes_exactly_the_pack_price()
    {
        var (f, shop) = OpenShop(1000);
        // Starting from 2 tells adding from overwriting: 2 + 5 gives 7, where a plain assignment
        // would give 5.
        f.Hub.AddShuffle(2);

        shop.OnClickBuyShufflex5();

        Assert.Equal(7, Count(f, Booster.Shuffle));
        Assert.Equal(1000 - shop.pricex5, DBController.Instance.COIN);
        Assert.Equal((0, 0), (Count(f, Booster.Hint), Count(f, Booster.Undo)));
    }

    [Fact]
    public void A_short_balance_colours_the_coin_prices_red_and_earning_coins_clears_them()
    {
        var (_, shop) = OpenShop(0);
        Assert.Equal(PriceButton.ShortColor, shop.priceHintx1!.Color);
        Assert.Equal(PriceButton.ShortColor, shop.priceUndox5!.Color);

        // Exactly the single price is enough to clear the single item's red, while the five-pack
        // stays out of reach.
        DBController.Instance.COIN = shop.pricex1;

        Assert.NotEqual(PriceButton.ShortColor, shop.priceHintx1.Color);
        Assert.Equal(PriceButton.ShortColor, shop.priceUndox5.Color);
    }

    [Theory]
    [InlineData("ViewAdsHintx1", Booster.Hint, 1)]
    [InlineData("ViewAdsShufflex1", Booster.Shuffle, 1)]
    [InlineData("ViewAdsUndox1", Booster.Undo, 1)]
    [InlineData("ViewAdsHintx5", Booster.Hint, 5)]
    [InlineData("ViewAdsShufflex5", Booster.Shuffle, 5)]
    [InlineData("ViewAdsUndox5", Booster.Undo, 1)]
    public void A_video_button_pays_its_count_when_the_video_is_watched_and_nothing_when_none_is_ready(string name, Booster booster, int granted)
    {
        var (f, shop) = OpenShop(0);
        var ads = (LocalAdMediation)AdController.Instance.Mediation;
        // The ad service is ready but holds no video yet, so the first tap below must grant
        // nothing.
        ads.CompleteInitialization();

        shop.HandlerOf(ShopDeal.Named(name))();
        Assert.Equal(0, Count(f, booster));

        // With a rewarded video that will be watched to its end, the same handler now pays out.
        // The balance is still 0 afterwards, so the video took no coins and gave none.
        ads.Provide(AdKind.Rewarded, LocalAdOutcome.Completed);
        shop.HandlerOf(ShopDeal.Named(name))();
        Assert.Equal(granted, Count(f, booster));
        Assert.Equal(0, DBController.Instance.COIN);
    }

    [Fact]
    public void A_booster_with_none_left_opens_the_shop_and_back_resumes_the_same_game_with_the_new_count()
    {
        var f = new ShellFixture().AtHome();
        EscapeKeyTests.StartGame(f);
        var play = f.Scene.Play;
        // ToList takes a copy, so the later comparison is with the tiles as they were before the
        // shop opened.
        var tiles = play.AllCardTemplateHandler.ToList();
        DBController.Instance.COIN = 100;

        // No hint is in stock, so this tap opens the shop and pauses the game instead of using
        // one.
        play.OnHightLightClick();
        var shop = f.Hub.shopController!;
        Assert.True(shop.IsShowing);
        Assert.Equal(PlayGameController.GameStatus.Pause, play.CurrentStatus);
        shop.OnClickBuyHintx1();
        shop.OnBtnBack();

        Assert.True(play.IsShowing);
        Assert.Equal(PlayGameController.GameStatus.Normal, play.CurrentStatus);
        Assert.Equal(tiles, play.AllCardTemplateHandler);
        Assert.Equal(PlayTitles.Counter(1), play.HintNum!.Content);
        Assert.Equal(100 - shop.pricex1, DBController.Instance.COIN);
    }

    [Fact]
    public void From_home_back_shows_home()
    {
        var (f, shop) = OpenShop(0);
        // Home must be hidden at this point, or the check after back would pass without back doing
        // anything.
        Assert.False(f.Home.IsShowing);

        shop.OnBtnBack();

        Assert.True(f.Home.IsShowing);
        Assert.False(shop.IsShowing);
    }
}
