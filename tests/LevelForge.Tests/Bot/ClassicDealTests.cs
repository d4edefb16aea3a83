using Tilestack.Game.Board;
using Tilestack.Game.Board.Bot;
using Tilestack.Platform.Services;
using Tilestack.Platform.Services.Headless;
using Tilestack.TestKit;

namespace Tilestack.LevelForge.Tests.Bot;

/// <summary>The board the bot is shown must be the board the player gets: the real play screen deals, and the pure deal repeats it from the game's seed.</summary>
public class ClassicDealTests
{
    [Theory]
    [InlineData(5, new[] { 1, 2, 37, 120, 181, 266, 349, 360 })]
    [InlineData(6, new[] { 9, 75, 150, 222, 300, 341 })]
    public void The_pure_deal_gives_the_play_screens_board_from_the_same_draws(int seed, int[] levels)
    {
        var kit = new SceneKit(new SceneOptions { Resources = TestServices.ShippedResources(), Seed = seed });
        kit.OpenLevel(levels[0]);
        var play = kit.Scene.Play;
        var hub = kit.Hub;
        foreach (int number in levels)
        {
            hub.CurrentMapData = hub.AllMapData[number - 1];
            play.InitTable();
            kit.Host.Step(2);

            var level = hub.AllLevelData[number - 1];
            var views = play.AllCardTemplateHandler.ToList();
            int spriteCount = play.MainSpriteCard.Count;
            // A game deals from a source of its own seed alone, so the same seed must give the same board.
            var deal = ClassicDeal.Deal(level, number, spriteCount, new SeededRandom(play.DealSeed));

            Assert.Equal(play.ChooseTileType, deal.Sprites.Select(s => play.MainSpriteCard[s]));
            Assert.Equal(views.Select(v => v.CurrentCard.CardIndex), deal.Types);
            var board = deal.Board;
            Assert.Equal(views.Count, board.Count);
            for (int i = 0; i < views.Count; i++)
            {
                Assert.Equal(views[i].CurrentCard.Position, board.CellOf(i));
                Assert.Equal(views[i].CurrentCard.CardLayer, board.LayerOf(i));
                Assert.Equal(views[i].CurrentCard.CanClick, board.IsFree(i));
            }
        }
    }

    [Theory]
    [InlineData(0, 18, 18)]   // 0 asks for the whole theme, and draws no sprite
    [InlineData(3, 18, 3)]
    [InlineData(3, 2, 2)]     // never more than the theme has
    public void Sprites_are_drawn_for_the_level_s_types_without_repeats(int asked, int spriteCount, int expected)
    {
        var level = Boards.Level(Boards.Flat(36));
        level.TotalTypeTile = asked;
        var deal = ClassicDeal.Deal(level, 1, spriteCount, new SeededRandom(3));
        Assert.Equal(expected, deal.Sprites.Count);
        Assert.Equal(expected, deal.Sprites.Distinct().Count());
        Assert.All(deal.Sprites, s => Assert.InRange(s, 0, spriteCount - 1));
        Assert.Equal(36, deal.Types.Count);
        Assert.All(Enumerable.Range(0, expected), t => Assert.Equal(0, deal.Types.Count(x => x == t) % 3));
    }
}
