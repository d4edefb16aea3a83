/*
 * Parses a level afresh from the repository's content folder on each call.
 */
using Tilestack.Game.Board;
using Tilestack.LevelForge;

namespace Tilestack.Bench;

/// <summary>The shipped levels the bot's benchmarks play.</summary>
internal static class BotBench
{
    /// <summary>
    /// Outside the repository, Read fails with a TypeInitializationException wrapping this one.
    /// </summary>
    private static readonly ContentFolder Content =
        new(RepoRoot.Find(null) ?? throw new InvalidOperationException("run from inside the repository"));

    public static LevelData Read(int number) =>
        LevelFileParser.Parse(Content.ReadText(LevelKind.Level, number)!).Level!;
}
