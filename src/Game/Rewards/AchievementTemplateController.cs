using System.Globalization;
using Tilestack.Game.Scene;
using Tilestack.Game.Shell;
using Tilestack.Game.Shop;
using Tilestack.Platform.Scene;
using Tilestack.Platform.UI;

namespace Tilestack.Game.Rewards;

/// <summary>One row of the achievements screen; its static list announces a single collected reward.</summary>
public sealed class AchievementTemplateController : Component
{
    /// <summary>One reward: booster index (0 hint, 1 undo, 2 shuffle), coins, and a message (always empty).</summary>
    public delegate void SetGift(int indexGift, int coin, string customMessage);

    /// <summary>Subscribers of the current scene; raised after the reward has been granted.</summary>
    public static SetGift? setGift
    {
        get => SceneDelegate<SetGift>.Get();
        set => SceneDelegate<SetGift>.Set(value);
    }

    public const string Reached = "GET !";

    // Set by the scene: the new and collected marks, the progress bar, the claim button and the texts.
    public Image? New;
    public Image? Gift;
    public Image? Get;
    public SceneNode? GetObj;
    public Text? Title;
    public Text? Des;
    public Text? Percent;

    public int index;
    public int currentLevel;
    public int blockLevel;
    public int realLevel;

    /// <summary>The row's status: 0 open, 1 reward waiting, 2 collected.</summary>
    public int sta;

    /// <summary>The list the row belongs to; set when the list builds it.</summary>
    public AchievementController? Owner;

    public void InitUI(int index, string title, string des, int level, int block, int realLevel)
    {
        this.index = index;
        currentLevel = level;
        blockLevel = block;
        this.realLevel = realLevel;
        if (Title != null) Title.Content = title;
        if (Des != null) Des.Content = des;
    }

    private bool IsMapGoal => index >= AchievementGoal.FirstCount && currentLevel > 0;

    /// <summary>Shows <paramref name="status"/>; an open map goal its progress covers becomes a waiting one.</summary>
    public void CheckData(int index, int status)
    {
        GetObj?.SetActive(true);
        sta = status;
        // The claim button stands on every row not collected; it takes taps only while a reward waits.
        var claim = GetObj?.GetComponent<Button>();
        if (claim != null) claim.Interactable = status == 1 || (IsMapGoal && status == 0 && (Owner?.LastClearLevel ?? 0) >= blockLevel + currentLevel);
        if (status == 1) { WaitingLook(); return; }
        if (status == 2) { CollectedLook(); return; }
        SetMarks(newShows: false, giftShows: false);
        if (!IsMapGoal)
        {
            SetProgress("0/1", 0f);
            return;
        }
        int last = Owner?.LastClearLevel ?? 0;
        int p = Math.Max(last - blockLevel, 0);
        SetProgress(string.Format(CultureInfo.InvariantCulture, "{0}/{1}", p, currentLevel), Math.Clamp(p / (float)currentLevel, 0f, 1f));
        if (last < blockLevel + currentLevel) return;
        if (Owner != null && index < Owner.UserAchi.Count) Owner.UserAchi[index] = 1;
        sta = 1;
        WaitingLook();
    }

    /// <summary>The claim button: collects the waiting reward, pays it, then announces it.</summary>
    public void OnThisGiftClick()
    {
        if (!Collect(out int giftType, out int coin)) return;
        setGift?.Invoke(giftType, coin, "");
        Owner?.CheckGetAllBtn();
        Owner?.checkTotalDoneAchi();
        Owner?.showPopupGetAchi();
    }

    /// <summary>For a collect-all: pays this row's reward when one waits; -1 and -1 otherwise.</summary>
    public void GetGiftData(out int giftType, out int coin)
    {
        if (!Collect(out giftType, out coin)) { giftType = -1; coin = -1; }
    }

    // The status is stored as collected before anything is paid, so a second tap finds nothing waiting.
    private bool Collect(out int giftType, out int coin)
    {
        giftType = -1;
        coin = -1;
        if (sta != 1) return false;
        SoundManager.instance?.SoundOn(SoundIngame.Click);
        sta = 2;
        Owner?.EditAchi(index, 2);
        giftType = Services.Random.Range(0, 3);
        coin = Config.instance?.coinInAchievementChess ?? Config.DefaultCoinInChest;
        RewardGrant.Booster(giftType);
        RewardGrant.Coins(coin);
        CollectedLook();
        GetObj?.SetActive(false);
        return true;
    }

    private void WaitingLook()
    {
        SetProgress(Reached, 1f);
        SetMarks(newShows: true, giftShows: false);
    }

    private void CollectedLook()
    {
        SetProgress(Reached, 1f);
        SetMarks(newShows: false, giftShows: true);
        GetObj?.SetActive(false);
    }

    private void SetProgress(string text, float fill)
    {
        if (Percent != null) Percent.Content = text;
        if (Get != null) Get.FillAmount = fill;
    }

    private void SetMarks(bool newShows, bool giftShows)
    {
        Fade(New, newShows);
        Fade(Gift, giftShows);
    }

    // A mark with a label of its own fades as one through its opacity group.
    private static void Fade(Image? mark, bool shows)
    {
        if (mark == null) return;
        mark.Color = mark.Color with { A = shows ? 1f : 0f };
        var group = mark.Node.GetComponent<OpacityGroup>();
        if (group != null) group.Alpha = shows ? 1f : 0f;
    }
}
