using Tilestack.Game.Board;
using Tilestack.Game.Board.Bot;
using Tilestack.LevelForge.Bot;
using Tilestack.LevelForge.Design;

namespace Tilestack.LevelForge.Tests.Bot;

/// <summary>
/// The shipped levels were tuned with the bot's win rates, so a faster bot must still make the
/// very same moves: against moves recorded from the first bot, and against a kept copy of it.
/// </summary>
public class BotChoiceTests
{
    private static readonly ContentFolder Content = new(Boards.Root());

    /// <summary>Shipped levels of every map, each dealt from three seeds; a line is "level seed won|lost tile,tile,...".</summary>
    [Fact]
    public void The_bot_makes_the_recorded_moves_on_levels_of_every_map()
    {
        string path = Path.Combine(AppContext.BaseDirectory, "Bot", "Fixtures", "bot-moves.txt");
        var lines = File.ReadAllLines(path).Where(l => l.Length > 0).ToList();
        Assert.Contains(lines, l => l.StartsWith("349 ", StringComparison.Ordinal));
        var maps = new HashSet<int>();
        foreach (string line in lines)
        {
            string[] parts = line.Split(' ');
            int number = int.Parse(parts[0]);
            ulong seed = ulong.Parse(parts[1]);
            var (layout, types, typeCount) = Deal(number, seed);
            var moves = new List<int>();
            bool won = BotPlayer.Play(layout, types, typeCount, new BotStrategy(), moves);
            Assert.True(parts[3] == string.Join(",", moves), $"level {number}, seed {seed}: the moves differ from the recording");
            Assert.Equal(parts[2] == "won", won);
            maps.Add((number - 1) / BotTable.LevelsPerMap);
        }
        Assert.Equal(6, maps.Count);
    }

    /// <summary>Both strategies play their own copy of each deal, move by move, at every look-ahead depth.</summary>
    [Theory]
    [InlineData(1, 57, 11UL)]
    [InlineData(2, 201, 12UL)]
    [InlineData(2, 349, 13UL)]
    [InlineData(3, 163, 14UL)]
    [InlineData(3, 300, 15UL)]
    [InlineData(4, 95, 16UL)]
    public void The_fast_look_ahead_chooses_as_the_first_one_did(int depth, int number, ulong seed)
    {
        var random = new ForgeRandom(seed);
        var level = Read(number);
        var layout = BotLayout.From(level);
        for (int deal = 0; deal < 3; deal++)
        {
            // More types than the level's own make the holder fill up, where the look-ahead works hardest.
            int typeCount = BotDeal.TypeCount(level, number, daily: false, DifficultyCurve.ThemeTypes) + deal;
            var types = BotDeal.Deal(layout.Count, typeCount, random);
            var first = new BotGame(layout, types, typeCount);
            var fast = new BotGame(layout, types, typeCount);
            var reference = new ReferenceStrategy(depth);
            var strategy = new BotStrategy(depth);
            for (int move = 0; !first.Won && !first.Lost && first.FreeCount > 0; move++)
            {
                int expected = reference.Choose(first);
                int chosen = strategy.Choose(fast);
                Assert.True(expected == chosen, $"deal {deal}, move {move}: {chosen} chosen where the first bot took {expected}");
                first.Take(expected);
                fast.Take(chosen);
            }
            Assert.Equal(first.Won, fast.Won);
            Assert.Equal(first.Lost, fast.Lost);
        }
    }

    /// <summary>
    /// Every classic level, four deals each, each with one type more than the last so the holder fills
    /// and the longer look-ahead and its shortcuts are met: whole games played by each strategy on its
    /// own copy give the very same move list.
    /// </summary>
    [Fact]
    public void The_fast_look_ahead_plays_every_classic_level_as_the_first_one_did()
    {
        var levels = Content.ReadAll(LevelKind.Level);
        Assert.Equal(ContentFolder.ClassicCount, levels.Count);
        var differences = new System.Collections.Concurrent.ConcurrentBag<string>();
        long moves = 0;
        Parallel.ForEach(levels, entry =>
        {
            var layout = BotLayout.From(entry.Level);
            int typeCount = BotDeal.TypeCount(entry.Level, entry.Number, daily: false, DifficultyCurve.ThemeTypes);
            var random = ForgeRandom.For(21, "choice", entry.Number);
            for (int deal = 0; deal < 4; deal++)
            {
                int types = typeCount + deal;
                var dealt = BotDeal.Deal(layout.Count, types, random);
                var fast = new List<int>();
                bool fastWon = BotPlayer.Play(layout, dealt, types, new BotStrategy(), fast);
                var first = new List<int>();
                bool firstWon = PlayFirst(layout, dealt, types, first);
                if (fastWon != firstWon || !fast.SequenceEqual(first))
                {
                    int at = fast.Zip(first).TakeWhile(p => p.First == p.Second).Count();
                    differences.Add($"level {entry.Number}, deal {deal}: first difference at move {at} of {first.Count}");
                }
                Interlocked.Add(ref moves, first.Count);
            }
        });
        Assert.True(differences.IsEmpty, string.Join("\n", differences.OrderBy(d => d)));
        Assert.True(moves > 60_000, $"only {moves} moves played");
    }

    // The first look-ahead has no player of its own; this is BotPlayer's loop around it.
    private static bool PlayFirst(BotLayout layout, int[] types, int typeCount, List<int> moves)
    {
        var game = new BotGame(layout, types, typeCount);
        var reference = new ReferenceStrategy();
        while (!game.Won && !game.Lost && game.FreeCount > 0)
        {
            int tile = reference.Choose(game);
            moves.Add(tile);
            game.Take(tile);
        }
        return game.Won;
    }

    private static LevelData Read(int number) => LevelFileParser.Parse(Content.ReadText(LevelKind.Level, number)!).Level!;

    private static (BotLayout Layout, int[] Types, int TypeCount) Deal(int number, ulong seed)
    {
        var level = Read(number);
        var layout = BotLayout.From(level);
        int typeCount = BotDeal.TypeCount(level, number, daily: false, DifficultyCurve.ThemeTypes);
        return (layout, BotDeal.Deal(layout.Count, typeCount, ForgeRandom.For(seed, "Level", number)), typeCount);
    }
}
