using Tilestack.Game.Board.Bot;
using Tilestack.LevelForge.Bot;

namespace Tilestack.LevelForge.Tests.Bot;

public class BotPlayerTests
{
    [Theory]
    [InlineData(21, 7)]
    [InlineData(45, 15)]
    [InlineData(6, 1)]
    public void A_board_of_free_tiles_is_won_on_every_deal(int tiles, int types)
    {
        var layout = Boards.Layout(Boards.Flat(tiles));
        Assert.Equal(40, BotBatch.Wins(layout, types, 40, new ForgeRandom(3), depth: 1));
    }

    /// <summary>
    /// Three stacks of seven in separate cells, each type once per stack. When the middle stack
    /// runs the other way, reaching all three tiles of any type takes at least nine moves, so the
    /// holder fills before any triple; the same order in every stack gives a triple each round.
    /// </summary>
    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void Stacks_whose_triples_lie_too_deep_are_lost(bool middleReversed, bool won)
    {
        var tiles = new List<(int, int, int)>();
        var types = new List<int>();
        foreach (int stack in new[] { 0, 1, 2 })
        {
            for (int z = 0; z < 7; z++)
            {
                tiles.Add((3 + 4 * stack, 3, z));
                int depth = 6 - z;
                types.Add(stack == 1 && middleReversed ? 6 - depth : depth);
            }
        }
        var layout = Boards.Layout([.. tiles]);
        Assert.Equal(won, BotPlayer.Play(layout, [.. types], 7, new BotStrategy()));
    }

    /// <summary>
    /// Holding two pairs, the bot picks between two singles of new types. The trap frees six more
    /// new singles and so looks better at first sight, but after it any two moves fill the
    /// holder; the other leads in two moves to the third tile of a held pair. The trap comes first
    /// in the free list one way round and second the other. The bot's rules do not mind that the
    /// tiles under the trap crowd each other.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_bot_looks_past_a_move_that_only_looks_good(bool trapListedFirst)
    {
        var tiles = new List<(int X, int Y, int Z)> { (1, 1, 0), (3, 1, 0), (5, 1, 0), (7, 1, 0) };
        var types = new List<int> { 0, 0, 1, 1 };
        (int, int, int)[] trap = [(9, 9, 1), (8, 8, 0), (9, 8, 0), (10, 8, 0), (8, 10, 0), (9, 10, 0), (10, 10, 0)];
        int[] trapTypes = [2, 5, 6, 7, 8, 9, 10];
        (int, int, int)[] good = [(3, 9, 2), (3, 9, 1), (3, 9, 0)];
        int[] goodTypes = [3, 4, 0];
        tiles.AddRange(trapListedFirst ? [.. trap, .. good] : [.. good, .. trap]);
        types.AddRange(trapListedFirst ? [.. trapTypes, .. goodTypes] : [.. goodTypes, .. trapTypes]);
        int goodTile = trapListedFirst ? 4 + trap.Length : 4, trapTile = trapListedFirst ? 4 : 4 + good.Length;
        var layout = Boards.Layout([.. tiles]);

        foreach (int depth in new[] { 2, 3 })
        {
            var game = Boards.Game(layout, [.. types]);
            for (int tile = 0; tile < 4; tile++) game.Take(tile);
            Assert.Equal(goodTile, new BotStrategy(depth).Choose(game));
        }

        // The trap is one indeed: after it no line of two more moves escapes.
        var trapped = Boards.Game(layout, [.. types]);
        for (int tile = 0; tile < 4; tile++) trapped.Take(tile);
        trapped.Take(trapTile);
        Assert.All(FreeOf(trapped), first =>
        {
            bool t1 = trapped.Take(first);
            Assert.All(FreeOf(trapped), second =>
            {
                bool t2 = trapped.Take(second);
                Assert.True(trapped.Lost);
                trapped.Undo(second, t2);
            });
            trapped.Undo(first, t1);
        });
    }

    private static int[] FreeOf(BotGame game)
    {
        var free = new int[game.FreeCount];
        game.CopyFree(free);
        return free;
    }

    [Fact]
    public void A_held_pair_is_finished_before_a_new_type_is_started()
    {
        var layout = Boards.Layout(Boards.Flat(9));
        var game = Boards.Game(layout, 0, 0, 1, 1, 1, 2, 2, 2, 0);
        game.Take(0);
        game.Take(1);
        Assert.Equal(8, new BotStrategy().Choose(game));
    }

    [Fact]
    public void The_same_seed_plays_the_same_games()
    {
        var layout = Boards.Layout(Enumerable.Range(0, 30).Select(i => (1 + 2 * (i % 6), 2 + 2 * (i / 6 % 3), i / 18)).ToArray());
        int first = BotBatch.Wins(layout, 5, 30, new ForgeRandom(42));
        Assert.Equal(first, BotBatch.Wins(layout, 5, 30, new ForgeRandom(42)));
    }
}
