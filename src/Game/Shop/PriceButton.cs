using Tilestack.Game.Data;
using Tilestack.Game.Services;
using Tilestack.Game.Shell;
using Tilestack.Platform.Graphics;
using Tilestack.Platform.Scene;
using Tilestack.Platform.UI;

namespace Tilestack.Game.Shop;

/// <summary>
/// The in-play offer of one booster, for coins or for a rewarded video. It judges the balance once, when it is
/// created: an offer opened while the player was short stays disabled, so the popup is built anew for each opening.
/// </summary>
public class PriceButton : Component
{
    /// <summary>A price the balance can't pay.</summary>
    public static readonly Rgba ShortColor = new(1, 0, 0, 1);

    public Text? _priceText;
    public Button? thisBtn;
    public int itemPrice = 100;

    private bool _prepared;

    protected override void Start() => Prepare();

    /// <summary>Shows the price, and whether the balance can pay it; the template calls it as soon as the button is built.</summary>
    public void Prepare()
    {
        if (_prepared) return;
        _prepared = true;
        if (_priceText != null) _priceText.Content = itemPrice.ToString(System.Globalization.CultureInfo.InvariantCulture);
        if (DBController.Instance.COIN >= itemPrice) return;
        if (thisBtn != null) thisBtn.Interactable = false;
        if (_priceText != null) _priceText.Color = ShortColor;
    }

    public void ItemBuyClick()
    {
        SoundManager.instance?.SoundOn(SoundIngame.Click);
        var db = DBController.Instance;
        if (db.COIN < itemPrice) return;
        db.COIN -= itemPrice;
        Deliver();
    }

    public void OnWatchAdClick()
    {
        SoundManager.instance?.SoundOn(SoundIngame.Click);
        AdController.Instance.ShowRewardedAd(Deliver);
    }

    /// <summary>Grants the booster of the button's kind.</summary>
    public virtual void BuyItem()
    {
    }

    private void Deliver()
    {
        BuyItem();
        // The popup is the parent of the button's parent; a video paid after it was rebuilt still pays.
        if (!Node.IsDestroyed) Node.Parent?.Parent?.SetActive(false);
        SceneManager.instance?.PlayGameController?.UpdateBtn();
    }
}
