using Tilestack.Game.Board;
using Tilestack.Game.Data;
using Tilestack.Game.Daily;
using Tilestack.Game.Scene;
using Tilestack.Platform.Scene;

namespace Tilestack.Game.Shell;

/// <summary>The scene hub: shared navigation state and the level catalogues.</summary>
public sealed partial class SceneManager : Component
{
    public enum GameMode
    {
        Arcade = 0,
        Classic = 1,
        Daily = 2,
    }

    public static SceneManager? instance => SceneLocal<SceneManager>.Value;

    /// <summary>Layouts of the classic levels; level L uses entry L - 1.</summary>
    public List<LevelData> AllLevelData = new();

    /// <summary>Layouts of the daily challenge, by daily index.</summary>
    public List<LevelData> AllDailyData = new();

    public GameMode m_GameMode = GameMode.Arcade;

    /// <summary>The progress record of the level being played.</summary>
    public MapData? CurrentMapData;

    /// <summary>The daily screen, set by the scene.</summary>
    public DailyController? dailyController;

    protected override void Awake() => SceneLocal<SceneManager>.Set(Scene, this);
}
