using Tilestack.Game.Scene;
using Tilestack.Game.Shell;

namespace Tilestack.TestKit;

/// <summary>
/// The game's whole scene on a headless host, built as the launcher builds it (with tiny tile sprites unless told
/// otherwise), on a fresh store, a fixed date and a seeded random source; its first frame has run.
/// </summary>
public class SceneKit : HostKit
{
    public SceneKit(SceneOptions? options = null) : base(options)
    {
        Options.BeforeBuild?.Invoke(Host.Scene);
        Scene = GameSceneBuilder.Build(Host.Scene, Options.Themes ?? TestThemes.Build());
        if (Options.MaxLevel is int maxLevel) Scene.Config.MaxLevel = maxLevel;
        Options.Designer?.Invoke(Scene.Config);
        Scene.Hub.RunsStartUp = Options.RunsStartUp;
        Options.BeforeFirstFrame?.Invoke(Scene);
        Host.Step();
    }

    public GameSceneBuilder.Built Scene { get; }
    public SceneManager Hub => Scene.Hub;

    /// <summary>Opens a level as the developer view opens it and lets the screen run <paramref name="frames"/> frames.</summary>
    public void OpenLevel(int number = 1, SceneManager.GameMode mode = SceneManager.GameMode.Arcade, int frames = 1)
    {
        BoardPreview.Open(Scene, mode, number);
        Host.Step(frames);
    }

    /// <summary>Reads the level catalogue and gives the number of the classic level with the most tiles.</summary>
    public int LargestLevel()
    {
        Hub.LoadMapData();
        var levels = Hub.AllLevelData;
        int largest = 0;
        for (int i = 1; i < levels.Count; i++)
            if (levels[i].X_Pos.Count > levels[largest].X_Pos.Count) largest = i;
        return largest + 1;
    }
}
