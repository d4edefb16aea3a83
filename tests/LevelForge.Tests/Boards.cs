using Tilestack.Game.Board;
using Tilestack.Game.Board.Bot;
using Tilestack.LevelForge.Bot;

namespace Tilestack.LevelForge.Tests;

/// <summary>Small hand-made boards for the bot: tiles by column, row and layer.</summary>
internal static class Boards
{
    public static LevelData Level(params (int X, int Y, int Z)[] tiles)
    {
        var level = new LevelData();
        foreach (var (x, y, z) in tiles)
        {
            level.X_Pos.Add(x);
            level.Y_Pos.Add(y);
            level.Z_Pos.Add(z);
        }
        return level;
    }

    public static BotLayout Layout(params (int X, int Y, int Z)[] tiles) => BotLayout.From(Level(tiles));

    /// <summary>One layer of tiles two cells apart, so every tile is free and none touches another.</summary>
    public static (int X, int Y, int Z)[] Flat(int count) =>
        Enumerable.Range(0, count).Select(i => (1 + 2 * (i % 7), 1 + 2 * (i / 7), 0)).ToArray();

    public static BotGame Game(BotLayout layout, params int[] types) =>
        new(layout, types, types.Length == 0 ? 1 : types.Max() + 1);

    public static string Root() =>
        RepoRoot.Find(null) ?? throw new DirectoryNotFoundException("Tilestack.slnx not found");
}
