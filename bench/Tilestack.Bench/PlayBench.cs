using Tilestack.Game.Scene;
using Tilestack.Game.Scene.Art;
using Tilestack.Game.Shell;
using Tilestack.Platform.Hosting;
using Tilestack.Platform.Services.Headless;

namespace Tilestack.Bench;

/// <summary>Opens the play screen on the largest shipped level with a game running.</summary>
internal static class PlayBench
{
    public static HeadlessHost OpenLargest(TileArt art, out GameSceneBuilder.Built scene)
    {
        var host = new HeadlessHost(HeadlessServices.Create(seed: 5));
        scene = GameSceneBuilder.Build(host.Scene, art.Lists);
        host.Step();
        scene.Hub.LoadMapData();
        var levels = scene.Hub.AllLevelData;
        int largest = 0;
        for (int i = 1; i < levels.Count; i++)
            if (levels[i].X_Pos.Count > levels[largest].X_Pos.Count) largest = i;
        BoardPreview.Open(scene, SceneManager.GameMode.Arcade, largest + 1);
        // A benchmark runs longer than any level's time limit; the game must still be in play.
        scene.Play.MaxTime = int.MaxValue;
        host.Step(2);
        Console.WriteLine($"// largest level {largest + 1}: {levels[largest].X_Pos.Count} tiles, {scene.Play.ListCardCanClick.Count} free");
        return host;
    }
}
