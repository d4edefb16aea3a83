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

    private static LevelData Read(int number) => LevelFileParser.Parse(Content.ReadText(LevelKind.Level, number)!).Level!;

    private static (BotLayout Layout, int[] Types, int TypeCount) Deal(int number, ulong seed)
    {
        var level = Read(number);
        var layout = BotLayout.From(level);
        int typeCount = BotDeal.TypeCount(level, number, daily: false, DifficultyCurve.ThemeTypes);
        return (layout, BotDeal.Deal(layout.Count, typeCount, ForgeRandom.For(seed, "Level", number)), typeCount);
    }
}
