using Tilestack.Game.Data;
using Tilestack.Game.Shell;
using Tilestack.Platform.Scene;
using Tilestack.Platform.UI;

namespace Tilestack.Game.Shop;

/// <summary>
/// One card of the theme shop. It holds its stored entry itself, so what it changes is what gets stored, and
/// redraws its buttons from that entry every frame, so a change made elsewhere shows at once.
/// </summary>
public abstract class ThemeCard : Component
{
    public Button? btnBuy, btnSelect, btnSelected;
    public SceneNode? isLock;
    public Image? bgImg;
    public Text? priceTxt;
    public BgStatus bgStatus;
    public Action? buyCompleteCallBack;

    protected int id;
    private int _price;

    public int Id => id;

    /// <summary>The card's stored entry's status; the entry itself is held by the card kind.</summary>
    protected abstract BgStatus Status { get; set; }

    /// <summary>Every stored entry of the card's list, with their statuses.</summary>
    protected abstract IEnumerable<(int Id, Func<BgStatus> Get, Action<BgStatus> Set)> Entries { get; }

    /// <summary>Stores the card's whole list again.</summary>
    protected abstract void StoreList();

    /// <summary>What the other facility and the screen learn of a purchase and of a selection.</summary>
    protected abstract void Bought(SceneManager hub);
    protected abstract void Selected(SceneManager hub);

    /// <summary>The card kind's log line after a purchase or a selection, if it writes one.</summary>
    protected virtual void LogBought() { }
    protected virtual void LogUnselected(int entryId, BgStatus status) { }

    /// <summary>Runs after a selection has been stored.</summary>
    protected virtual void AfterSelect() { }

    protected void Init(int catalogueId, int price, Platform.Graphics.Sprite? picture)
    {
        id = catalogueId;
        _price = price;
        if (bgImg != null) bgImg.Sprite = picture;
        if (priceTxt != null) priceTxt.Content = price.ToString(System.Globalization.CultureInfo.InvariantCulture);
        bgStatus = Status;
        ShowButtons(bgStatus);
    }

    protected override void Update(float deltaTime) => ShowButtons(Status);

    public void BuyTheme()
    {
        SoundManager.instance?.SoundOn(SoundIngame.Click);
        int price = ShownPrice();
        var db = DBController.Instance;
        if (Status == BgStatus.NOTBOUGHT && db.COIN >= price)
        {
            Status = BgStatus.ISBOUGHT;
            db.COIN -= price;
            btnBuy?.Node.SetActive(false);
            isLock?.SetActive(false);
            btnSelect?.Node.SetActive(true);
            var hub = SceneManager.instance;
            if (hub != null) Bought(hub);
            buyCompleteCallBack?.Invoke();
        }
        StoreList();
        LogBought();
    }

    public void Select()
    {
        SoundManager.instance?.SoundOn(SoundIngame.Click);
        // A card not bought selects nothing, so it must not unselect the others either: the list would be left
        // with no selected entry and the board with no set to draw.
        var others = Status == BgStatus.NOTBOUGHT ? [] : Entries;
        foreach (var (entryId, get, set) in others)
        {
            if (get() != BgStatus.SELECT) continue;
            set(BgStatus.ISBOUGHT);
            btnSelect?.Node.SetActive(true);
            btnSelected?.Node.SetActive(false);
            LogUnselected(entryId, BgStatus.ISBOUGHT);
        }
        if (Status == BgStatus.ISBOUGHT)
        {
            Status = BgStatus.SELECT;
            btnSelect?.Node.SetActive(false);
            btnSelected?.Node.SetActive(true);
            var hub = SceneManager.instance;
            if (hub != null) Selected(hub);
            buyCompleteCallBack?.Invoke();
        }
        StoreList();
        AfterSelect();
    }

    // The label is what the player was shown; a label that is not a number falls back to the catalogue price.
    private int ShownPrice() =>
        priceTxt != null && int.TryParse(priceTxt.Content, System.Globalization.NumberStyles.None, System.Globalization.CultureInfo.InvariantCulture, out int shown)
            ? shown
            : _price;

    private void ShowButtons(BgStatus status)
    {
        SetShown(btnBuy?.Node, status == BgStatus.NOTBOUGHT);
        SetShown(btnSelect?.Node, status == BgStatus.ISBOUGHT);
        SetShown(btnSelected?.Node, status == BgStatus.SELECT);
        SetShown(isLock, status == BgStatus.NOTBOUGHT);
    }

    private static void SetShown(SceneNode? node, bool shown)
    {
        if (node != null && node.ActiveSelf != shown) node.SetActive(shown);
    }
}
