using System.Numerics;
using Tilestack.Game.Services;
using Tilestack.Game.Shell;
using Tilestack.Game.Shop;
using Tilestack.Platform.Scene;
using Tilestack.Platform.UI;

namespace Tilestack.Game.Rewards;

/// <summary>
/// The second gift button: one tap starts a rewarded video at once, and its pay-out gives coins and
/// one hint or undo. Its cooldown is eight hours, kept in the same "TIMEGIFT" as the chest's, so
/// opening either one cools both.
/// </summary>
public sealed class ButtonManager : Singleton<ButtonManager>
{
    public const long CooldownMinutes = 8 * 60;

    // Set by the scene: the gift button, its reward panel with coin text and icons, and the countdown.
    public Image? GiftObj;
    public SceneNode? PopUpGift;
    public Text? txtCoin;
    public SceneNode? hint;
    public SceneNode? shuffle;
    public SceneNode? undo;
    public SceneNode? TextTime;
    public Text? TimeCountDown;

    /// <summary>Ticks left of the cooldown.</summary>
    public long _timeGift;

    private readonly Action _countDown;
    private long _shownSeconds = -1;
    private long _checkedDue = long.MinValue;
    // Each video asked for pays once, however often the service reports it.
    private int _request;
    private int _paidRequest;
    private int _closedUnpaid;

    public ButtonManager() => _countDown = countDown;

    /// <summary>World position of the gift button, for effects that fly to it.</summary>
    public Vector3 GiftButtonPosition => GiftObj?.Node.Position ?? Vector3.Zero;

    protected override void Start() => handleCheckCoolDown();

    // The chest on the menus writes the same moment; the button follows it within the frame.
    protected override void Update(float deltaTime)
    {
        if (StoredMoment() != _checkedDue) handleCheckCoolDown();
    }

    public void OnGiftClick()
    {
        SoundManager.instance?.SoundOn(SoundIngame.Daily);
        if (StoredMoment() > Services.Clock.Ticks) return;
        var ads = AdController.Instance;
        int request = ++_request;
        ads.ShowRewardedAd(() => PayOnce(request), () => _closedUnpaid = request);
        // No video ready: nothing happened, so nothing is spent. A video that started costs the
        // cooldown whether it is watched to the end or not.
        if (!ads.FullScreenShowing && _paidRequest != request && _closedUnpaid != request) return;
        SceneManager.instance?.State.Stamps.SetGiftDueIn(CooldownMinutes);
        SetReady(false);
        TextTime?.SetActive(true);
        handleCountDown();
    }

    /// <summary>The video paid out: coins and one hint or undo, then the panel that shows them.</summary>
    private void PayOnce(int request)
    {
        if (_paidRequest == request) return;
        _paidRequest = request;
        RandomChest();
    }

    public void RandomChest()
    {
        int coins = Services.Random.Range(GiftController.MinCoins, GiftController.MaxCoinsExcluded);
        int booster = Services.Random.Range(1, 3) == 2 ? RewardGrant.Undo : RewardGrant.Hint;
        ChestReward.PayAndShow(coins, booster, txtCoin, hint, undo, shuffle, PopUpGift);
    }

    public void onButtonPopUpGiftClick()
    {
        SoundManager.instance?.SoundOn(SoundIngame.Click);
        PopUpGift?.SetActive(false);
        TextTime?.SetActive(true);
        WriteTime();
        handleCheckCoolDown();
    }

    public void handleCheckCoolDown()
    {
        long due = StoredMoment();
        _checkedDue = due;
        long left = due - Services.Clock.Ticks;
        // The stored moment is the first at which the chest opens: a first start stores now, and is ready.
        if (left <= 0)
        {
            cancelCountDown();
            SetReady(true);
            TextTime?.SetActive(false);
            return;
        }
        SetReady(false);
        TextTime?.SetActive(true);
        handleCountDown();
    }

    public void handleCountDown()
    {
        cancelCountDown();
        _checkedDue = StoredMoment();
        _timeGift = _checkedDue - Services.Clock.Ticks;
        WriteTime();
        InvokeRepeating(_countDown, 1f, 1f);
    }

    public void countDown()
    {
        _timeGift -= GiftCountdownText.TicksPerSecond;
        WriteTime();
        if (_timeGift > 0) return;
        cancelCountDown();
        SetReady(true);
        TextTime?.SetActive(false);
    }

    public void cancelCountDown()
    {
        _timeGift = 0;
        _shownSeconds = -1;
        if (TimeCountDown != null) TimeCountDown.Content = GiftCountdownText.Reset;
        CancelInvoke();
    }

    protected override void OnApplicationFocus(bool hasFocus)
    {
        if (hasFocus) handleCheckCoolDown();
    }

    private long StoredMoment() => SceneManager.instance?.GetLastTimeReceiveGift() ?? 0;

    private void SetReady(bool ready)
    {
        if (GiftObj == null) return;
        GiftObj.Color = ready ? GiftController.ReadyColor : GiftController.CoolingColor;
        GiftObj.RaycastTarget = ready;
    }

    private void WriteTime()
    {
        long seconds = _timeGift / GiftCountdownText.TicksPerSecond;
        if (TimeCountDown == null || seconds == _shownSeconds) return;
        _shownSeconds = seconds;
        TimeCountDown.Content = GiftCountdownText.Format(_timeGift);
    }
}
