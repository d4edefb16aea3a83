using Tilestack.Game.Data;
using Tilestack.Game.Scene.Ui;
using Tilestack.Game.Services;
using Tilestack.Game.Shell;
using Tilestack.Platform.Graphics;
using Tilestack.Platform.Scene;
using Tilestack.Platform.UI;

namespace Tilestack.Game.Shop;

/// <summary>The booster shop: coins or rewarded videos into hints, shuffles and undos.</summary>
public sealed class ShopController : Component
{
    /// <summary>The screen is on show; read by the hub's back key and gift button rules.</summary>
    public bool IsShowing;

    /// <summary>The booster panel; set by the scene. Back does nothing while it is switched off.</summary>
    public SceneNode? shopPanel;

    /// <summary>Price labels of the six coin buttons; set by the scene.</summary>
    public Text? priceHintx1, priceShufflex1, priceUndox1, priceHintx5, priceShufflex5, priceUndox5;

    /// <summary>Coins for any single booster, and for any pack of five; scene settings.</summary>
    public int pricex1 = 60;
    public int pricex5 = 250;

    public Text? showCoin;

    /// <summary>The six coin buttons by deal name, so they can show ahead of a tap that the balance falls short.</summary>
    public readonly Dictionary<string, Button> CoinButtons = new();

    private PlayerState? _state;

    protected override void Start()
    {
        _state = PlayerState.Of(Scene);
        _state.Wallet.Changed += OnCoinChanged;
        OnCoinChanged(_state.Wallet.Coin);
    }

    protected override void OnDestroy()
    {
        if (_state != null) _state.Wallet.Changed -= OnCoinChanged;
    }

    public void ShowShop()
    {
        IsShowing = true;
        Navigator.Of(SceneManager.instance).Show(NavScreen.Shop, Node);
        OnCoinChanged(DBController.Instance.COIN);
    }

    public void HideShop()
    {
        IsShowing = false;
        Navigator.Of(SceneManager.instance).Hide(NavScreen.Shop, Node);
    }

    /// <summary>The back button and the device back key: into the paused game when one waits, else to the last menu.</summary>
    public void OnBtnBack()
    {
        SoundManager.instance?.SoundOn(SoundIngame.Back);
        if (shopPanel != null && !shopPanel.ActiveInHierarchy) return;
        HideShop();
        ShopReturnRoute.Leave(SceneManager.instance);
    }

    public int PriceOf(ShopDeal deal) => deal.Pack ? pricex5 : pricex1;

    public void OnClickBuyHintx1() => Buy("OnClickBuyHintx1");
    public void OnClickBuyShufflex1() => Buy("OnClickBuyShufflex1");
    public void OnClickBuyUndox1() => Buy("OnClickBuyUndox1");
    public void OnClickBuyHintx5() => Buy("OnClickBuyHintx5");
    public void OnClickBuyShufflex5() => Buy("OnClickBuyShufflex5");
    public void OnClickBuyUndox5() => Buy("OnClickBuyUndox5");

    public void ViewAdsHintx1() => Watch("ViewAdsHintx1");
    public void ViewAdsShufflex1() => Watch("ViewAdsShufflex1");
    public void ViewAdsUndox1() => Watch("ViewAdsUndox1");
    public void ViewAdsHintx5() => Watch("ViewAdsHintx5");
    public void ViewAdsShufflex5() => Watch("ViewAdsShufflex5");
    public void ViewAdsUndox5() => Watch("ViewAdsUndox5");

    /// <summary>The handler of a deal, for the scene to bind to its button.</summary>
    public Action HandlerOf(ShopDeal deal) => deal.ByVideo ? () => Watch(deal.Name) : () => Buy(deal.Name);

    private void Buy(string name)
    {
        SoundManager.instance?.SoundOn(SoundIngame.Click);
        var deal = ShopDeal.Named(name);
        var db = DBController.Instance;
        int price = PriceOf(deal);
        // A short balance buys nothing and says nothing; the button already shows it can't be paid.
        if (db.COIN < price) return;
        db.COIN -= price;
        Grant(deal);
    }

    private void Watch(string name)
    {
        SoundManager.instance?.SoundOn(SoundIngame.Click);
        var deal = ShopDeal.Named(name);
        // The payout writes the count alone, so a video that ends after the shop closed still pays.
        var scene = Scene;
        AdController.Instance.ShowRewardedAd(() => PlayerState.Of(scene).Boosters.Add(deal.Booster, deal.Count));
    }

    private void Grant(ShopDeal deal) => PlayerState.Of(Scene).Boosters.Add(deal.Booster, deal.Count);

    private void OnCoinChanged(int coin)
    {
        if (showCoin != null) showCoin.Content = coin.ToString(System.Globalization.CultureInfo.InvariantCulture);
        foreach (var (name, button) in CoinButtons)
        {
            bool affordable = coin >= PriceOf(ShopDeal.Named(name));
            button.Interactable = affordable;
            var label = PriceLabel(name);
            if (label != null) label.Color = affordable ? Palette.Light : PriceButton.ShortColor;
        }
    }

    private Text? PriceLabel(string name) => name switch
    {
        "OnClickBuyHintx1" => priceHintx1,
        "OnClickBuyShufflex1" => priceShufflex1,
        "OnClickBuyUndox1" => priceUndox1,
        "OnClickBuyHintx5" => priceHintx5,
        "OnClickBuyShufflex5" => priceShufflex5,
        "OnClickBuyUndox5" => priceUndox5,
        _ => null,
    };
}
