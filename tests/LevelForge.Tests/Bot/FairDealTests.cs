using Tilestack.Game.Board;
using Tilestack.Game.Board.Bot;
using Tilestack.LevelForge.Design;
using Tilestack.Platform.Services.Headless;

namespace Tilestack.LevelForge.Tests.Bot;

/// <summary>The fair deal's rule, headless and bounded by its deal cap rather than by wall time.</summary>
public class FairDealTests
{
    private static readonly ContentFolder Content = new(Boards.Root());

    /// <summary>Five levels of every map, the hardest of map 6 among them; each chosen deal is dealt again and played by a fresh bot.</summary>
    [Fact]
    public void Every_deal_it_chooses_on_shipped_levels_is_won_by_the_bot()
    {
        int[] levels = [1, 14, 31, 47, 60, 61, 88, 102, 115, 119, 121, 140, 163, 169, 180,
            181, 200, 224, 233, 240, 241, 262, 285, 299, 300, 301, 330, 349, 359, 360];
        int tried = 0;
        foreach (int number in levels)
        {
            var level = Read(number);
            var seeds = new SeededRandom(1000 + number);
            var choice = FairDeal.Choose(level, number, DifficultyCurve.ThemeTypes, seed => new SeededRandom(seed),
                () => seeds.Range(0, int.MaxValue), Timeout.InfiniteTimeSpan, maxDeals: 64);
            Assert.True(choice.Winnable, $"level {number}: no winnable deal in {choice.DealsChecked}");
            var board = ClassicDeal.Deal(level, number, DifficultyCurve.ThemeTypes, new SeededRandom(choice.Seed)).Board;
            Assert.True(FairDeal.Winnable(board), $"level {number}: the chosen deal {choice.Seed} is lost when dealt again");
            tried += choice.DealsChecked;
        }
        // Some of the hard levels must have needed more than one deal, or the sample proves little.
        Assert.True(tried > levels.Length, $"{tried} deals for {levels.Length} levels");
    }

    [Fact]
    public void A_first_deal_the_bot_wins_is_kept_and_no_other_seed_is_drawn()
    {
        var layout = Boards.Level(Boards.Flat(21));
        int drawn = 0;
        var choice = FairDeal.Choose(seed => Deal(layout, seed, 7), () => 100 + drawn++, Timeout.InfiniteTimeSpan, maxDeals: 5);
        Assert.Equal(new FairDealChoice(100, 1, true), choice);
        Assert.Equal(1, drawn);
    }

    [Theory]
    [InlineData(4, 4)]
    [InlineData(1, 1)]
    [InlineData(0, 1)]    // a cap below one still deals once
    [InlineData(-3, 1)]
    public void Without_a_win_it_stops_at_the_cap_on_the_last_deal(int maxDeals, int dealt)
    {
        int drawn = 0;
        var choice = FairDeal.Choose(_ => Unwinnable(), () => 7 * ++drawn, Timeout.InfiniteTimeSpan, maxDeals);
        Assert.Equal(new FairDealChoice(7 * dealt, dealt, false), choice);
        Assert.Equal(dealt, drawn);
    }

    [Fact]
    public void A_spent_budget_keeps_the_deal_in_hand()
    {
        int drawn = 0;
        var choice = FairDeal.Choose(_ => Unwinnable(), () => ++drawn, TimeSpan.Zero, maxDeals: 50);
        Assert.Equal(new FairDealChoice(1, 1, false), choice);
    }

    [Fact]
    public void It_tries_deals_until_one_is_won()
    {
        // Seeds below 3 give the unwinnable board, the third seed a board of free tiles.
        var free = Boards.Level(Boards.Flat(21));
        int drawn = 0;
        var choice = FairDeal.Choose(seed => seed < 3 ? Unwinnable() : Deal(free, seed, 7), () => ++drawn, Timeout.InfiniteTimeSpan, 10);
        Assert.Equal(new FairDealChoice(3, 3, true), choice);
    }

    private static LevelData Read(int number) => LevelFileParser.Parse(Content.ReadText(LevelKind.Level, number)!).Level!;

    private static BoardModel Deal(LevelData level, int seed, int types)
    {
        level.TotalTypeTile = types;
        return ClassicDeal.Deal(level, 1, types, new SeededRandom(seed)).Board;
    }

    /// <summary>Three stacks of seven, the middle one upside down: any type's three tiles lie nine moves deep, so the holder fills first.</summary>
    private static BoardModel Unwinnable()
    {
        var tiles = new List<(int, int, int)>();
        var types = new List<int>();
        foreach (int stack in new[] { 0, 1, 2 })
        {
            for (int z = 0; z < 7; z++)
            {
                tiles.Add((3 + 4 * stack, 3, z));
                types.Add(stack == 1 ? z : 6 - z);
            }
        }
        var layout = Boards.Layout([.. tiles]);
        return new BoardModel(layout.Graph, types, 7);
    }
}
