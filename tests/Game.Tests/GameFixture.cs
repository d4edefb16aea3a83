using Tilestack.Game.Scene;
using Tilestack.Platform.Graphics;
using Tilestack.Platform.Hosting;
using Tilestack.Platform.Services.Headless;

namespace Tilestack.Game.Tests;

/// <summary>
/// The game's scene on a headless host: fresh in-memory store, fixed date, seeded random source,
/// 1/60 s frames, and level files given by the test.
/// </summary>
internal sealed class GameFixture
{
    public GameFixture(IEnumerable<KeyValuePair<string, string>>? levelFiles = null, int seed = 1)
    {
        Services = HeadlessServices.Create(seed, resources: new MemoryResources(levelFiles));
        Host = new HeadlessHost(Services);
        Scene = GameSceneBuilder.Build(Host.Scene, TestThemes());
        Host.Step();
    }

    public HeadlessServices Services { get; }
    public HeadlessHost Host { get; }
    public GameSceneBuilder.Built Scene { get; }

    /// <summary>Seven themes of fifteen tiny sprites named "t{theme}s{type}".</summary>
    public static IReadOnlyList<IReadOnlyList<Sprite>> TestThemes()
    {
        var themes = new List<IReadOnlyList<Sprite>>();
        for (int t = 0; t < 7; t++)
        {
            var list = new List<Sprite>();
            for (int s = 0; s < 15; s++) list.Add(new Sprite($"t{t}s{s}", 2, 2, new byte[16]));
            themes.Add(list);
        }
        return themes;
    }

    /// <summary>A level file's text in the shipped format.</summary>
    public static string LevelFile(int[] x, int[] y, int[] z, int time = 120, int types = 3) =>
        $"[{string.Join(",", x)}]\r\n[{string.Join(",", y)}]\r\n[{string.Join(",", z)}]\r\n{time}\r\n{types}\r\n1\r\n";
}
