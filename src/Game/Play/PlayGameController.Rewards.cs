using System.Collections;
using Tilestack.Game.Data;
using Tilestack.Game.Scene;
using Tilestack.Game.Services;
using Tilestack.Game.Shell;
using Tilestack.Game.Shop;
using Tilestack.Platform.Scene;
using Tilestack.Platform.UI;

namespace Tilestack.Game.Play;

public sealed partial class PlayGameController
{
    public const string StarChestMessage = "You have earned enough\nStar to earn a reward";

    /// <summary>The reward popup and the reward chest's offer.</summary>
    public SceneNode? PopUpGift;
    public SceneNode? AddChess;

    /// <summary>The star chest: its fill, its "n / N" text and its closed and open pictures.</summary>
    public Image? _starFillImage;
    public Text? _starFillText;
    public List<SceneNode> _ChessImage = new();

    /// <summary>Shows the star chest's reward once the popup of a fifth-win gift has been closed.</summary>
    public IEnumerator WaitForRewardTurnedOff(int rnd)
    {
        while (PopUpGift != null && PopUpGift.ActiveSelf) yield return null;
        ShowGift(rnd, Config.instance?.coinInGamePlayRewardChess ?? Config.DefaultCoinInChest, StarChestMessage);
    }

    public void ChessButtonClick()
    {
        PlaySound(SoundIngame.Click);
        AddChess?.SetActive(true);
    }

    /// <summary>A rewarded video for the reward chest; the offer stays open.</summary>
    public void GetRewardAdChess() => AdController.Instance.ShowRewardedAd(() =>
    {
        int giftIndex = Services.Random.Range(0, 3);
        AddBooster(giftIndex);
        ShowGift(giftIndex, Config.instance?.coinInGamePlayRewardChess ?? Config.DefaultCoinInChest, "");
    }, null);

    public void OnHideAddChess()
    {
        PlaySound(SoundIngame.Back);
        AddChess?.SetActive(false);
    }

    public void onButtonPopUpOkClick()
    {
        PlaySound(SoundIngame.Click);
        var popup = PopUpGift?.GetComponent<Rewards.PopUpGift>();
        if (popup != null) popup.OnOKCLick();
        else PopUpGift?.SetActive(false);
    }

    public void OnRandomRewardClick()
    {
        var hub = Hub;
        if (hub != null) hub.StatusAds = SceneManager.AdsType.RandomReward;
        PlaySound(SoundIngame.Click);
        hub?.ShowVideoAds();
    }

    /// <summary>The reward popup with its coins paid; the booster <paramref name="giftIndex"/> names was added already.</summary>
    private void ShowGift(int giftIndex, int coins, string message)
    {
        // Paid before anything shows it: a popup on screen means the reward is already the player's.
        DBController.Instance.State.Wallet.Add(coins);
        RaiseSetGift(giftIndex, coins, message);
        PopUpGift?.SetActive(true);
        PlaySound(SoundIngame.Bonus);
    }

    /// <summary>One booster: 0 hint, 1 undo, 2 shuffle.</summary>
    private void AddBooster(int index)
    {
        var hub = Hub;
        if (hub == null) return;
        switch (index)
        {
            case 0: hub.AddHint(1); break;
            case 1: hub.AddUndo(1); break;
            default: hub.AddShuffle(1); break;
        }
    }

    /// <summary>Marks a first-time achievement (0 first win, 1 first hint, 2 first shuffle) and saves.</summary>
    private void ReachAchievement(int index)
    {
        var achievements = Hub?.AchievementController;
        if (achievements == null || index >= achievements.UserAchi.Count || achievements.UserAchi[index] != 0) return;
        achievements.UserAchi[index] = 1;
        achievements.SaveAchi();
    }
}
