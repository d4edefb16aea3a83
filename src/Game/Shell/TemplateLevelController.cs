using Tilestack.Game.Data;
using Tilestack.Game.Play;
using Tilestack.Game.Scene.Ui;
using Tilestack.Game.Shop;
using Tilestack.Platform.Graphics;
using Tilestack.Platform.Scene;
using Tilestack.Platform.UI;

namespace Tilestack.Game.Shell;

/// <summary>
/// One level button: the level's number within its map, its stars, its best time, a lock overlay,
/// and a gift mark on every fifth level not yet completed.
/// </summary>
public sealed class TemplateLevelController : Component
{
    /// <summary>The level's number within its map, drawn in the game's font so it reads at a glance.</summary>
    public Text? LevelName;
    public List<Image> StarList = new();
    /// <summary>Lock overlay.</summary>
    public Image? BgLevel;
    public Text? BestTime;
    public Image? Gift;
    /// <summary>The level's number within its map, 1 to 60.</summary>
    public int level;
    public MapData? CurrentData;

    /// <summary>Colour of the number on an open button and over a locked one's dark cover.</summary>
    public static readonly Rgba OpenNumber = Palette.Ink;
    public static readonly Rgba LockedNumber = Rgba.White.WithAlpha(0.9f);

    /// <summary>What a level whose layout yields no board shows instead of a time.</summary>
    // On two lines: at the smallest print one line is wider than the button.
    public const string CantBePlayed = "can't be\nplayed";

    private static readonly Rgba Opaque = Rgba.White;
    private static readonly Rgba Transparent = Rgba.White.WithAlpha(0f);

    public void InitData(MapData currentData)
    {
        CurrentData = currentData;
        level = LevelPages.PositionInMap(currentData.Level, LevelController.PerMap);
        if (LevelName != null)
        {
            LevelName.Content = MenuTexts.Number(level);
            LevelName.Color = currentData.IsLock ? LockedNumber : OpenNumber;
        }
        bool gift = currentData.Level % 5 == 0 && currentData.Score == 0;
        if (Gift != null) Gift.Color = gift ? Opaque : Transparent;
        for (int i = 0; i < StarList.Count; i++) StarList[i].Color = i < currentData.Star ? Opaque : Transparent;
        if (BgLevel != null) BgLevel.Color = currentData.IsLock ? Opaque : Transparent;
        bool unplayable = SceneManager.instance?.LevelProblem(currentData.Level) != null;
        if (BestTime != null) BestTime.Content = unplayable ? CantBePlayed : currentData.IsLock ? MenuTexts.LockedTime : MenuTexts.BestTime(currentData.Score);
        ShowUnplayable(unplayable);
    }

    /// <summary>The refusal takes the time's place: no clock beside it, centred, in the colour of a warning.</summary>
    private void ShowUnplayable(bool unplayable)
    {
        Node.Find("Clock")?.SetActive(!unplayable);
        for (int i = 0; i < StarList.Count; i++) Node.Find("Slot" + i)?.SetActive(!unplayable);
        if (BestTime == null) return;
        var at = BestTime.Node.LocalPosition;
        _timeAt ??= at;
        // The two lines of the refusal sit higher, in the stars' place, which an unplayable level never fills.
        BestTime.Node.LocalPosition = unplayable ? new System.Numerics.Vector3(0, _timeAt.Value.Y + 20, at.Z) : _timeAt.Value;
        BestTime.Color = unplayable ? Palette.Leave : Palette.Muted;
    }

    // Where the builder put the time, right of its clock, for a button that shows a time again.
    private System.Numerics.Vector3? _timeAt;

    public void OnThisLevelClick()
    {
        MenuSound.Play(SoundIngame.Click);
        var data = CurrentData;
        var hub = SceneManager.instance;
        if (data == null || data.IsLock || hub == null) return;
        // Refused here, before the play screen: an empty board would count as cleared and pay.
        if (hub.LevelProblem(data.Level) is { } problem)
        {
            Services.Log.Warning($"Level {data.Level} can't be played: {problem}.");
            if (BestTime != null) BestTime.Content = CantBePlayed;
            ShowUnplayable(true);
            return;
        }
        hub.m_GameMode = SceneManager.GameMode.Arcade;
        hub.LastLevel = data.Level;
        hub.MaxUserLevel = Math.Max(hub.MaxUserLevel, hub.LastLevel);
        hub.CurrentMapData = data;
        hub.LevelController?.HideLevel();
        PlayGameController.Instance.InitTable();
        hub.LoadingController?.ShowLoading(LoadingController.SwitchScene.PlayGame);
    }
}
