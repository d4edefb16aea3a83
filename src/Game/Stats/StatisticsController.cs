using Tilestack.Game.Data;
using Tilestack.Game.Scene;
using Tilestack.Game.Shell;
using Tilestack.Game.Shop;
using Tilestack.Platform.Input;
using Tilestack.Platform.Scene;
using Tilestack.Platform.UI;

namespace Tilestack.Game.Stats;

/// <summary>
/// The statistics screen, opened from the home screen's menu. It reads everything when it shows and follows the
/// statistics while it stays up, so a number never shows a stale value.
/// </summary>
public sealed class StatisticsController : Component
{
    // Set by the scene.
    public Text? Played, Won, WinRate;
    public Text? ClassicLine, DailyLine;
    public Text? Streak, BestStreak, DailyRun;
    public Text? UndoUsed, HintUsed, ShuffleUsed;
    public Text? TimePlayed, DealsChecked;
    public List<StatisticsMapRow> MapRows = new();
    public ScrollView? Scroll;

    /// <summary>What one arrow key scrolls.</summary>
    public float LineStep = 160f;

    public bool IsShowing;

    private Statistics? _stats;

    public void ShowStatistics()
    {
        Navigator.Of(SceneManager.instance).Show(NavScreen.Statistics, Node);
        IsShowing = true;
        // Shown twice without a hide between, it still follows the statistics once.
        if (_stats != null) _stats.Changed -= Refresh;
        _stats = PlayerState.Of(Scene).Statistics;
        _stats.Changed += Refresh;
        Refresh();
        if (Scroll != null) Scroll.VerticalNormalizedPosition = 1f;
    }

    public void HideStatistics()
    {
        Navigator.Of(SceneManager.instance).Hide(NavScreen.Statistics, Node);
        IsShowing = false;
        if (_stats != null) _stats.Changed -= Refresh;
        _stats = null;
    }

    public void OnBackClick()
    {
        SoundManager.instance?.SoundOn(SoundIngame.Back);
        HideStatistics();
        SceneManager.instance?.HomeController?.ShowHome();
    }

    /// <summary>Writes every number from the statistics and the level records.</summary>
    public void Refresh()
    {
        var stats = PlayerState.Of(Scene).Statistics;
        Set(Played, StatisticsText.Count(stats.Played));
        Set(Won, StatisticsText.Count(stats.Won));
        Set(WinRate, StatisticsText.Rate(stats.Won, stats.Played));
        Set(ClassicLine, Line(stats.ClassicPlayed, stats.ClassicWon));
        Set(DailyLine, Line(stats.DailyPlayed, stats.DailyWon));
        Set(Streak, StatisticsText.Count(stats.Streak));
        Set(BestStreak, StatisticsText.Count(stats.BestStreak));
        Set(DailyRun, StatisticsText.Count(stats.DailyRun(Services.Clock.Now)));
        Set(UndoUsed, StatisticsText.Count(stats.BoostersUsed(Booster.Undo)));
        Set(HintUsed, StatisticsText.Count(stats.BoostersUsed(Booster.Hint)));
        Set(ShuffleUsed, StatisticsText.Count(stats.BoostersUsed(Booster.Shuffle)));
        Set(TimePlayed, StatisticsText.Hours(stats.TimePlayed));
        Set(DealsChecked, StatisticsText.Count(stats.DealsChecked));

        var hub = SceneManager.instance;
        var records = hub?.AllMapData ?? new List<MapData>();
        var config = Config.instance;
        int perMap = config?.LevelPerMap ?? Config.DefaultLevelPerMap;
        var names = config?.MapName ?? new List<string>();
        for (int map = 0; map < MapRows.Count; map++)
        {
            string name = map < names.Count ? names[map] : "Map " + (map + 1);
            MapRows[map].Show(name, MapProgress.For(records, map, perMap), stats.Map(map));
        }
    }

    // The list answers the keys a desktop player scrolls with; the wheel and drags are the scroll view's own.
    protected override void Update(float deltaTime)
    {
        if (!IsShowing || Scroll == null) return;
        var keys = Scene.Host?.Keyboard;
        if (keys == null) return;
        Scroll.FollowListKeys(keys, LineStep);
    }

    protected override void OnDestroy()
    {
        if (_stats != null) _stats.Changed -= Refresh;
    }

    private static string Line(int played, int won) =>
        $"{StatisticsText.Count(played)} played  ·  {StatisticsText.Count(won)} won  ·  {StatisticsText.Rate(won, played)}";

    private static void Set(Text? text, string content)
    {
        if (text != null) text.Content = content;
    }
}
