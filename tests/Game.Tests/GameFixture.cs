using Tilestack.Platform.Graphics;

namespace Tilestack.Game.Tests;

/// <summary>
/// The game's scene on a headless host: fresh in-memory store, fixed date, seeded random source,
/// 1/60 s frames, and level files given by the test. <see cref="SceneKit"/> with those two options.
/// </summary>
internal sealed class GameFixture : SceneKit
{
    public GameFixture(IEnumerable<KeyValuePair<string, string>>? levelFiles = null, int seed = 1)
        : base(new SceneOptions { LevelFiles = levelFiles, Seed = seed })
    {
    }

    /// <summary>Seven themes of fifteen tiny sprites named "t{theme}s{type}".</summary>
    public static IReadOnlyList<IReadOnlyList<Sprite>> TestThemes() => TestKit.TestThemes.Build();

    /// <summary>A level file's text in the shipped format.</summary>
    public static string LevelFile(int[] x, int[] y, int[] z, int time = 120, int types = 3) => LevelFiles.Text(x, y, z, time, types);
}
