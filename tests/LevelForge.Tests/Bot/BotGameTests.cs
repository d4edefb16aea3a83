using Tilestack.Game.Board;
using Tilestack.Game.Board.Bot;
using Tilestack.LevelForge.Bot;
using Tilestack.LevelForge.Design;

namespace Tilestack.LevelForge.Tests.Bot;

public class BotGameTests
{
    [Fact]
    public void Three_of_a_type_vanish_and_an_emptied_board_wins()
    {
        var game = Boards.Game(Boards.Layout(Boards.Flat(6)), 0, 1, 0, 1, 0, 1);
        var triples = new List<bool>();
        var holder = new List<int>();
        for (int tile = 0; tile < 6; tile++)
        {
            Assert.False(game.Won);
            triples.Add(game.Take(tile));
            holder.Add(game.HolderTotal);
        }
        Assert.Equal(new[] { false, false, false, false, true, true }, triples);
        Assert.Equal(new[] { 1, 2, 3, 4, 2, 0 }, holder);
        Assert.True(game.Won);
        Assert.False(game.Lost);
        Assert.Equal(0, game.Remaining);
    }

    [Theory]
    [InlineData("0123456", 7, 7)]         // seven singles
    [InlineData("001122" + "3", 7, 7)]    // three pairs and a single
    [InlineData("012345" + "0", 7, 7)]    // a pair made by the seventh tile is no triple
    [InlineData("001122" + "0", 0, 4)]    // the seventh tile completes a triple and makes room
    [InlineData("0001112233445", 13, 7)]  // vanished triples leave their slots free
    [InlineData("000111222333444", 0, 0)]
    public void The_holder_loses_when_its_seventh_slot_fills_without_a_triple(string taken, int lostAt, int holderAtEnd)
    {
        int[] types = taken.Select(c => c - '0').ToArray();
        var game = Boards.Game(Boards.Layout(Boards.Flat(types.Length + 1)), [.. types, 9]);
        for (int i = 0; i < types.Length; i++)
        {
            game.Take(i);
            Assert.Equal(i + 1 == lostAt, game.Lost);
            if (game.Lost) Assert.False(game.Won);
        }
        Assert.Equal(holderAtEnd, game.HolderTotal);
    }

    [Theory]
    [InlineData(5, 5, 1, true)]    // right above
    [InlineData(4, 4, 1, true)]    // each of the eight neighbours
    [InlineData(5, 4, 1, true)]
    [InlineData(6, 4, 1, true)]
    [InlineData(4, 5, 1, true)]
    [InlineData(6, 5, 1, true)]
    [InlineData(4, 6, 1, true)]
    [InlineData(5, 6, 1, true)]
    [InlineData(6, 6, 1, true)]
    [InlineData(5, 5, 4, true)]    // any higher layer, not only the next
    [InlineData(7, 5, 1, false)]   // two cells away
    [InlineData(5, 3, 1, false)]
    [InlineData(3, 7, 1, false)]
    [InlineData(6, 5, 0, false)]   // a neighbour on the same layer
    public void A_tile_is_covered_by_a_higher_tile_on_or_next_to_its_cell(int x, int y, int z, bool covered)
    {
        var layout = Boards.Layout((5, 5, 0), (x, y, z));
        var game = Boards.Game(layout, 0, 1);
        Assert.Equal(covered, !IsFree(game, 0));
        Assert.True(IsFree(game, 1));
        Assert.Equal(covered ? 1 : 0, game.Uncovers(1));

        game.Take(1);
        Assert.True(IsFree(game, 0));
    }

    [Theory]
    [InlineData(20, 1, 1, 2)]   // the end of row 1 and the start of row 2 are neighbouring cells
    [InlineData(1, 2, 20, 1)]
    [InlineData(20, 2, 1, 2)]   // and so is the row's own start, one row down: cell 39 and 20
    public void Covering_compares_cell_indexes_as_the_game_does_even_across_a_row_end(int lx, int ly, int ux, int uy)
    {
        var game = Boards.Game(Boards.Layout((lx, ly, 0), (ux, uy, 1)), 0, 1);
        Assert.True(CoverRule.Touches(GridFold.ToCell(lx, ly), GridFold.ToCell(ux, uy)));
        Assert.False(IsFree(game, 0));
    }

    [Fact]
    public void A_tile_under_several_stays_covered_until_the_last_of_them_goes()
    {
        // Two tiles of layer 1 rest on tile 0; tile 3 on layer 2 rests on all three.
        var game = Boards.Game(Boards.Layout((5, 5, 0), (4, 4, 1), (6, 6, 1), (5, 5, 2)), 0, 1, 2, 3);
        Assert.Equal(new[] { 3 }, FreeTiles(game));
        Assert.Equal(2, game.Uncovers(3));

        game.Take(3);
        Assert.Equal(new[] { 1, 2 }, FreeTiles(game));
        Assert.Equal(0, game.Uncovers(1));
        Assert.Equal(0, game.NearOfType(0));

        game.Take(1);
        Assert.Equal(new[] { 2 }, FreeTiles(game));
        Assert.Equal(1, game.Uncovers(2));
        Assert.Equal(1, game.NearOfType(0));

        game.Take(2);
        Assert.Equal(new[] { 0 }, FreeTiles(game));
    }

    /// <summary>
    /// Random games on real layouts: after every move the free tiles and the counts the bot keeps
    /// match a fresh reading of the board by the game's covering rule, and taking every move back
    /// returns each state met on the way.
    /// </summary>
    [Theory]
    [InlineData("pyramid", 4.0, 5, 1UL)]
    [InlineData("wall", 4.5, 4, 2UL)]
    [InlineData("bridge", 4.0, 4, 3UL)]
    [InlineData("ring", 6.0, 6, 4UL)]
    public void Counts_follow_the_board_and_undo_restores_every_state(string shape, double size, int layers, ulong seed)
    {
        var style = ShapeCatalogue.All.Single(s => s.Name == shape);
        var tiles = TileCountFix.ToMultipleOfThree(LayoutBuilder.Build(style, size, 1.1, layers))!;
        var level = LevelDesigner.ToLevelData(tiles);
        var layout = BotLayout.From(level);
        Assert.True(layout.Layers >= 3, $"{shape} gave only {layout.Layers} layers");

        var random = new ForgeRandom(seed);
        for (int deal = 0; deal < 4; deal++)
        {
            // Two types can never fill the holder, so the first deal plays on to the empty board.
            int typeCount = 2 + 3 * deal;
            var types = BotDeal.Deal(tiles.Count, typeCount, random);
            var game = new BotGame(layout, types, typeCount);
            var onBoard = Enumerable.Repeat(true, tiles.Count).ToArray();
            var states = new List<string> { Snapshot(game) };
            var moves = new List<(int Tile, bool Triple)>();
            Assert.Equal(Recount(level, types, typeCount, onBoard), Snapshot(game));

            while (!game.Lost && !game.Won)
            {
                int tile = game.FreeAt(random.Next(game.FreeCount));
                moves.Add((tile, game.Take(tile)));
                onBoard[tile] = false;
                Assert.Equal(Recount(level, types, typeCount, onBoard), Snapshot(game));
                states.Add(Snapshot(game));
            }

            for (int i = moves.Count - 1; i >= 0; i--)
            {
                game.Undo(moves[i].Tile, moves[i].Triple);
                Assert.Equal(states[i], Snapshot(game));
            }
        }
    }

    [Fact]
    public void Choosing_a_move_leaves_the_game_as_it_found_it()
    {
        var tiles = TileCountFix.ToMultipleOfThree(LayoutBuilder.Build(ShapeCatalogue.All[0], 5.0, 1.2, 5))!;
        var layout = BotLayout.From(LevelDesigner.ToLevelData(tiles));
        var random = new ForgeRandom(11);
        var strategy = new BotStrategy(depth: 3);
        int chosen = 0;
        for (int deal = 0; deal < 6; deal++)
        {
            int typeCount = tiles.Count / 6;
            var game = new BotGame(layout, BotDeal.Deal(tiles.Count, typeCount, random), typeCount);
            while (!game.Lost && !game.Won)
            {
                string before = Snapshot(game);
                int tile = strategy.Choose(game);
                Assert.Equal(before, Snapshot(game));
                Assert.True(IsFree(game, tile));
                game.Take(tile);
                chosen++;
            }
        }
        Assert.True(chosen > 100);
    }

    // A board of one of the level tool's shapes, with a tile count the deal can split into triples.
    private static (List<TilePlace> Tiles, BotLayout Layout) ShapedBoard(string shape, double size, int layers)
    {
        var style = ShapeCatalogue.All.Single(s => s.Name == shape);
        var tiles = TileCountFix.ToMultipleOfThree(LayoutBuilder.Build(style, size, 1.1, layers))!;
        return (tiles, BotLayout.From(LevelDesigner.ToLevelData(tiles)));
    }

    /// <summary>Passing over a tile must leave the free list in the very order a take and its undo leave it, or the bot's ties would go another way.</summary>
    [Theory]
    [InlineData("pyramid", 4.0, 5, 21UL)]
    [InlineData("ring", 6.0, 6, 22UL)]
    public void Passing_over_a_tile_orders_the_free_list_as_taking_it_and_back_does(string shape, double size, int layers, ulong seed)
    {
        var (tiles, layout) = ShapedBoard(shape, size, layers);
        var random = new ForgeRandom(seed);
        int checks = 0;
        InStep(layout, tiles.Count, 4, random, (taken, passed) =>
        {
            for (int k = 0; k < 3; k++)
            {
                int tile = taken.FreeAt(random.Next(taken.FreeCount));
                taken.Take(tile);
                taken.Undo();
                passed.PassOver(tile);
                Assert.Equal(taken.FreePile.ToArray(), passed.FreePile.ToArray());
                checks++;
            }
        });
        Assert.True(checks > 30, $"only {checks} checks");
    }

    /// <summary>A look-ahead that finds every free tile filling the holder passes over them all at once, in the order one by one would leave.</summary>
    [Theory]
    [InlineData("pyramid", 4.0, 5, 31UL)]
    [InlineData("wall", 4.5, 4, 32UL)]
    public void Passing_over_every_tile_at_once_orders_the_free_list_as_one_by_one_does(string shape, double size, int layers, ulong seed)
    {
        var (tiles, layout) = ShapedBoard(shape, size, layers);
        var random = new ForgeRandom(seed);
        var sizes = new HashSet<int>();
        InStep(layout, tiles.Count, 3, random, (each, all) =>
        {
            foreach (int tile in each.FreePile.ToArray()) each.PassOver(tile);
            all.PassOverEach();
            Assert.Equal(each.FreePile.ToArray(), all.FreePile.ToArray());
            sizes.Add(each.FreeCount);
        });
        // Lists of one and two tiles are the edge cases of the rotation; longer ones its rule.
        Assert.Contains(1, sizes);
        Assert.Contains(2, sizes);
        Assert.True(sizes.Count(n => n >= 3) >= 5, $"free lists of {string.Join(",", sizes.Order())}");
    }

    // Two games of each deal (few types, so random moves go on for a while), checked by compare before each
    // random move both then take, until the first ends.
    private static void InStep(BotLayout layout, int tileCount, int deals, ForgeRandom random, Action<BotGame, BotGame> compare)
    {
        for (int deal = 0; deal < deals; deal++)
        {
            int typeCount = 2 + deal;
            var types = BotDeal.Deal(tileCount, typeCount, random);
            var first = new BotGame(layout, types, typeCount);
            var second = new BotGame(layout, types, typeCount);
            while (!first.Lost && !first.Won)
            {
                compare(first, second);
                int move = first.FreeAt(random.Next(first.FreeCount));
                first.Take(move);
                second.Take(move);
            }
        }
    }

    private static bool IsFree(BotGame game, int tile) => FreeTiles(game).Contains(tile);

    private static int[] FreeTiles(BotGame game)
    {
        var free = new int[game.FreeCount];
        game.CopyFree(free);
        Array.Sort(free);
        return free;
    }

    /// <summary>Everything the bot reads from a game; the free list as a set, as its order is free to change.</summary>
    private static string Snapshot(BotGame game)
    {
        var parts = new List<string>
        {
            $"remaining {game.Remaining}, holder {game.HolderTotal}, lost {game.Lost}, won {game.Won}",
            "free " + string.Join(",", FreeTiles(game)),
        };
        for (int t = 0; t < game.TypeCount; t++)
            parts.Add($"type {t}: held {game.InHolder(t)}, free {game.FreeOfType(t)}, near {game.NearOfType(t)}");
        foreach (int tile in FreeTiles(game)) parts.Add($"tile {tile} uncovers {game.Uncovers(tile)}");
        var heldTypes = Enumerable.Range(0, game.HeldTypeCount).Select(game.HeldTypeAt).Order();
        parts.Add($"held types {string.Join(",", heldTypes)}, three free {game.TypesWithThreeFree}");
        return string.Join("\n", parts);
    }

    /// <summary>The same reading as <see cref="Snapshot"/>, worked out afresh from which tiles are still on the board.</summary>
    private static string Recount(LevelData level, int[] types, int typeCount, bool[] onBoard)
    {
        int n = onBoard.Length;
        int[] cell = Enumerable.Range(0, n).Select(i => GridFold.ToCell(level.X_Pos[i], level.Y_Pos[i])).ToArray();
        int Above(int i) => Enumerable.Range(0, n).Count(j => onBoard[j] && level.Z_Pos[j] > level.Z_Pos[i] && CoverRule.Touches(cell[i], cell[j]));
        int[] blockers = Enumerable.Range(0, n).Select(i => onBoard[i] ? Above(i) : -1).ToArray();
        int[] free = Enumerable.Range(0, n).Where(i => blockers[i] == 0).ToArray();

        // Triples leave the holder, so what waits there is what was taken past the last whole triple.
        int[] held = new int[typeCount];
        for (int i = 0; i < n; i++) if (!onBoard[i]) held[types[i]]++;
        for (int t = 0; t < typeCount; t++) held[t] %= 3;
        int holder = held.Sum(), remaining = onBoard.Count(b => b);
        bool lost = holder >= BotGame.HolderSlots;

        var parts = new List<string>
        {
            $"remaining {remaining}, holder {holder}, lost {lost}, won {remaining == 0 && !lost}",
            "free " + string.Join(",", free),
        };
        for (int t = 0; t < typeCount; t++)
        {
            int freeOfType = free.Count(i => types[i] == t);
            int near = Enumerable.Range(0, n).Count(i => types[i] == t && blockers[i] is 0 or 1);
            parts.Add($"type {t}: held {held[t]}, free {freeOfType}, near {near}");
        }
        foreach (int tile in free)
        {
            int uncovers = Enumerable.Range(0, n).Count(c => blockers[c] == 1 && level.Z_Pos[c] < level.Z_Pos[tile] && CoverRule.Touches(cell[c], cell[tile]));
            parts.Add($"tile {tile} uncovers {uncovers}");
        }
        var heldTypes = Enumerable.Range(0, typeCount).Where(t => held[t] > 0);
        int threeFree = Enumerable.Range(0, typeCount).Count(t => free.Count(i => types[i] == t) >= 3);
        parts.Add($"held types {string.Join(",", heldTypes)}, three free {threeFree}");
        return string.Join("\n", parts);
    }
}
