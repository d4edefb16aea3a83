using Tilestack.Game.Board;
using Tilestack.LevelForge.Bot;

namespace Tilestack.LevelForge.Tests.Bot;

public class BotDealTests
{
    [Theory]
    [InlineData(21, 3, new[] { 9, 6, 6 })]
    [InlineData(36, 5, new[] { 9, 9, 6, 6, 6 })]
    [InlineData(30, 12, new[] { 3, 3, 3, 3, 3, 3, 3, 3, 3, 3, 0, 0 })]   // more types than triples: the last go unused
    [InlineData(12, 1, new[] { 12 })]
    public void Types_come_in_triples_dealt_in_turn(int tiles, int typeCount, int[] perType)
    {
        var types = BotDeal.Deal(tiles, typeCount, new ForgeRandom(5));
        Assert.Equal(tiles, types.Length);
        Assert.Equal(perType, Enumerable.Range(0, typeCount).Select(t => types.Count(x => x == t)));
    }

    [Fact]
    public void The_same_seed_gives_the_same_deal_and_another_seed_another()
    {
        var first = BotDeal.Deal(60, 8, new ForgeRandom(9));
        Assert.Equal(first, BotDeal.Deal(60, 8, new ForgeRandom(9)));
        Assert.NotEqual(first, BotDeal.Deal(60, 8, new ForgeRandom(10)));
    }

    [Fact]
    public void Each_position_draws_from_the_whole_pool()
    {
        // Type 0 holds 9 of the 21 tiles, so every position should show it in about 3 deals of 7.
        const int deals = 4000;
        var seen = new int[21];
        var random = new ForgeRandom(1);
        for (int d = 0; d < deals; d++)
        {
            var types = BotDeal.Deal(21, 3, random);
            for (int i = 0; i < 21; i++) if (types[i] == 0) seen[i]++;
        }
        Assert.All(seen, n => Assert.InRange(n / (double)deals, 3 / 7.0 - 0.04, 3 / 7.0 + 0.04));
    }

    [Theory]
    [InlineData(8, 36, 1, false, 8)]     // the first level keeps its own figure
    [InlineData(8, 36, 2, false, 6)]     // others are cut to one type per six tiles
    [InlineData(4, 36, 9, false, 4)]
    [InlineData(25, 12, 1, false, 18)]   // never more than the theme has
    [InlineData(3, 3, 5, false, 1)]      // a cut to nothing still plays one type
    [InlineData(0, 36, 7, false, 18)]    // 0 asks for the whole theme
    [InlineData(4, 36, 7, true, 18)]     // a daily game deals the whole theme whatever the file says
    public void Type_count_follows_the_game(int asked, int tiles, int levelNumber, bool daily, int expected)
    {
        var level = Boards.Level(Boards.Flat(tiles));
        level.TotalTypeTile = asked;
        Assert.Equal(expected, BotDeal.TypeCount(level, levelNumber, daily, themeTypes: 18));
        if (!daily && asked > 0 && expected > 1)
            Assert.Equal(TileTypeDeal.ClassicTypeCount(asked, tiles, levelNumber, 18), expected);
    }
}
