using System.Globalization;
using Tilestack.Game.Play;
using Tilestack.Game.Services;
using Tilestack.Game.Shop;
using Tilestack.Platform.Graphics;
using Tilestack.Platform.Scene;
using Tilestack.Platform.UI;

namespace Tilestack.Game.Rewards;

/// <summary>
/// The reward popup: it announces a reward its caller has already paid, one booster with coins or
/// the totals of a collect-all, and offers to double a single reward by a rewarded video. Every
/// popup of the scene hears every reward; the raiser shows the one of its own screen.
/// </summary>
public sealed class PopUpGift : Component
{
    // Set by the scene.
    public Sprite?[]? _giftImageSprites;
    public Image? _giftImage;
    public Text? _coinNum;
    public Text? _giftNum;
    public Text? _undoNum;
    public Text? _shuffleNum;
    public SceneNode? _rewardButton;

    /// <summary>A line over the reward, for popups that carry one; the reward's message fills it, or the default.</summary>
    public Text? _message;
    public string DefaultMessage = "";

    /// <summary>The last single reward: its coins and its booster index.</summary>
    public int _coinAmount;
    public int _boosterType;

    // The reward on show may be doubled once: a second tap, or a second pay-out of one video, pays nothing.
    private bool _canDouble;

    // Counts the rewards shown; a doubling pays for the one it was asked for, even when the popup has moved on.
    private int _rewardSerial;
    private int _doubledSerial = -1;

    private readonly Play.SetGift _onPlayGift;
    private readonly AchievementTemplateController.SetGift _onRowGift;
    private readonly AchievementController.SetGift _onAllGift;
    private GameScene? _subscribed;

    public PopUpGift()
    {
        _onPlayGift = SetGift;
        _onRowGift = SetGift;
        _onAllGift = SetGiftForAchivement;
    }

    /// <summary>Whether the shown reward can still be doubled.</summary>
    public bool CanDouble => _canDouble;

    protected override void Awake() => Subscribe();

    protected override void OnDestroy()
    {
        if (_subscribed == null) return;
        var current = GameScene.Current;
        GameScene.Current = _subscribed;
        PlayGameController.setGift -= _onPlayGift;
        AchievementTemplateController.setGift -= _onRowGift;
        AchievementController.setGift -= _onAllGift;
        GameScene.Current = current;
        _subscribed = null;
    }

    /// <summary>Joins the scene's three reward lists; the builder calls it, as a popup is built switched off and wakes only when first shown.</summary>
    public void Subscribe()
    {
        if (_subscribed != null) return;
        _subscribed = Scene;
        var current = GameScene.Current;
        // Builders run before their scene is current; the lists belong to this popup's scene.
        GameScene.Current = Scene;
        PlayGameController.setGift += _onPlayGift;
        AchievementTemplateController.setGift += _onRowGift;
        AchievementController.setGift += _onAllGift;
        GameScene.Current = current;
    }

    public void SetGift(int giftIndex, int coinAmount, string customMessage)
    {
        if (_giftImageSprites == null || _giftImage == null || _coinNum == null) return;
        if (giftIndex < 0 || giftIndex >= _giftImageSprites.Length)
        {
            Services.Log.Warning($"The reward popup was told of booster {giftIndex}, which has no picture; it shows the hint.");
            giftIndex = 0;
        }
        _coinAmount = coinAmount;
        _boosterType = giftIndex;
        _giftImage.Sprite = _giftImageSprites[giftIndex];
        _coinNum.Content = coinAmount.ToString(CultureInfo.InvariantCulture);
        if (_giftNum != null) _giftNum.Content = "1";
        if (_message != null) _message.Content = customMessage.Length > 0 ? customMessage : DefaultMessage;
        _rewardSerial++;
        _canDouble = true;
    }

    public void SetGiftForAchivement(int coin, int hintHum, int shuffleNum, int undoNum)
    {
        if (_giftImageSprites == null || _giftImageSprites.Length == 0 || _giftImage == null || _coinNum == null || _shuffleNum == null || _undoNum == null) return;
        _shuffleNum.Node.Parent?.SetActive(true);
        _undoNum.Node.Parent?.SetActive(true);
        _giftImage.Sprite = _giftImageSprites[0];
        if (_giftNum != null) _giftNum.Content = hintHum.ToString(CultureInfo.InvariantCulture);
        _coinNum.Content = coin.ToString(CultureInfo.InvariantCulture);
        _shuffleNum.Content = shuffleNum.ToString(CultureInfo.InvariantCulture);
        _undoNum.Content = undoNum.ToString(CultureInfo.InvariantCulture);
        // Doubling pays the last single reward: over a collect-all's totals it would pay something
        // other than what the popup shows, so the offer stands down until OK.
        _rewardSerial++;
        _canDouble = false;
        _rewardButton?.SetActive(false);
    }

    public void DoubleRewardAd()
    {
        if (!_canDouble) return;
        SoundManager.instance?.SoundOn(SoundIngame.Click);
        int serial = _rewardSerial, coins = _coinAmount, booster = _boosterType;
        AdController.Instance.ShowRewardedAd(() => OnDoubled(serial, coins, booster), null);
    }

    private void OnDoubled(int serial, int coins, int booster)
    {
        if (_doubledSerial == serial) return;
        _doubledSerial = serial;
        RewardGrant.Coins(coins);
        RewardGrant.Booster(booster);
        // Paid whatever the popup shows now; it is redrawn only while it still shows that reward.
        if (serial != _rewardSerial) return;
        _canDouble = false;
        _rewardButton?.SetActive(false);
        if (_giftNum != null) _giftNum.Content = "2";
        if (_coinNum != null) _coinNum.Content = (2 * _coinAmount).ToString(CultureInfo.InvariantCulture);
    }

    public void OnOKCLick()
    {
        Node.SetActive(false);
        _shuffleNum?.Node.Parent?.SetActive(false);
        _undoNum?.Node.Parent?.SetActive(false);
        _rewardSerial++;
        _canDouble = false;
        _rewardButton?.SetActive(true);
    }
}
