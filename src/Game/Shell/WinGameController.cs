using System.Globalization;
using Tilestack.Game.Data;
using Tilestack.Game.Services;
using Tilestack.Game.Shop;
using Tilestack.Platform.Graphics;
using Tilestack.Platform.Scene;
using Tilestack.Platform.Timing;
using Tilestack.Platform.UI;

namespace Tilestack.Game.Shell;

/// <summary>The win dialog over the play screen: stars, times, the five-game strip and the ways on.</summary>
public sealed class WinGameController : Component
{
    /// <summary>Pictures of a filled and an empty step of the strip.</summary>
    public Sprite? Active, Deactive;
    public List<Image> IconHint = new();
    public List<SceneNode> StarList = new();
    public Text? ScoreText;
    public Text? Time;
    public SceneNode? HintObj;

    /// <summary>0 and 1: the five-game box closed and open; 2 and 3: the star chest closed and open.</summary>
    public SceneNode?[] ClaimChest = new SceneNode?[4];

    /// <summary>The strip's number labels.</summary>
    public List<Text> CurrentLevel = new();
    public SceneNode? Border;

    private Routine? _mrec;

    protected override void OnEnable() => _mrec = StartRoutine(DialogMrec.ShowSoon(Services.Log));

    protected override void OnDisable()
    {
        StopRoutine(_mrec);
        AdController.Instance.HideMREC();
        Services.Log.Info("Hide MREC");
        // However the dialog goes (its buttons, the back button, a new game), the next win starts
        // with the box and the chest closed.
        RestoreChests();
    }

    /// <summary>Fills the dialog after a win: stars earned, the level's best time and this game's time.</summary>
    public void InitStar(int star, int best, int curTime)
    {
        for (int i = 0; i < StarList.Count; i++) StarList[i].SetActive(i < star);
        if (ScoreText != null) ScoreText.Content = WinTimeFormat.Format(best);
        if (Time != null) Time.Content = WinTimeFormat.Format(curTime);
        CheckHint();
    }

    /// <summary>The star chest's "n / 30" under its label.</summary>
    public Text? ChestCount;

    public void SetChestCount(string count)
    {
        if (ChestCount != null) ChestCount.Content = count;
    }

    /// <summary>This win filled the star chest.</summary>
    public void GainStarChess()
    {
        ClaimChest[2]?.SetActive(false);
        ClaimChest[3]?.SetActive(true);
    }

    private void CheckHint()
    {
        HintObj?.SetActive(true);
        if (SceneManager.instance?.m_GameMode == SceneManager.GameMode.Daily)
        {
            HintObj?.SetActive(false);
            if (Border != null) Border.LocalPosition = new System.Numerics.Vector3(10000, 10000, 10000);
            return;
        }
        foreach (var step in IconHint) step.Sprite = Deactive;
        int g = DBController.Instance.GAME_PLAY_NUM;
        int a = WinStrip.Filled(g);
        if (g % 5 == 0)
        {
            ClaimChest[0]?.SetActive(false);
            ClaimChest[1]?.SetActive(true);
        }
        int[] numbers = ComboOfN(g, CurrentLevel.Count);
        for (int i = 0; i < CurrentLevel.Count && i < numbers.Length; i++)
            CurrentLevel[i].Content = numbers[i].ToString(CultureInfo.InvariantCulture);
        if (Border != null && a - 1 < CurrentLevel.Count) Border.Position = CurrentLevel[a - 1].Node.Position;
        for (int i = 0; i < a && i < IconHint.Count; i++) IconHint[i].Sprite = Active;
    }

    private static int[] ComboOfN(int current, int n) => WinStrip.ComboOfN(current, n);

    public void OnNextLevel()
    {
        PlaySound(SoundIngame.Click);
        Node.SetActive(false);
        var hub = SceneManager.instance;
        var play = hub?.PlayGameController;
        play?.HidePlayGame();
        if (hub == null || play == null) return;
        var loading = hub.LoadingController;

        if (hub.m_GameMode == SceneManager.GameMode.Daily)
        {
            var daily = hub.DailyController;
            var today = Services.Clock.Now;
            int day = daily?.CurrentDaily ?? today.DayOfYear;
            if (today.DayOfYear >= day) daily?.setNextDaily();
            day = daily?.CurrentDaily ?? day;
            play.InitTable();
            loading?.ShowLoading(LoadingController.SwitchScene.PlayGame);
            play.showDaily(new DateTime(today.Year, 1, 1).AddDays(day - 1));
        }
        else
        {
            int next = hub.CurrentMapData?.Level ?? 0;
            if (next >= 0 && next < hub.AllMapData.Count)
            {
                var record = hub.AllMapData[next];
                hub.CurrentMapData = record;
                hub.LastLevel = hub.PreLastLevel = record.Level;
                if (hub.MaxUserLevel < hub.LastLevel) hub.MaxUserLevel = hub.LastLevel;
                play.InitTable();
                loading?.ShowLoading(LoadingController.SwitchScene.PlayGame);
            }
            else
            {
                loading?.ShowLoading(LoadingController.SwitchScene.Home);
            }
            play.SetLevel();
        }
    }

    /// <summary>Watches the game just won; closing the replay comes back to this dialog.</summary>
    public void OnWatchReplayClick()
    {
        var play = SceneManager.instance?.PlayGameController;
        if (play?.LastReplay is not { } replay) return;
        PlaySound(SoundIngame.Click);
        play.Watch(replay, Replay.ReplayOrigin.WinDialog);
    }

    public void OnRetryClick()
    {
        PlaySound(SoundIngame.Click);
        Node.SetActive(false);
        SceneManager.instance?.PlayGameController?.PlayAgain();
    }

    public void onButtonHomeClick()
    {
        Node.SetActive(false);
        var hub = SceneManager.instance;
        hub?.PlayGameController?.HidePlayGame();
        hub?.HomeController?.ShowHome();
    }

    private void RestoreChests()
    {
        ClaimChest[0]?.SetActive(true);
        ClaimChest[1]?.SetActive(false);
        ClaimChest[2]?.SetActive(true);
        ClaimChest[3]?.SetActive(false);
    }

    private static void PlaySound(SoundIngame sound) => SoundManager.instance?.SoundOn(sound);
}
