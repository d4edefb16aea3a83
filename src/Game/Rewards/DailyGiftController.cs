using System.Globalization;
using System.Numerics;
using Tilestack.Game.Data;
using Tilestack.Game.Scene;
using Tilestack.Game.Scene.Ui;
using Tilestack.Game.Shell;
using Tilestack.Game.Shop;
using Tilestack.Platform.Scene;
using Tilestack.Platform.UI;

namespace Tilestack.Game.Rewards;

/// <summary>
/// The daily login gift: a cycle of six days, each paying the designers' number of hints. The day
/// counter and the last claim live in the progress store.
/// </summary>
public sealed class DailyGiftController : Component
{
    public const string ReceiveHintState = "ReceiveHint";

    /// <summary>Where the offered day's tick waits before its animation brings it in.</summary>
    public static readonly Vector3 TickStart = new(1000, 1000, 0);

    // One per day of the cycle, set by the scene.
    public List<Animator> Daily = new();
    public List<SceneNode> CheckTick = new();
    public List<Text> HintPerDay = new();

    /// <summary>Hints of the day being offered.</summary>
    public int curHint;

    /// <summary>The panel is on show.</summary>
    public bool IsShowing;

    public void ShowDailyGift()
    {
        IsShowing = true;
        Navigator.Of(SceneManager.instance).Show(NavScreen.DailyGift, Node);
        // It stands over home and leads back there; a menu opened next returns to home, not to what start-up hid last.
        if (SceneManager.instance is { } hub) hub.PreviousScreen = SceneManager.ScreenEnum.Home;
        var gifts = Config.instance?.GiftPerDay ?? new List<int>();
        for (int i = 0; i < gifts.Count && i < HintPerDay.Count; i++)
            HintPerDay[i].Content = "+" + gifts[i].ToString(CultureInfo.InvariantCulture);
        CheckCurrentDay(gifts);
    }

    public void HideDailyGift()
    {
        IsShowing = false;
        Navigator.Of(SceneManager.instance).Hide(NavScreen.DailyGift, Node);
    }

    /// <summary>Claims the day: the counter moves on, the claim is stamped, the hints are paid, home shows again.</summary>
    public void OnOkClick()
    {
        SoundManager.instance?.SoundOn(SoundIngame.Click);
        HideDailyGift();
        var hub = SceneManager.instance;
        if (hub == null) return;
        hub.SetCurrentDaily();
        hub.SetDailyGift();
        hub.AddHint(curHint);
        hub.HomeController?.ShowHome();
    }

    private void CheckCurrentDay(List<int> gifts)
    {
        int day = SceneManager.instance?.GetCurrentDaily() ?? 0;
        // The counter runs 1 to 6 after the first claim; day 6 of the cycle is followed by day 0 again.
        if (day == 6) day = 0;
        foreach (var tick in CheckTick) tick.SetActive(false);
        for (int i = 0; i < day && i < CheckTick.Count; i++) CheckTick[i].SetActive(true);
        if (day >= gifts.Count)
        {
            Services.Log.Warning($"The daily gift has no hint count for day {day} ({gifts.Count} days set); it offers none.");
            curHint = 0;
        }
        else curHint = gifts[day];
        if (day < CheckTick.Count)
        {
            CheckTick[day].Position = TickStart;
            CheckTick[day].SetActive(true);
        }
        if (day < Daily.Count)
        {
            // The tick's flight is decoration: under reduced motion it is simply in place.
            var animator = Daily[day];
            if (!Motion.Of(Scene).Idles && day < CheckTick.Count) CheckTick[day].LocalPosition = Vector3.Zero;
            else Invoke(() => animator.Play(ReceiveHintState), 0.5f);
        }
    }
}
