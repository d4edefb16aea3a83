using Tilestack.Game.Board;
using Tilestack.Game.Board.Bot;
using Tilestack.LevelForge.Bot;
using Tilestack.LevelForge.Design;

namespace Tilestack.LevelForge.Tests.Bot;

public class BotBatchTests
{
    /// <summary>Levels of every map on all cores and on one thread, at two depths: the same wins per level, and those of each level alone.</summary>
    [Theory]
    [InlineData(1, 9)]
    [InlineData(2, 5)]
    public void A_batch_on_every_core_wins_what_it_wins_on_one_thread(int depth, int deals)
    {
        var content = new ContentFolder(Boards.Root());
        int[] numbers = [12, 77, 159, 230, 298, 349, 359];
        List<BotWork> Work() => numbers.Select(n =>
        {
            var level = LevelFileParser.Parse(content.ReadText(LevelKind.Level, n)!).Level!;
            return new BotWork(BotLayout.From(level), BotDeal.TypeCount(level, n, false, DifficultyCurve.ThemeTypes), ForgeRandom.For(3, "Level", n));
        }).ToList();

        var parallel = BotBatch.Wins(Work(), deals, depth, parallel: true);
        Assert.Equal(BotBatch.Wins(Work(), deals, depth, parallel: false), parallel);
        var alone = Work().Select(w => BotBatch.Wins(w.Layout, w.TypeCount, deals, w.Random, depth));
        Assert.Equal(alone, parallel);
        Assert.Contains(parallel, w => w < deals);
    }
}
