using Tilestack.Game.Scene.Ui;
using Tilestack.Game.Services;
using Tilestack.Game.Shop;
using Tilestack.Game.Shell;
using Tilestack.Platform.Graphics;
using Tilestack.Platform.Scene;
using Tilestack.Platform.UI;

namespace Tilestack.Game.Rewards;

/// <summary>
/// The timed gift chest on the menu screens: ready, or dimmed with a countdown until the stored
/// "TIMEGIFT" moment. The hub shows it every frame on the menus, so showing must stay cheap.
/// </summary>
public sealed class GiftController : Component
{
    public static readonly Rgba ReadyColor = Rgba.FromBytes(255, 255, 255, 255);
    public static readonly Rgba CoolingColor = Rgba.FromBytes(255, 255, 255, 80);

    // Set by the scene: the chest button, the question, the chest's own reward panel with its coin
    // text and booster icons, and the countdown.
    public Image? GiftObj;
    public SceneNode? PopUpConfirm;
    public SceneNode? PopUpGift;
    public Text? txtCoin;
    public SceneNode? hint;
    public SceneNode? shuffle;
    public SceneNode? undo;
    public SceneNode? TextTime;
    public Text? TimeCountDown;

    /// <summary>Coins the chest pays: 15 to 19.</summary>
    public const int MinCoins = 15, MaxCoinsExcluded = 20;

    public bool IsShowing;

    private readonly Action _countDown;
    private long _shownSeconds = -1;

    public GiftController() => _countDown = countDown;

    /// <summary>Ticks left of the cooldown.</summary>
    public long TimeGift;

    public void ShowGift()
    {
        IsShowing = true;
        Navigator.Of(SceneManager.instance).Show(NavScreen.Gift, Node);
        HandleCheckCoolDown();
    }

    public void HideGift()
    {
        IsShowing = false;
        Navigator.Of(SceneManager.instance).Hide(NavScreen.Gift, Node);
        cancelCountDown();
    }

    /// <summary>Ready once the stored moment has passed; otherwise dimmed, counting down from it.</summary>
    public void HandleCheckCoolDown()
    {
        // Read once: the hub shows the chest, and so checks it, every frame.
        long left = StoredMoment() - Services.Clock.Ticks;
        // The stored moment is the first at which the chest opens: a first start stores now, and is ready.
        if (left <= 0)
        {
            SetReady(true);
            TextTime?.SetActive(false);
            return;
        }
        SetReady(false);
        TextTime?.SetActive(true);
        CountDownFrom(left);
    }

    public void handleCountDown() => CountDownFrom(StoredMoment() - Services.Clock.Ticks);

    private void CountDownFrom(long left)
    {
        TimeGift = left;
        WriteTime();
        // The hub shows the chest every frame: restarting a running countdown would only push its
        // next tick away, and the text above is already made from the stored moment.
        if (IsInvoking(_countDown)) return;
        InvokeRepeating(_countDown, 1f, 1f);
    }

    public void countDown()
    {
        TimeGift -= GiftCountdownText.TicksPerSecond;
        WriteTime();
        if (TimeGift > 0) return;
        cancelCountDown();
        SetReady(true);
        TimeCountDown?.Node.SetActive(false);
    }

    public void cancelCountDown()
    {
        TimeGift = 0;
        _shownSeconds = -1;
        if (TimeCountDown != null) TimeCountDown.Content = GiftCountdownText.Reset;
        CancelInvoke();
    }

    public void OnGiftClick()
    {
        SoundManager.instance?.SoundOn(SoundIngame.Click);
        PopUpConfirm?.SetActive(true);
    }

    public void onNoThanksClick()
    {
        SoundManager.instance?.SoundOn(SoundIngame.Back);
        PopUpConfirm?.SetActive(false);
    }

    public void OnWatchAdClick()
    {
        SoundManager.instance?.SoundOn(SoundIngame.Daily);
        PopUpConfirm?.SetActive(false);
        // The chest opens once per cooldown: a question left open on a second tap asks nothing.
        if (StoredMoment() > Services.Clock.Ticks) return;
        AdController.Instance.ShowRewardedAd(RandomChest, null);
    }

    /// <summary>The video paid out: the next cooldown starts, then coins and one hint or shuffle are paid and shown.</summary>
    public void RandomChest()
    {
        // The cooldown starts before anything is paid, so a second pay-out finds the chest shut.
        if (StoredMoment() > Services.Clock.Ticks) return;
        SceneManager.instance?.SetLastTimeReceiveGift();
        SetReady(false);
        int coins = Services.Random.Range(MinCoins, MaxCoinsExcluded);
        int booster = Services.Random.Range(1, 3) == 2 ? RewardGrant.Shuffle : RewardGrant.Hint;
        ChestReward.PayAndShow(coins, booster, txtCoin, hint, undo, shuffle, PopUpGift);
    }

    public void onButtonPopUpGiftClick()
    {
        SoundManager.instance?.SoundOn(SoundIngame.Back);
        PopUpGift?.SetActive(false);
        TextTime?.SetActive(true);
        _shownSeconds = -1;
        long left = StoredMoment() - Services.Clock.Ticks;
        TimeGift = left;
        WriteTime();
        CancelInvoke();
        CountDownFrom(left);
    }

    // Time spent outside the app counts: the stored moment decides, not the countdown.
    protected override void OnApplicationFocus(bool hasFocus)
    {
        if (hasFocus) HandleCheckCoolDown();
    }

    private long StoredMoment() => SceneManager.instance?.GetLastTimeReceiveGift() ?? 0;

    private void SetReady(bool ready)
    {
        if (GiftObj == null) return;
        GiftObj.Color = ready ? ReadyColor : CoolingColor;
        GiftObj.RaycastTarget = ready;
    }

    // The text changes once a second; it is made again only then, so a steady frame allocates nothing.
    private void WriteTime()
    {
        long seconds = TimeGift / GiftCountdownText.TicksPerSecond;
        if (TimeCountDown == null || seconds == _shownSeconds) return;
        _shownSeconds = seconds;
        TimeCountDown.Content = GiftCountdownText.Format(TimeGift);
    }
}
