using System.Globalization;
using Tilestack.Game.Scene;
using Tilestack.Game.Scene.Ui;
using Tilestack.Game.Shell;
using Tilestack.Game.Shop;
using Tilestack.Platform.Input;
using Tilestack.Platform.Scene;
using Tilestack.Platform.UI;

namespace Tilestack.Game.Rewards;

/// <summary>
/// The achievements: fixed goals, the player's status of each under "USER_ACHI", and their screen.
/// Status 0 is open, 1 reached with a reward waiting, 2 collected.
/// </summary>
public sealed class AchievementController : Component
{
    public const string USER_ACHI = "USER_ACHI";

    /// <summary>The totals of a collect-all: coins and the boosters of each kind.</summary>
    public delegate void SetGift(int coin, int totalHint, int totalShuffle, int totalUndo);

    /// <summary>Subscribers of the current scene; raised after a collect-all has been granted.</summary>
    public static SetGift? setGift
    {
        get => SceneDelegate<SetGift>.Get();
        set => SceneDelegate<SetGift>.Set(value);
    }

    /// <summary>Status per goal: 0 first win, 1 first hint, 2 first shuffle, then four per map.</summary>
    public List<int> UserAchi = new();

    /// <summary>The goals in row order; empty until half a second after start.</summary>
    public List<AchievementGoal> Goals = new();

    /// <summary>Levels of the maps cleared in order, from the progress store.</summary>
    public int LastClearLevel;

    // Set by the scene.
    public SceneNode? GetAll;
    public SceneNode? PopUp;
    public Text? TotalDone;

    /// <summary>Makes one row under the given parent; the scene's row template.</summary>
    public Func<SceneNode, AchievementTemplateController>? Template;

    /// <summary>Parent of the rows: the scrolled content of <see cref="Scroll"/>.</summary>
    public SceneNode? ParentObj;
    public ScrollView? Scroll;

    /// <summary>Height of one row with its gap.</summary>
    public float RowPitch = 200f;

    /// <summary>The rows in index order.</summary>
    public List<AchievementTemplateController> TemplateList = new();

    public bool IsShowing;

    protected override void Start() => Invoke(() =>
    {
        InitAchi();
        InitUserData();
        PopUp?.SetActive(false);
    }, 0.5f);

    public void InitAchi()
    {
        Goals = AchievementGoal.All(Config.instance?.MapName ?? new List<string>());
        if (Template == null || ParentObj == null || TemplateList.Count > 0) return;
        for (int i = 0; i < Goals.Count; i++)
        {
            var goal = Goals[i];
            var row = Template(ParentObj);
            row.Node.LocalScale = System.Numerics.Vector3.One;
            row.Node.SetActive(true);
            row.Owner = this;
            row.InitUI(i, goal.Title, goal.Description, goal.CurrentLevel, goal.BlockLevel, goal.RealLevel);
            TemplateList.Add(row);
        }
        ParentObj.Size = ParentObj.Size with { Y = Goals.Count * RowPitch };
    }

    public void InitUserData()
    {
        UserAchi.AddRange(AchievementStatusText.Parse(Services.Store.GetString(USER_ACHI), Services.Log));
        while (UserAchi.Count < Goals.Count) UserAchi.Add(0);
        CheckUserData();
    }

    /// <summary>Stores every status, extra ones included, so nothing the store held is dropped.</summary>
    public void SaveAchi() => Services.Store.SetString(USER_ACHI, AchievementStatusText.Format(UserAchi));

    public void EditAchi(int index, int value)
    {
        if (index < 0 || index >= Goals.Count || index >= UserAchi.Count) return;
        UserAchi[index] = value;
        SaveAchi();
    }

    /// <summary>
    /// Reads the levels cleared and marks every open map goal they cover as reached. The mark is
    /// kept in memory only: it follows from progress, so the next refresh finds it again.
    /// </summary>
    public void CheckUserData()
    {
        LastClearLevel = SceneManager.instance?.PreLastLevel ?? 0;
        for (int i = 0; i < Goals.Count && i < UserAchi.Count; i++)
        {
            if (UserAchi[i] == 0 && Goals[i].IsReachedBy(LastClearLevel)) UserAchi[i] = 1;
        }
        for (int i = 0; i < TemplateList.Count && i < UserAchi.Count; i++) TemplateList[i].CheckData(i, UserAchi[i]);
        LayOutRows();
    }

    /// <summary>The rows in display order: those not yet collected in index order, then the collected ones.</summary>
    public IEnumerable<AchievementTemplateController> DisplayOrder() =>
        TemplateList.Where(r => r.sta != 2).Concat(TemplateList.Where(r => r.sta == 2));

    private void LayOutRows()
    {
        if (ParentObj == null || TemplateList.Count == 0) return;
        float top = ParentObj.Size.Y / 2f - RowPitch / 2f;
        int k = 0;
        foreach (var row in DisplayOrder())
        {
            row.Node.LocalPosition = new System.Numerics.Vector3(0, top - k * RowPitch, 0);
            row.Node.SetSiblingIndex(k++);
        }
    }

    /// <summary>Some reward waits; the collect-all button shows exactly then.</summary>
    public bool CheckGetAllBtn()
    {
        bool waiting = UserAchi.Contains(1);
        GetAll?.SetActive(waiting);
        return waiting;
    }

    public void checkTotalDoneAchi()
    {
        if (TotalDone == null) return;
        int done = 0;
        for (int i = 0; i < Goals.Count && i < UserAchi.Count; i++) if (UserAchi[i] is 1 or 2) done++;
        TotalDone.Content = string.Format(CultureInfo.InvariantCulture, "{0}/{1}", done, Goals.Count);
    }

    public void ShowAchi()
    {
        Navigator.Of(SceneManager.instance).Show(NavScreen.Achievement, Node);
        IsShowing = true;
        CheckUserData();
        CheckGetAllBtn();
        checkTotalDoneAchi();
        if (Scroll != null) Scroll.VerticalNormalizedPosition = 1f;
    }

    /// <summary>Collects every waiting reward, pays them all, then announces the totals once.</summary>
    public void OnGetAllClick()
    {
        int coins = 0, hints = 0, shuffles = 0, undos = 0, collected = 0;
        foreach (var row in TemplateList)
        {
            row.GetGiftData(out int giftType, out int coin);
            if (coin < 0) continue;
            collected++;
            coins += coin;
            switch (giftType)
            {
                case RewardGrant.Hint: hints++; break;
                case RewardGrant.Undo: undos++; break;
                default: shuffles++; break;
            }
        }
        // A second tap, with nothing left waiting, must not announce an empty reward.
        if (collected == 0) return;
        setGift?.Invoke(coins, hints, shuffles, undos);
        SoundManager.instance?.SoundOn(SoundIngame.Click);
        CheckGetAllBtn();
        checkTotalDoneAchi();
        showPopupGetAchi();
    }

    public void showPopupGetAchi()
    {
        PopUp?.SetActive(true);
        SoundManager.instance?.SoundOn(SoundIngame.Bonus);
    }

    public void onButtonOkClick()
    {
        SoundManager.instance?.SoundOn(SoundIngame.Click);
        var popup = PopUp?.GetComponent<PopUpGift>();
        if (popup != null) popup.OnOKCLick();
        else PopUp?.SetActive(false);
        // Collected rows move below the others once the player has seen what they gave.
        CheckUserData();
    }

    // The list answers the keys a desktop player scrolls with, while nothing stands over it.
    protected override void Update(float deltaTime)
    {
        if (!IsShowing || Scroll == null || PopUp?.ActiveSelf == true) return;
        var keys = Scene.Host?.Keyboard;
        if (keys == null) return;
        Scroll.FollowListKeys(keys, RowPitch);
    }

    public void HideAchi()
    {
        Navigator.Of(SceneManager.instance).Hide(NavScreen.Achievement, Node);
        IsShowing = false;
    }

    public void OnBackClick()
    {
        SoundManager.instance?.SoundOn(SoundIngame.Back);
        HideAchi();
        SceneManager.instance?.ShowPreviousScreen();
    }
}
