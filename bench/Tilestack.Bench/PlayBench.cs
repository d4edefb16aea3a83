using Tilestack.Game.Scene;
using Tilestack.Game.Scene.Art;
using Tilestack.Platform.Hosting;
using Tilestack.TestKit;

namespace Tilestack.Bench;

/// <summary>Opens the play screen on the largest shipped level with a game running.</summary>
internal static class PlayBench
{
    /// <summary>The scene as the tests build it, on the shipped levels and the real tile art.</summary>
    public static SceneKit Shipped(TileArt art) =>
        new(new SceneOptions { Seed = 5, Resources = TestServices.ShippedResources(), Themes = art.Lists });

    public static HeadlessHost OpenLargest(TileArt art, out GameSceneBuilder.Built scene)
    {
        var kit = Shipped(art);
        scene = kit.Scene;
        int largest = kit.LargestLevel();
        kit.OpenLevel(largest, frames: 0);
        // A benchmark runs longer than any level's time limit; the game must still be in play.
        scene.Play.MaxTime = int.MaxValue;
        kit.Step(2);
        Console.WriteLine($"// largest level {largest}: {scene.Hub.AllLevelData[largest - 1].X_Pos.Count} tiles, {scene.Play.ListCardCanClick.Count} free");
        return kit.Host;
    }
}
